using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Tests.Menus;

namespace Swish.Tests.App;

/// <summary>Two games in one process, each on its own thread, play exactly as each plays alone: neither sees the other's managers, events, texts or store.</summary>
public sealed class TwoGamesAtOnceTests
{
    private sealed record Outcome(int Score, int Baskets, int StoredBest, int StoredBaskets, int StoredCoins, string Board);

    [Fact]
    public void TwoGamesOnTwoThreadsPlayAsEachPlaysAlone()
    {
        var alone = (First: Play(seed: 3, throws: 4), Second: Play(seed: 11, throws: 9));

        // Both wait for the other before they start, so their frames run side by side.
        using var start = new Barrier(2);
        var together = new Outcome?[2];
        var failures = new Exception?[2];
        Thread[] threads =
        [
            new(() => failures[0] = Caught(() => together[0] = Play(3, 4, start))),
            new(() => failures[1] = Caught(() => together[1] = Play(11, 9, start))),
        ];
        Array.ForEach(threads, thread => thread.Start());
        Array.ForEach(threads, thread => thread.Join());

        Assert.Equal([null, null], failures);
        Assert.Equal(alone.First, together[0]);
        Assert.Equal(alone.Second, together[1]);
        Assert.NotEqual(alone.First.Score, alone.Second.Score);

        // Each store holds its own game: its score is the best, its baskets counted once.
        Assert.All([alone.First, alone.Second], outcome => Assert.Equal((outcome.Score, outcome.Baskets), (outcome.StoredBest, outcome.StoredBaskets)));
    }

    private static Exception? Caught(Action run)
    {
        try
        {
            run();
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    private static Outcome Play(int seed, int throws, Barrier? start = null)
    {
        start?.SignalAndWait();
        using var menu = MenuGame.StartPlaying(GameMode.Arcade, seed);
        for (var thrown = 0; thrown < throws;)
        {
            if (menu.Throw())
            {
                thrown++;
                menu.Host.StepSeconds(0.5f);
            }
        }

        menu.SkipToGameOver();
        var store = menu.Engine.Store;
        return new Outcome(
            menu.Game.TimeAttackScore,
            menu.Game.BasketSinked,
            store.GetInt(nameof(PlayerStatistics.TimeAttackHighScore)),
            store.GetInt(nameof(PlayerStatistics.TimeAttackTotalBallSinked)),
            store.GetInt(SaveKeys.TotalAvailableCoin),
            menu.TextOf("ScoreText"));
    }
}
