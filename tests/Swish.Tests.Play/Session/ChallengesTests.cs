/*
 * Plays the challenges mode headless through its first stage and into the second, reading the
 * target, stage number and clock from the live managers each time. The stages differ in the
 * figures checked: target 20 then 45, clock 40 s then 35 s.
 */
using Swish.Game.Scoring;
using Swish.Game.Session;

namespace Swish.Tests.Session;

public sealed class ChallengesTests
{
    [Fact]
    public void TheBoardShowsTheStageTargetAndAClearedStageLeadsToTheNext()
    {
        using var play = PlayGame.Start("challenges");
        var hud = HUDManager.instance!;
        play.Host.StepSeconds(1f);

        Assert.Equal("20", hud.CenterValue!.Text);
        Assert.EndsWith(" 1", hud.CenterText1!.Text, StringComparison.Ordinal);
        Assert.Equal(40f, TimeManaging.instance!.count);

        play.Game.ChallengeModeScore = 20;
        Assert.True(play.Host.StepUntil(() => play.LogCount("Session over") == 1, 45f));
        // The log is counted from boot, and PlayGame.Start already waited for the first "Playing "
        // line, so a count of two means the next stage has begun.
        Assert.True(play.Host.StepUntil(() => play.LogCount("Playing ") == 2, 10f));
        play.Host.StepSeconds(1f);

        Assert.Equal(1, ScoreManager.instance!.CheckPointIndex);
        Assert.Equal("45", hud.CenterValue.Text);
        Assert.EndsWith(" 2", hud.CenterText1.Text, StringComparison.Ordinal);
        Assert.Equal(35f, TimeManaging.instance!.count);
        Assert.Equal(1.45f, ScoreManager.instance.BasketRing!.Transform.LocalScale.X, 4);

        // A player who opens the log reads what each stage did to the ring, not a bare number.
        Assert.Contains(ScoreManager.RingScaleLine(1.45f), play.Engine.Log.Lines);
        Assert.DoesNotContain(play.Engine.Log.Lines, l => double.TryParse(l, System.Globalization.CultureInfo.InvariantCulture, out _));
    }
}
