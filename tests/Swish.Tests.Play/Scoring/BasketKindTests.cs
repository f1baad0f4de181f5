/*
 * Checks how a basket is classed, scored and credited in a running time-attack game, and what ends
 * a combo. PlayGame starts the game, supplies resting balls, marks them thrown and drops or
 * launches them; the tests then step until a "Basket " line is logged and read ScoreManager and
 * the game's totals. Marking a ball as thrown comes before its contacts and its drop. Points pass
 * through two stages: GeneratedScore is set with the basket, TimeAttackScore only once the pop-up
 * has faded.
 */
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Platform.Physics;
using Swish.Platform.Scene;
using Swish.Tests.Session;

namespace Swish.Tests.Scoring;

public sealed class BasketKindTests
{
    /// <summary>
    /// Hands the ball's handler a contact without any physics, so a test can choose the exact order
    /// of touches. It uses the first object with the tag that has a collider, and First throws if
    /// there is none.
    /// </summary>
    private static void Touch(PlayGame play, FlickItemHandler ball, string tag)
    {
        var collider = play.Engine.FindWithTag(tag).Select(o => o.GetComponent<Collider>()).First(c => c is not null)!;
        ((Component)ball).OnCollisionEnter(new Collision { Collider = collider });
    }

    /// <summary>
    /// "Back" counts as a wall: coming before "BackBoard" it gives WallSide for 2 points. The ring
    /// and another ball decide nothing, so with only those the basket stays Direct for 4.
    /// </summary>
    [Theory]
    [InlineData(ScoreMode.Direct, 4)]
    [InlineData(ScoreMode.Normal, 1, "BackBoard")]
    [InlineData(ScoreMode.Normal, 1, "BackBoard", "WallSide")]
    [InlineData(ScoreMode.WallSide, 2, "WallSide", "BackBoard")]
    [InlineData(ScoreMode.WallSide, 2, "Back", "BackBoard", "WallSide")]
    [InlineData(ScoreMode.Direct, 4, "BasketRing", "Ball")]
    public void TheFirstBackboardOrWallContactDecidesTheKind(ScoreMode kind, int points, params string[] contacts)
    {
        using var play = PlayGame.Start("timeattack");
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        var handler = ball.GetComponent<FlickItemHandler>()!;
        foreach (var tag in contacts)
        {
            Touch(play, handler, tag);
        }

        play.DropThroughHoop(ball);
        // The trailing space makes the count cover baskets of any kind; the kind itself is checked
        // next.
        Assert.True(play.Host.StepUntil(() => play.LogCount("Basket ") == 1, 2f));

        Assert.Equal(1, play.LogCount($"Basket {kind}"));
        Assert.Equal(points, ScoreManager.instance!.GeneratedScore);
        Assert.False(handler.checklife);
    }

    [Fact]
    public void ABasketsPointsReachTheScoreWhenItsPopUpHasFaded()
    {
        using var play = PlayGame.Start("timeattack");
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        play.DropThroughHoop(ball);
        play.Host.StepUntil(() => play.LogCount("Basket ") == 1, 2f);

        // The basket is already logged, but its 4 points are still waiting on the pop-up.
        Assert.Equal(0, play.Game.TimeAttackScore);
        Assert.NotNull(play.Engine.Find("ScoreParticle2(Clone)"));
        Assert.NotNull(play.Engine.Find("MultiplierParticle(Clone)"));
        Assert.True(play.Host.StepUntil(() => play.Game.TimeAttackScore > 0, 3f));

        Assert.Equal(4, play.Game.TimeAttackScore);
        Assert.Null(play.Engine.Find("ScoreParticle2(Clone)"));
        Assert.Equal(1, play.Game.BasketSinked);
    }

    [Fact]
    public void EachPopUpCreditsItsOwnBasketsPointsEvenWhenAnotherBasketFollowsWithinItsFade()
    {
        using var play = PlayGame.Start("timeattack");
        var balls = play.RestingBalls();
        PlayGame.MarkThrown(balls[0]);
        play.DropThroughHoop(balls[0]);
        Assert.True(play.Host.StepUntil(() => play.LogCount("Basket Direct") == 1, 2f));
        Assert.Equal(4, ScoreManager.instance!.GeneratedScore);

        PlayGame.MarkThrown(balls[1]);
        Touch(play, balls[1].GetComponent<FlickItemHandler>()!, "BackBoard");
        play.DropThroughHoop(balls[1]);
        Assert.True(play.Host.StepUntil(() => play.LogCount("Basket Normal") == 1, 2f));
        // The second basket has replaced the 4 in GeneratedScore while the first pop-up is still
        // showing. A pop-up that read this value when it faded would credit 1 + 1 = 2, not 4 + 1 =
        // 5.
        Assert.Equal(1, ScoreManager.instance.GeneratedScore);
        Assert.Equal(0, play.Game.TimeAttackScore);

        // Find returns null only when neither basket's pop-up is left, so both credits are in by
        // then.
        Assert.True(play.Host.StepUntil(() => play.Engine.Find("ScoreParticle2(Clone)") is null, 3f));
        Assert.Equal(5, play.Game.TimeAttackScore);
    }

    [Fact]
    public void TheTwentyFirstCleanBasketInARowCallsItsAchievement()
    {
        using var play = PlayGame.Start("timeattack");
        // Starts the count at 20, so a single clean basket makes it 21.
        ScoreManager.instance!.Comboscounter = 20;
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        play.DropThroughHoop(ball);
        play.Host.StepUntil(() => play.LogCount("Basket ") == 1, 2f);

        Assert.Equal(21, ScoreManager.instance.Comboscounter);
        Assert.Equal(1, play.LogCount("Case 8 Executed"));
    }

    [Fact]
    public void TwoBallsMeetingInTheAirBothStopDead()
    {
        using var play = PlayGame.Start("timeattack");
        var balls = play.RestingBalls();
        // The balls start 0.8 m apart at the same height and close at 6 m/s, so they meet after
        // about a tenth of a second.
        PlayGame.Launch(balls[0], new System.Numerics.Vector3(-0.4f, 2f, 3f), new System.Numerics.Vector3(3f, 0f, 0f));
        PlayGame.Launch(balls[1], new System.Numerics.Vector3(0.4f, 2f, 3f), new System.Numerics.Vector3(-3f, 0f, 0f));
        var first = balls[0].GetComponent<Rigidbody>()!;
        var second = balls[1].GetComponent<Rigidbody>()!;

        Assert.True(play.Host.StepUntil(() => balls[1].Transform.Position.X - balls[0].Transform.Position.X < 0.3f, 1f));
        // At a gap of 0.3 m they may not have touched yet; two more steps let them meet and the
        // handlers act.
        play.Host.Step(2);

        // Only X is checked, because gravity goes on changing Y. An ordinary bounce would send the
        // balls apart faster than a tenth of their speed.
        Assert.InRange(MathF.Abs(first.Velocity.X), 0f, 0.3f);
        Assert.InRange(MathF.Abs(second.Velocity.X), 0f, 0.3f);
    }

    [Fact]
    public void AThrownBallThatLandsOnTheCourtFirstBreaksTheCombo()
    {
        using var play = PlayGame.Start("timeattack");
        // A count above zero, so that the reset to 0 can be seen.
        ScoreManager.instance!.Comboscounter = 4;
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        // Starts low and moving down, so the ball reaches the court without passing the hoop.
        PlayGame.Launch(ball, new System.Numerics.Vector3(0f, 0.8f, 4f), new System.Numerics.Vector3(0f, -1f, 0f));
        play.Host.StepSeconds(1f);

        Assert.Equal(0, ScoreManager.instance.Comboscounter);
        Assert.False(ball.GetComponent<FlickItemHandler>()!.checklife);
        Assert.Equal(0, play.LogCount("Basket "));
    }
}
