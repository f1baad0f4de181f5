using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Game.Screens.InPlay;
using Swish.Game.Session;
using Swish.Platform.Physics;

namespace Swish.Tests.Menus;

/// <summary>Once play has ended nothing scores: not a ball still in the air, not one that bounced back into play.</summary>
public sealed class NoScoreAfterPlayTests
{
    [Theory]
    [InlineData(GameMode.Arcade, false, 1)]
    [InlineData(GameMode.Arcade, true, 0)]
    [InlineData(GameMode.Challenges, true, 0)]
    [InlineData(GameMode.SuddenDeath, true, 0)]
    public void ABallDroppedThroughTheRingScoresOnlyWhilePlayLasts(GameMode mode, bool playEnded, int baskets)
    {
        using var menu = MenuGame.StartPlaying(mode);
        var game = menu.Game;
        if (playEnded)
        {
            EndPlay(menu, mode);
        }

        // Points of a basket made just before the end are still flying to the board: they are paid first.
        ParticleManager.instance?.CreditPendingScores();
        var before = (game.BasketSinked, Score(game, mode));
        DropThroughTheRing(menu);

        Assert.Equal(before.BasketSinked + baskets, game.BasketSinked);
        if (baskets == 0)
        {
            Assert.Equal(before.Item2, Score(game, mode));
        }
    }

    [Fact]
    public void AfterAContinueBallsScoreAgain()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.RunOutOfTime();
        menu.Click("WatchVideo");
        menu.WaitFor<GameplayScreenGUIItemsManager>(12f);

        var before = menu.Game.BasketSinked;
        DropThroughTheRing(menu);
        Assert.Equal(before + 1, menu.Game.BasketSinked);
    }

    private static void EndPlay(MenuGame menu, GameMode mode)
    {
        if (mode == GameMode.SuddenDeath)
        {
            // Sudden death ends by lives, not by the clock: with one life left, the next one lost
            // brings the overlay.
            menu.Game.Life = 1;
            menu.PlayUntil<TimeorLifeScreenGUIItemsManager>(120f);
            return;
        }

        // Brings the clock to the brink: count is put just 0.05 above countdowntime, so the
        // overlay has to follow within the 8 seconds allowed.
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.05f;
        Assert.True(menu.Host.StepUntil(() => menu.Shown is TimeorLifeScreenGUIItemsManager, 8f), "play never ended");
    }

    /// <summary>Puts a ball that may score right above the ring, falling, and lets it fall through.</summary>
    private static void DropThroughTheRing(MenuGame menu)
    {
        var ball = menu.Game.GeneratedBalls.First(b => !b.IsDestroyed);
        // The ball was never flicked, so the flag that lets it score is set by hand.
        ball.GetComponent<FlickItemHandler>()!.CheckScore = true;
        ball.Transform.Position = menu.Engine.Find("Target")!.Transform.Position + new Vector3(0f, 0.35f, 0f);
        var body = ball.GetComponent<Rigidbody>()!;
        // A kinematic body is not moved by the simulation, so this is cleared before the ball can
        // fall. At 3 units a second, 0.4 seconds carry it at least 1.2 units down, well past the
        // ring 0.35 below.
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, -3f, 0f);
        menu.Host.StepSeconds(0.4f);
    }

    private static int Score(MainGameManager game, GameMode mode) => mode switch
    {
        GameMode.SuddenDeath => game.SuddenDeathScore,
        GameMode.Challenges => game.ChallengeModeScore,
        _ => game.TimeAttackScore,
    };
}
