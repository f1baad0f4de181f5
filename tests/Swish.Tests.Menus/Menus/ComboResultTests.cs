/*
 * Drops balls straight through the hoop to build a combo, then checks the live notice in one test
 * and the final screen with the saved best in the other. DropThroughTheHoop only releases a ball;
 * the tests then step the simulation until BasketSinked rises, so the count must be read before
 * each drop. EndPlay brings a game to its end by a route that depends on the mode.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Screens.End;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Physics;

namespace Swish.Tests.Menus;

/// <summary>The combo reached in a game shows on the game over screen and is kept as the mode's best.</summary>
public sealed class ComboResultTests
{
    [Theory]
    [InlineData(GameMode.Arcade, "TimeAttackHigestCombos")]
    [InlineData(GameMode.SuddenDeath, "SuddenDeathHigestCombos")]
    public void CleanBasketsInARowReachTheGameOverScreenAsTheHighestCombo(GameMode mode, string bestKey)
    {
        using var menu = MenuGame.StartPlaying(mode);
        var game = menu.Game;
        for (var clean = 0; clean < 3; clean++)
        {
            var baskets = game.BasketSinked;
            DropThroughTheHoop(menu);
            Assert.True(menu.Host.StepUntil(() => game.BasketSinked > baskets, 3f), "the dropped ball missed the hoop");
            menu.Host.StepSeconds(1f);
        }

        // Checked before the game ends, so a combo that failed to build is told apart from one
        // lost on the way to the result screen.
        Assert.Equal(3, ScoreManager.instance!.Comboscounter);
        EndPlay(menu, mode);
        menu.WaitFor<GameOverScreenGUIItemsManager>(10f);

        Assert.Equal("3X", menu.TextOf("Area2Value"));
        Assert.Equal(3, menu.Engine.Store.GetInt(bestKey));
    }

    [Fact]
    public void TheComboNoticeShowsAsTheComboStepIsReachedAndStaysLongEnoughToRead()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var game = menu.Game;
        for (var clean = 0; clean < 3; clean++)
        {
            // Runs before each of the three drops, so it shows that neither the first nor the
            // second basket raises the notice.
            Assert.Null(menu.Engine.Ui.CentreOf("ComboCard"));
            var baskets = game.BasketSinked;
            DropThroughTheHoop(menu);
            Assert.True(menu.Host.StepUntil(() => game.BasketSinked > baskets, 3f), "the dropped ball missed the hoop");
            // No pause after the third basket, since the notice must be caught within the next 0.2
            // seconds.
            if (clean < 2)
            {
                menu.Host.StepSeconds(1f);
            }
        }

        Assert.True(menu.Host.StepUntil(() => menu.Engine.Ui.CentreOf("ComboCard") is not null, 0.2f), "no combo notice");
        Assert.Equal("3X COMBO!", menu.TextOf("ComboText"));
        // The notice must still be up 1.2 seconds after it was seen and gone after 3.2, which
        // leaves room to tune its length between the two.
        menu.Host.StepSeconds(1.2f);
        Assert.NotNull(menu.Engine.Ui.CentreOf("ComboCard"));
        menu.Host.StepSeconds(2f);
        Assert.Null(menu.Engine.Ui.CentreOf("ComboCard"));
    }

    // A clean throw, as the rules see it: a ball that falls through the ring touching neither board nor wall.
    private static void DropThroughTheHoop(MenuGame menu)
    {
        var game = menu.Game;
        Assert.True(menu.Host.StepUntil(() => game.CurrentBallsInGamePlay.Any(b => b.GetComponent<FlickItemHandler>()?.states == States.Ready), 5f), "no ball lies ready");
        var ball = game.CurrentBallsInGamePlay.First(b => b.GetComponent<FlickItemHandler>()?.states == States.Ready);
        // Out of the list, this ball cannot be picked again by the next drop.
        game.CurrentBallsInGamePlay.Remove(ball);
        var handler = ball.GetComponent<FlickItemHandler>()!;
        handler.checklife = true;
        handler.wallside = true;
        handler.backboard = true;
        ScoreManager.instance!.scoreMode = (int)ScoreMode.Direct;
        var body = ball.GetComponent<Rigidbody>()!;
        // A kinematic body ignores gravity and velocity, so this has to be off for the ball to
        // fall.
        body.IsKinematic = false;
        body.UseGravity = true;
        // Starts 0.5 above the target and moves straight down without spin, so nothing carries it
        // sideways into the board.
        ball.Transform.Position = menu.Engine.Find("Target")!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        body.Velocity = new Vector3(0f, -1f, 0f);
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Sudden death is played on with a single life until the game over screen appears, within 120
    /// seconds. The other mode has its timer moved instead, and the caller waits for the screen.
    /// </summary>
    private static void EndPlay(MenuGame menu, GameMode mode)
    {
        menu.Game._VideoAdCount = 2;
        if (mode == GameMode.SuddenDeath)
        {
            menu.Game.Life = 1;
            menu.PlayUntil<GameOverScreenGUIItemsManager>(120f);
            return;
        }

        // Puts the count 0.05 above countdowntime, so the test need not sit through a whole timed
        // game.
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.05f;
    }
}
