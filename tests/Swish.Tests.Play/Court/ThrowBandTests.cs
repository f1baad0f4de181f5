/*
 * Plays whole throws in a time attack game to tie swipe length to its outcome, from each spawn
 * point. Each case takes the resting ball at its spot, swipes straight at the hoop on screen for a
 * share of the screen height, and waits until the ball's checklife ends. The log counts and the
 * score mode then tell a clean basket, a bank shot and a long throw apart.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Scene;
using Swish.Game.Scoring;
using Swish.Tests.Session;

namespace Swish.Tests.Court;

public sealed class ThrowBandTests
{
    public enum Landing
    {
        Clean,
        Bank,
        Long,
    }

    // The middle of each speed band in swipe length, as a share of the screen height.
    public static TheoryData<int, float, Landing> Cases()
    {
        var cases = new TheoryData<int, float, Landing>();
        for (var spot = 0; spot < CourtLayout.SpawnPoints.Length; spot++)
        {
            cases.Add(spot, 0.15f, Landing.Clean);
            cases.Add(spot, 0.29f, Landing.Bank);
            cases.Add(spot, 0.44f, Landing.Long);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASwipeAimedStraightInTheMiddleOfABandLandsAsTheBandSays(int spot, float heightShare, Landing expected)
    {
        using var play = PlayGame.Start("timeattack");
        var x = CourtLayout.SpawnPoints[spot].X;
        // Balls are matched by position, not by list order; the range check below stops the case
        // from quietly testing a neighbouring spot.
        var ball = play.RestingBalls().OrderBy(b => MathF.Abs(b.Transform.Position.X - x)).First();
        Assert.InRange(ball.Transform.Position.X, x - 0.06f, x + 0.06f);
        var from = play.ScreenOf(ball.Transform.Position);
        var towards = Vector2.Normalize(play.ScreenOf(play.Engine.Find("Target")!.Transform.Position) - from);
        // The length scales with the screen: on one 1000 pixels high, 0.15 is a swipe of 150
        // pixels.
        var to = from + (towards * heightShare * play.Engine.Screen.Height);

        play.Host.PointerDown(from);
        for (var i = 1; i <= 7; i++)
        {
            // A hand's slight wobble: the swipe only starts once the pointer has moved sideways too.
            play.Host.MovePointer(Vector2.Lerp(from, to, i / 7f) + new Vector2(i % 2 == 0 ? 0.5f : -0.5f, 0f));
            play.Host.Step();
        }

        // The seventh move ended half a pixel to the left, so this puts the pointer on the exact
        // end before release.
        play.Host.MovePointer(to);
        play.Host.PointerUp();
        var handler = ball.GetComponent<FlickItemHandler>()!;
        Assert.True(handler.checklife, "the swipe did not throw the ball");
        // A ball still live after the throw has not been judged yet, so the results are read only
        // once checklife has dropped.
        play.Host.StepUntil(() => !handler.checklife, 5f);

        var kind = (ScoreMode)ScoreManager.instance!.scoreMode;
        switch (expected)
        {
            case Landing.Clean:
                Assert.Equal(1, play.LogCount("Basket Direct"));
                break;
            case Landing.Bank:
                Assert.Equal(1, play.LogCount("Basket Normal"));
                break;
            default:
                // Off the board high: never clean, and it has met the backboard.
                Assert.Equal(0, play.LogCount("Basket Direct"));
                Assert.Equal(ScoreMode.Normal, kind);
                break;
        }
    }
}
