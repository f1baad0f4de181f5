using Swish.Game;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Tests.Menus;
using Swish.Tests.Online;
using Swish.Tests.Progress;
using Swish.Tests.Storage;

namespace Swish.Tests.Replays;

/// <summary>Watching a replay leaves the player's progress as it was: coins, statistics, boards, the upload queue, achievements, the daily try and the replay library.</summary>
public sealed class WatchedReplayTests
{
    [Fact]
    public void WatchingAGameAgainChangesNothingOfThePlayersAndSendsNoScore()
    {
        using var server = new FakeSwishServer { Down = true };
        using var player = new DataFolder();
        var file = PlayOneGame(player.Path, server.Url);
        var before = FolderSnapshot.Of(player.Path);

        // Checked headless, as "swish --replay FILE --headless" does.
        using var said = new StringWriter();
        Assert.Equal(0, ReplayRun.Run(file, said));
        Assert.StartsWith("Replay over: timeattack ", said.ToString(), StringComparison.Ordinal);

        // Watched to its game over on an engine that even names the player's server, now up: the watched game is no
        // new game, so nothing of it is kept or queued, and no score reaches the server.
        server.Down = false;
        using (var host = new HeadlessHost(new EngineOptions { Seed = 5, LogToStandardError = false, ServerUrl = server.Url }))
        {
            var engine = host.Engine;
            var playback = ReplayPlayback.Start(engine, ReplayReader.ReadFile(file).Replay!, seconds => engine.RunFrame(seconds));
            while (!playback.Done)
            {
                engine.RunFrame(playback.Feed());
            }

            Assert.Equal(ReplayVerdictKind.Reproduces, playback.Verdict().Kind);
            ServerWait.Until(host, () => false, realSeconds: 2);
            Assert.Equal(0, engine.Services.Uplink!.PendingScores);
            Assert.DoesNotContain("\"Score\":", ScoreHandler.Instance(engine).GetScoreDataFor("TimeAttack"), StringComparison.Ordinal);
            Assert.Empty(ReplayLibrary.In(engine.Options.ResolvedDataDirectory, engine.Log).Latest());
        }

        Assert.Equal(0, server.ScoresStored);
        Assert.DoesNotContain(server.Requests, r => r.Path == "/v1/scores");
        Assert.Equal(before, FolderSnapshot.Of(player.Path));
    }

    // A Time Attack game played to its end with the server down, so its score waits in the queue, and the day's try used.
    private static string PlayOneGame(string folder, string server)
    {
        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder, LogToStandardError = false, Seed = 2, ServerUrl = server });
        menu.Engine.Store.SetInt(DailyChallenge.CountedDayKey, DailySeed.DayOf(DateOnly.FromDateTime(DateTime.UtcNow)));
        menu.Engine.Store.SetInt(DailyChallenge.CountedScoreKey, 150);
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.PlayUntil<GetMoreTimeGUIItemsManager>(70f);
        menu.Click("SkipBG");
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        menu.Host.StepSeconds(2f);
        Assert.True(menu.Game.TimeAttackScore > 0, "the game scored nothing to keep");
        Assert.Equal(1, menu.Engine.Services.Uplink!.PendingScores);
        return menu.Engine.Managers.Get<ReplayRecorder>()!.LastSaved!;
    }
}
