/*
 * Checks that the ring lights for a clean basket only, and that it is dark again once
 * RingFlash.Seconds and a 0.05 s margin have passed.
 */
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Tests.Session;

namespace Swish.Tests.Scoring;

public sealed class RingFlashTests
{
    [Theory]
    [InlineData(ScoreMode.Direct, true)]
    [InlineData(ScoreMode.Normal, false)]
    [InlineData(ScoreMode.WallSide, false)]
    public void OnlyACleanBasketLightsTheRingAndTheGlowIsGoneInHalfASecond(ScoreMode kind, bool lit)
    {
        using var play = PlayGame.Start("timeattack");
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        // Has to follow MarkThrown, which sets scoreMode to Direct and would overwrite the kind
        // under test.
        ScoreManager.instance!.scoreMode = (int)kind;

        play.DropThroughHoop(ball);
        Assert.True(play.Host.StepUntil(() => play.Game.BasketSinked == 1, 2f), "no basket");

        Assert.Equal(lit, RingFlash.instance!.Lit);
        play.Host.StepSeconds(RingFlash.Seconds + 0.05f);
        Assert.False(RingFlash.instance.Lit);
    }
}
