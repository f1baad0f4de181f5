/*
 * Checks the local games service: sign-in, score boards, achievements and the request to display a
 * board. Tests take a signed-in service from SignIn, report to it, and step the host so that the
 * callbacks deliver their answers. Where data must last, a second host is opened on the same
 * folder after the first is disposed, so what it loads can only have come from disk.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Tests.Storage;

namespace Swish.Tests.Services;

public sealed class GamesServiceTests : IDisposable
{
    /// <summary>
    /// Hosts made without a path of their own share this folder, and each test's hosts are disposed
    /// before it is.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ReportsBeforeSignInAreRefused()
    {
        using var host = NewHost();
        var games = host.Engine.Services.GamesService;
        bool? reported = null;
        games.ReportScore("swish_time_attack", 10, r => reported = r);
        host.Step();

        // The refusal has to arrive as false; a callback that was never called would leave null
        // and fail here.
        Assert.False(reported);
        Assert.Equal("", games.UserName);
        Assert.Contains("Games service refused the score for swish_time_attack: not signed in", host.Engine.Log.Lines);
    }

    [Fact]
    public void ABoardKeepsThePlayersBestScoreAcrossRuns()
    {
        using (var host = NewHost())
        {
            var games = SignIn(host);
            games.ReportScore("swish_time_attack", 120);
            // A lower score after a higher one must not replace it: 120 stays, 80 is dropped.
            games.ReportScore("swish_time_attack", 80);
            games.ReportScore("swish_sudden_death", 7);
            bool? unknown = null;
            // The misspelt board id is deliberate: an unknown board answers false and must add no
            // row elsewhere.
            games.ReportScore("swish_time_atack", 999, r => unknown = r);
            host.Step();
            Assert.False(unknown);
        }

        using var again = NewHost();
        var service = SignIn(again);
        IReadOnlyList<BoardScore>? scores = null;
        service.LoadScores("swish_time_attack", 10, s => scores = s);
        again.Step();

        // A single row of 120 shows that the board holds one best score for the player, without
        // the 7 from the other board.
        var best = Assert.Single(scores!);
        Assert.Equal((1, LocalGamesService.LocalUserId, service.UserName, 120L), (best.Rank, best.UserId, best.UserName, best.Score));
    }

    // A score made while the store has no file waits with its values; the board's table is made in the file that
    // takes them, and the score goes in with them.
    [Fact]
    public void AScoreMadeWhileTheStoreHasNoFileGoesInOnceItHasOne()
    {
        // A file in the place of the data folder keeps the store from opening its own file.
        var data = folder.File("data");
        File.WriteAllText(data, "a file where the data folder goes");
        using (var host = NewHost(data))
        {
            Assert.True(host.Engine.Store.CannotSave);
            var games = SignIn(host);
            bool? reported = null;
            games.ReportScore("swish_time_attack", 120, r => reported = r);
            host.Step();
            // The score is accepted although nothing can be written yet, so the caller sees no
            // difference.
            Assert.True(reported);

            File.Delete(data);
            // The path is free now, but the store tries again only after RetrySeconds; the extra
            // half second carries the clock past that moment.
            host.StepSeconds((float)Swish.Platform.Storage.KeyValueStore.RetrySeconds + 0.5f);
            Assert.False(host.Engine.Store.CannotSave);
        }

        // Only a fresh host proves the score was written, as the first could have answered from
        // memory.
        using var again = NewHost(data);
        var service = SignIn(again);
        IReadOnlyList<BoardScore>? scores = null;
        service.LoadScores("swish_time_attack", 10, s => scores = s);
        again.Step();
        Assert.Equal(120L, Assert.Single(scores!).Score);
    }

    [Fact]
    public void ThePlayersRowsGoByTheNameChosenSince()
    {
        using var host = NewHost();
        var name = "Ann";
        // The lambda reads the local variable at each call, so changing it later acts as the
        // player choosing another name after the score was made.
        host.Engine.Services.PlayerName = () => name;
        var games = SignIn(host);
        games.ReportScore("swish_time_attack", 50);
        name = "Mahsa";
        IReadOnlyList<BoardScore>? scores = null;
        games.LoadScores("swish_time_attack", 10, s => scores = s);
        host.Step();

        Assert.Equal("Mahsa", Assert.Single(scores!).UserName);
        Assert.Equal("Mahsa", games.UserName);
    }

    [Fact]
    public void AchievementProgressNeverFallsAndStepsAddUp()
    {
        using var host = NewHost();
        var games = SignIn(host);
        // Progress stays at 60 when 20 is reported later, while steps are counted apart from it: 2
        // + 3 = 5.
        games.ReportProgress("swish_first_unlocks", 60);
        games.ReportProgress("swish_first_unlocks", 20);
        games.IncrementAchievement("swish_first_unlocks", 2);
        games.IncrementAchievement("swish_first_unlocks", 3);
        IReadOnlyList<AchievementProgress>? progress = null;
        games.LoadAchievements(p => progress = p);
        host.Step();

        Assert.Equal([new AchievementProgress("swish_first_unlocks", 60, 5)], progress);
    }

    [Fact]
    public void TheBoardDisplayIsHandedToTheGame()
    {
        using var host = NewHost();
        var games = host.Engine.Services.GamesService;
        // Without a subscriber the request ends as a log line. It is not kept for later, since the
        // list below holds just the second call.
        games.ShowBoard("swish_challenges");
        Assert.Contains("No board display for swish_challenges", host.Engine.Log.Lines);

        var shown = new List<string>();
        games.BoardDisplayRequested += shown.Add;
        games.ShowBoard("swish_challenges");
        Assert.Equal(["swish_challenges"], shown);
    }

    private HeadlessHost NewHost(string? data = null) => new(new EngineOptions { DataDirectory = data ?? folder.Path, LogToStandardError = false, Seed = 1 });

    /// <summary>
    /// Gives the host's service once it is signed in. Activate comes before SignIn, and the step is
    /// needed for the answer to arrive; each new host has to go through this again.
    /// </summary>
    private static IGamesService SignIn(HeadlessHost host)
    {
        var games = host.Engine.Services.GamesService;
        games.Activate();
        bool? signedIn = null;
        games.SignIn(r => signedIn = r);
        host.Step();
        Assert.True(signedIn);
        Assert.NotEqual("", games.UserName);
        return games;
    }
}
