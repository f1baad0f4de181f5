/*
 * Runs the game without a window against a fake Swish server and checks registration, names,
 * scores, replays and the online board from both ends. Each test starts the game through Start,
 * acts through the menus or ScoreHandler, and lets ServerWait step it until the server or the
 * game's log shows the result. Scores wait in the game's store until the server answers for them,
 * so a test can close the game and start it again on the same data folder to see what survives.
 * RowTexts reads the board back from the scene objects.
 */
using Swish.Game.Online;
using Swish.Game.Screens.Menus;
using Swish.Platform;
using Swish.Platform.UI;
using Swish.Tests.Menus;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

public sealed class ServerGamesServiceTests : IDisposable
{
    private const string TimeAttack = "swish_time_attack";
    /// <summary>
    /// 64 lower-case hexadecimal digits, the form of name that the watchable replay path below
    /// carries.
    /// </summary>
    private const string Hash = "5f0c8a1e9b7d6c5f4e3d2c1b0a9f8e7d6c5b4a3f2e1d0c9b8a7f6e5d4c3b2a1e";

    /// <summary>
    /// Shared by every game one test starts, which is what carries the player's token and waiting
    /// scores from one start to the next. xUnit makes a new instance of this class for each case,
    /// so cases do not see each other's data.
    /// </summary>
    private readonly DataFolder folder = new();
    private readonly FakeSwishServer server = new();

    public void Dispose()
    {
        server.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void TheInstallationRegistersOnceKeepsItsTokenOutOfTheLogAndItsScoreReachesTheServersBoard()
    {
        string player;
        // The inner block closes the first game before the second opens the same folder.
        using (var game = Start(server.Url))
        {
            var games = game.Engine.Services.GamesService;
            Assert.True(ServerWait.Until(game.Host, () => games.IsSignedIn));
            player = games.UserId;
            ScoreHandler.Instance(game.Engine).pushScore(0, 420);
            Assert.True(ServerWait.Until(game.Host, () => server.BestOf(player, TimeAttack) == 420));
            // A second wait is needed because the server has the score before the game has handled
            // the answer and logged it.
            Assert.True(ServerWait.Until(game.Host, () => game.Engine.Log.Contains("succesfully posted")));
        }

        using var again = Start(server.Url);
        // Checked before a single step is asked for, so the sign-in must come from what the first
        // run stored and not from a new answer of the server.
        Assert.True(again.Engine.Services.GamesService.IsSignedIn);
        again.Host.Step(10);

        Assert.Equal(1, server.Registrations);
        Assert.Equal(player, again.Engine.Services.GamesService.UserId);
        // The token is taken from what the game really sent: the Authorization header of a score
        // post with the "Bearer " prefix cut off.
        var token = server.Requests.First(r => r.Path == "/v1/scores").Headers["Authorization"]["Bearer ".Length..];
        Assert.DoesNotContain(again.Engine.Log.Lines, l => l.Contains(token, StringComparison.Ordinal));
        // The log is checked twice, in memory above and here as the file on disk.
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(folder.Path, Platform.Diagnostics.Log.DefaultFileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void ANameTypedOnTheSettingsScreenIsThePlayersNameOnTheServer()
    {
        using var game = Start(server.Url);
        var games = game.Engine.Services.GamesService;
        Assert.True(ServerWait.Until(game.Host, () => games.IsSignedIn));
        var player = games.UserId;
        Assert.Equal("Player", server.NameOf(player));

        game.Click("SettingButton");
        game.Click("MoreSettings");
        game.WaitFor<SettingsScreenGUIItemsManager>();
        game.Click("PlayerNameField");
        // Six backspaces erase the six letters of "Player" before the new name is typed; its
        // letters and emoji lie outside ASCII, so this also covers the encoding on the way to the
        // server.
        game.Host.Type("\b\b\b\b\b\bمهسا 🏀");
        // Typing alone must send nothing; the name goes out with the Enter typed next.
        Assert.Equal("Player", server.NameOf(player));
        game.Host.Type("\n");

        Assert.True(ServerWait.Until(game.Host, () => server.NameOf(player) == "مهسا 🏀"));
        // The game takes over the name after the server has it, hence a wait of its own.
        Assert.True(ServerWait.Until(game.Host, () => games.UserName == "مهسا 🏀"));
        Assert.Equal(1, server.Registrations);
    }

    [Fact]
    public void ANameTheServerRefusesIsNotAskedAgainAndScoresStillArrive()
    {
        // Set before the start, so that no name can slip through before the refusal is in force.
        server.RefuseNames = true;
        using var game = Start(server.Url);
        var games = game.Engine.Services.GamesService;
        Assert.True(ServerWait.Until(game.Host, () => games.IsSignedIn));
        // The uplink is told of the change by hand here, since writing the key to the store
        // bypasses the settings screen.
        game.Engine.Store.SetString("InputName", "Mahsa");
        game.Engine.Services.Uplink!.NameChanged();
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Log.Contains("The server did not take the name Mahsa (HTTP 400)")));

        // A score pushed after the refusal shows that the refused name does not block what is sent
        // later.
        ScoreHandler.Instance(game.Engine).pushScore(0, 300);
        Assert.True(ServerWait.Until(game.Host, () => server.ScoresStored == 1));
        // Assert.Single fails on a second request, so this is the proof that the name is not
        // retried.
        Assert.Single(server.Requests, r => r.Path == "/v1/players/name");
        Assert.Equal("Player", server.NameOf(games.UserId));
    }

    [Fact]
    public void TheBoardDisplayShowsTheServersRowsWithThePlayersOwnRowFirstInCyan()
    {
        // This rival bears the same name as the player's default, so a board that picked out the
        // player's row by name would mark the wrong one.
        server.AddRival("r1", "Player", TimeAttack, 900);
        server.AddRival("r2", "Ana", TimeAttack, 300);
        using var game = Start(server.Url);
        var engine = game.Engine;
        Assert.True(ServerWait.Until(game.Host, () => engine.Services.GamesService.IsSignedIn));
        ScoreHandler.Instance(engine).pushScore(0, 500);
        // The score must be stored before the board is asked for, or the answer could lack the
        // player's row.
        Assert.True(ServerWait.Until(game.Host, () => server.ScoresStored == 1));

        engine.Services.GamesService.ShowBoard(TimeAttack);
        // Counting rows is not enough: the wait also asks that each row has its name filled in.
        Assert.True(ServerWait.Until(game.Host, () => RowTexts(engine).Count == 3 && RowTexts(engine).All(r => r.Name.Length > 0)));

        // Both rivals and this player are called "Player" or so; only this player's own row is marked.
        Assert.Equal([("2", "Player", "500", true), ("1", "Player", "900", false), ("3", "Ana", "300", false)], RowTexts(engine).Select(r => (r.Rank, r.Name, r.Score, r.Cyan)));
        Assert.False(engine.Find("EmptyText")!.GetComponent<UiText>()!.Enabled);
    }

    // A row's replay is fetched only from this server and only by the path the server gives replays.
    [Theory]
    [InlineData("/v1/replays/" + Hash, true)]
    [InlineData("https://elsewhere.example/v1/replays/" + Hash, false)]
    [InlineData("//elsewhere.example/v1/replays/" + Hash, false)]
    [InlineData("/v1/replays/../players/" + Hash, false)]
    [InlineData("/v1/replays/" + Hash + "/x", false)]
    [InlineData("/v1/replays/5F0C", false)]
    public void ARowIsWatchableOnlyWhenItsReplayIsThisServersReplayPath(string replay, bool watchable)
    {
        // The case that starts with "//" has no scheme but still names another host, and the one
        // with ".." would climb out of the replay folder. The last case is too short and in upper
        // case.
        server.AddRival("r1", "Ana", TimeAttack, 900, replay);
        using var game = Start(server.Url);
        var engine = game.Engine;
        Assert.True(ServerWait.Until(game.Host, () => engine.Services.GamesService.IsSignedIn));
        engine.Services.GamesService.ShowBoard(TimeAttack);
        Assert.True(ServerWait.Until(game.Host, () => RowTexts(engine).Count == 1));

        Assert.Equal(watchable, engine.Find(OnlineBoardRowTemplate.ReplayMark)!.GetComponent<UiImage>()!.Enabled);
        // A row that cannot be watched has no button at all, so a tap on it has nothing to
        // trigger.
        Assert.Equal(watchable, engine.Find(OnlineBoardRowTemplate.Strip)!.GetComponent<UiButton>() is not null);
        Assert.Equal(!watchable, engine.Log.Contains("names a replay at an address the game does not fetch"));
    }

    // With a server, the board a player picks is the server's; the local table is for playing without one.
    [Theory]
    [InlineData("TimeAttack", TimeAttack)]
    [InlineData("SuddenDeath", "swish_sudden_death")]
    [InlineData("Challenges", "swish_challenges")]
    public void AModesBoardButtonOpensTheServersBoardOfThatMode(string button, string board)
    {
        // The rival's row is put on the expected board alone, so seeing "Ana" already shows that
        // the button asked for the right one.
        server.AddRival("r1", "Ana", board, 700);
        using var game = Start(server.Url);
        var engine = game.Engine;
        game.Click("LeaderBoardButton");
        game.WaitFor<SelectLeaderBoardScreenGUIItemsManager>();

        game.Click(button);

        Assert.True(ServerWait.Until(game.Host, () => RowTexts(engine) is [{ Name: "Ana" }]), "the server's row never showed");
        Assert.Equal(board, engine.FindComponent<OnlineBoardGUIItemsManager>()!.BoardId);
        Assert.Equal([("1", "Ana", "700")], RowTexts(engine).Select(r => (r.Rank, r.Name, r.Score)));
        // The online board opens over the selection screen, which stays the current one.
        Assert.IsType<SelectLeaderBoardScreenGUIItemsManager>(game.Shown);
    }

    [Fact]
    public void ABoardThatCannotBeReachedSaysThereIsNothingToShow()
    {
        // The server fails from the start, so the game asks for the board without having signed
        // in.
        server.Down = true;
        using var game = Start(server.Url);
        var engine = game.Engine;

        engine.Services.GamesService.ShowBoard(TimeAttack);
        Assert.True(ServerWait.Until(game.Host, () => engine.Log.Contains("Retrieved 0 scores")));
        // Further steps after the log line give the display time to settle before its objects are
        // inspected.
        game.Host.Step(20);

        Assert.True(engine.Find("EmptyText")!.GetComponent<UiText>()!.Enabled);
        // Rows are clones of the template, so finding none means that no row was made.
        Assert.Null(engine.Find(OnlineBoardRowTemplate.Name + "(Clone)"));
    }

    [Theory]
    [InlineData("[{\"key\":", "Stored key ServerPendingScores is not a list of waiting entries")]
    [InlineData("[{\"board\": \"swish_time_attack\", \"score\": 4}]", "A waiting score is not a key, a board and a score")]
    public void ABrokenQueueInTheStoreIsLoggedAndScoresGoOn(string queue, string logged)
    {
        // The queue is planted before the game starts, and the store is closed again so that the
        // game can open the same file.
        using (var log = new Platform.Diagnostics.Log { ToStandardError = false })
        using (var store = Platform.Storage.KeyValueStore.Open(Path.Combine(folder.Path, Platform.Storage.KeyValueStore.DefaultFileName), log))
        {
            store.SetString("ServerPendingScores", queue);
        }

        using var game = Start(server.Url);
        ScoreHandler.Instance(game.Engine).pushScore(0, 9);

        // Both conditions are needed: the new score has arrived, and nothing of the broken queue
        // is left waiting.
        Assert.True(ServerWait.Until(game.Host, () => server.ScoresStored == 1 && game.Engine.Services.Uplink!.PendingScores == 0));
        Assert.Contains(game.Engine.Log.Lines, l => l.StartsWith(logged, StringComparison.Ordinal));
        // Text that does not parse is kept whole under the ".broken" key. In the second case the
        // list itself is sound and one entry lacks its key, so that entry is dropped and nothing
        // is set aside.
        Assert.Equal(queue.StartsWith("[{\"key\":", StringComparison.Ordinal) ? queue : "", game.Engine.Store.GetString("ServerPendingScores.broken"));
        Assert.Equal(1, server.Requests.Count(r => r.Path == "/v1/scores"));
    }

    [Fact]
    public void ScoresMadeWhileTheServerFailsWaitInTheStoreAndArriveOnceWhenItAnswers()
    {
        using var game = Start(server.Url);
        var uplink = game.Engine.Services.Uplink!;
        // Signing in first makes sure that the failures below are failed score posts and not a
        // failed registration.
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Services.GamesService.IsSignedIn));
        server.Down = true;
        ScoreHandler.Instance(game.Engine).pushScore(0, 70);
        ScoreHandler.Instance(game.Engine).pushScore(1, 80);
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Log.Contains("errorrr scoreee ")));
        Assert.Equal(2, uplink.PendingScores);

        // The first post after the server comes back is stored, but its answer is lost: the retry must not store it again.
        server.LoseNextScoreAnswer = true;
        server.Down = false;
        // A longer limit than the usual 20 s, as the retries wait between attempts.
        Assert.True(ServerWait.Until(game.Host, () => uplink.PendingScores == 0, 40));

        Assert.Equal(2, server.ScoresStored);
        Assert.Equal((70L, 80L), (server.BestOf(game.Engine.Services.GamesService.UserId, TimeAttack), server.BestOf(game.Engine.Services.GamesService.UserId, "swish_sudden_death")));
        // A retry repeats the key of its score, which lets the server recognise it. The score
        // whose answer was lost is posted at least twice and the other at least once, so there are
        // three posts or more but two distinct keys.
        var posts = server.Requests.Where(r => r.Path == "/v1/scores").Select(r => r.Headers["Idempotency-Key"]).ToArray();
        Assert.True(posts.Length >= 3);
        Assert.Equal(2, posts.Distinct().Count());
    }

    [Fact]
    public void AScoreMadeWithNoServerAtAllIsSentByTheNextStart()
    {
        string unreachable;
        // Opening a listener and closing it at once yields a loopback address with nobody
        // listening on it.
        using (var listener = new LoopbackServer(_ => new LoopbackAnswer(200, "")))
        {
            unreachable = listener.Url;
        }

        using (var offline = Start(unreachable))
        {
            offline.Host.Step(5);
            // Mode 2 is the Challenges board; the three bytes stand for a replay and must survive
            // the restart with the score.
            ScoreHandler.Instance(offline.Engine).pushScore(2, 33, [9, 8, 7]);
            Assert.True(ServerWait.Until(offline.Host, () => offline.Engine.Log.Contains("errorrr scoreee ")));
            Assert.False(offline.Engine.Services.GamesService.IsSignedIn);
            Assert.Equal(1, offline.Engine.Services.Uplink!.PendingScores);
        }

        using var online = Start(server.Url);
        var uplink = online.Engine.Services.Uplink!;
        // Events have their own queue, and the check of the login events at the end depends on its
        // being empty too.
        Assert.True(ServerWait.Until(online.Host, () => uplink.PendingScores == 0 && uplink.PendingEvents == 0));

        Assert.Equal((1, 1), (server.Registrations, server.ScoresStored));
        Assert.Equal(33L, server.BestOf(online.Engine.Services.GamesService.UserId, "swish_challenges"));
        Assert.Equal([9, 8, 7], Assert.Single(server.ReplaysPosted));

        // Both runs' login events arrive, as events of the analytics service.
        Assert.Equal(2, server.Events.Count(e => (string)e["name"]! == AnalyticsStartup.LoginEvent && (string)e["data"]!["service"]! == "analytics"));
    }

    /// <summary>
    /// A 422 is final: one post, nothing stored. A 429 is temporary: the first post is refused and
    /// the second is stored, so posts - 1 is the number stored in both kinds of case.
    /// </summary>
    [Theory]
    [InlineData(422, "the replay does not reproduce the score", 1)]
    [InlineData(422, "the replay was recorded by build \"0.9\"; this server verifies build \"1.0\"", 1)]
    [InlineData(429, "busy", 2)]
    public void AScoreWhoseReplayIsRefusedIsDroppedWithTheServersReasonAndABusyServerIsAskedAgain(int status, string error, int posts)
    {
        using var game = Start(server.Url);
        var uplink = game.Engine.Services.Uplink!;
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Services.GamesService.IsSignedIn));
        // The refusal applies to the next score post alone, so it is set before the score is
        // pushed.
        server.RefuseNextScore = status;
        server.RefusalError = error;
        ScoreHandler.Instance(game.Engine).pushScore(0, 5, [1, 2, 3]);

        Assert.True(ServerWait.Until(game.Host, () => uplink.PendingScores == 0));
        Assert.Equal(posts, server.Requests.Count(r => r.Path == "/v1/scores"));
        Assert.Equal(posts - 1, server.ScoresStored);
        Assert.All(server.ReplaysPosted, replay => Assert.Equal([1, 2, 3], replay));
        // The whole line is compared, so the server's reason must reach the log unchanged,
        // including the quotation marks in the second case.
        var refused = $"The server refused the score 5 for {TimeAttack} (HTTP 422: {error}); it is not sent again";
        Assert.Equal(status == 422 ? 1 : 0, game.Engine.Log.Lines.Count(l => l == refused));
    }

    [Fact]
    public void AServerTooBusyToVerifyIsAskedAgainOnlyAfterTheWaitItNamesAndTheScoreThenArrives()
    {
        using var game = Start(server.Url);
        var uplink = game.Engine.Services.Uplink!;
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Services.GamesService.IsSignedIn));
        server.RefuseNextScore = 503;
        // The wait in seconds that the server names with its 503; the check below accepts 2.9 s to
        // allow for small timing differences.
        server.RefusalRetryAfter = 3;
        ScoreHandler.Instance(game.Engine).pushScore(0, 8, [4, 5]);

        Assert.True(ServerWait.Until(game.Host, () => server.ScoresStored == 1 && uplink.PendingScores == 0));
        var posts = server.Requests.Where(r => r.Path == "/v1/scores").ToArray();
        Assert.Equal(2, posts.Length);

        // Without the server's word the first retry would come after 1 s.
        Assert.True(posts[1].Received - posts[0].Received >= TimeSpan.FromSeconds(2.9), $"asked again after {(posts[1].Received - posts[0].Received).TotalSeconds:0.00} s");
        // The retry carries the complete replay again, not just the score.
        Assert.Equal([[4, 5], [4, 5]], server.ReplaysPosted);
        Assert.Equal(8L, server.BestOf(game.Engine.Services.GamesService.UserId, TimeAttack));
    }

    [Fact]
    public void AFinishedGamesScoreReachesTheServerWithAReplayThatPlaysBackToThatScore()
    {
        using var game = Start(server.Url);
        Assert.True(ServerWait.Until(game.Host, () => game.Engine.Services.GamesService.IsSignedIn));
        game.Click("TimeAttackButton");
        game.WaitFor<SelectionScreenGUIItemsManager>();
        game.Click("PlayButton");
        game.WaitFor<Game.Screens.InPlay.GameplayScreenGUIItemsManager>();
        game.PlayUntil<Game.Screens.End.GetMoreTimeGUIItemsManager>(70f);
        // Turns down the offer of more time, which leads on to the game over screen.
        game.Click("SkipBG");
        game.WaitFor<Game.Screens.End.GameOverScreenGUIItemsManager>();

        Assert.True(ServerWait.Until(game.Host, () => server.ScoresStored == 1));
        var score = server.BestOf(game.Engine.Services.GamesService.UserId, TimeAttack);
        Assert.True(score > 0, "the bot scored nothing; the check below would prove little");
        // The replay is taken as the server received it and played again, so recording, upload and
        // playback are checked in one go.
        var verdict = Game.Replays.ReplayPlayback.Check(Assert.Single(server.ReplaysPosted));
        Assert.Equal(Game.Replays.ReplayVerdictKind.Reproduces, verdict.Kind);
        Assert.Equal(score, verdict.Played!.Score);
    }

    [Fact]
    public void AServerThatForgotThePlayerGetsANewRegistration()
    {
        using (var game = Start(server.Url))
        {
            Assert.True(ServerWait.Until(game.Host, () => game.Engine.Services.GamesService.IsSignedIn));
        }

        // A second fake server that has not seen this folder's token stands in for one that lost
        // its players.
        using var other = new FakeSwishServer();
        using var again = Start(other.Url);
        // This post is what brings the unknown token to light: the game registers again and then
        // delivers the score with its new identity.
        ScoreHandler.Instance(again.Engine).pushScore(0, 12);
        Assert.True(ServerWait.Until(again.Host, () => other.ScoresStored == 1));

        Assert.Equal(1, other.Registrations);
        Assert.Equal("p1", again.Engine.Services.GamesService.UserId);
        // The id alone would prove little, because the two fake servers may hand out the same one;
        // the log line shows that the old token was turned down.
        Assert.Contains("The server does not know this player's token; registering again", again.Engine.Log.Lines);
    }

    /// <summary>
    /// The fixed seed keeps the play repeatable, and the shared folder makes a later Start a
    /// restart of the same installation.
    /// </summary>
    private MenuGame Start(string url) =>
        MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 2, ServerUrl = url });

    /// <summary>
    /// Reads the rows in display order. It finds one cloned row and goes through all children of
    /// its parent; with no clone there is no board to read and the list is empty. Destroyed rows
    /// are skipped, as they can still hang under the parent.
    /// </summary>
    private static List<(string Rank, string Name, string Score, bool Cyan)> RowTexts(Platform.Engine engine)
    {
        var rows = engine.Find(OnlineBoardRowTemplate.Name + "(Clone)")?.Transform.Parent;
        return rows is null ? [] : Enumerable.Range(0, rows.ChildCount)
            .Select(rows.GetChild)
            .Where(row => !row.GameObject.IsDestroyed)
            .Select(row =>
            {
                // The row's layout is relied on by position: child 0 holds the rank one level
                // down, child 1 is the name and child 2 the score. A change to the template's
                // order breaks this helper.
                var name = row.GetChild(1).GameObject.GetComponent<UiText>()!;
                return (row.GetChild(0).GetChild(0).GameObject.GetComponent<UiText>()!.Text, name.Text, row.GetChild(2).GameObject.GetComponent<UiText>()!.Text, name.Color == new Platform.Rendering.Color(0f, 1f, 1f, 1f));
            })
            .ToList();
    }
}
