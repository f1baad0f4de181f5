/*
 * Plays time attack games in a headless host and checks what the countdown drives: side bars,
 * ring, warning, pausing, the end of play and the clearing of the court. Each test starts its own
 * PlayGame, steps its host by frames or seconds, and sends pause, resume and game over through
 * EventManager. Results are read from static instances such as ChangeEnvironmentColor.instance, so
 * the game must be started before they are touched.
 */
using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Tests.Session;

public sealed class TimeAttackClockTests
{
    /// <summary>
    /// The bars' colour is a vertical texture offset, compared with normalvalue, bluevalue,
    /// yellowvalue and redvalue.
    /// </summary>
    private static float Band(ChangeEnvironmentColor colours) => colours.SideBars!.GetTextureOffset("_MainTex").Y;

    [Fact]
    public void TheSideBarsRingAndWarningFollowTheClockDown()
    {
        using var play = PlayGame.Start("timeattack");
        var colours = ChangeEnvironmentColor.instance!;
        var ring = ScoreManager.instance!.BasketRing!.Transform;
        // Sets keep the distinct values of a band, so the checks below don't depend on how many
        // frames it lasts.
        var seen = new Dictionary<ClockBand, HashSet<float>>();
        var rings = new Dictionary<ClockBand, HashSet<float>>();
        var tints = new Dictionary<ClockBand, Color>();
        var warnings = new HashSet<GameObject>();
        var firstWarningAt = float.NaN;
        while (play.Countdown >= 0f)
        {
            play.Host.Step();
            var band = ClockBands.Of(play.Countdown);
            if (band is ClockBand.None or ClockBand.Over)
            {
                continue;
            }

            // The two statements below create a band's set on its first frame and add to it on
            // later ones.
            Assert.True(colours.Enabled);
            (seen.TryGetValue(band, out var bands) ? bands : seen[band] = []).Add(Band(colours));
            (rings.TryGetValue(band, out var scales) ? scales : rings[band] = []).Add(ring.LocalScale.X);
            // Overwritten on each frame, so the tint checked is that of the band's last frame.
            tints[band] = colours.GlassRing!.GetColor("_TintColor");
            // Add returns true only for an object not seen before, so time and text are taken once
            // per warning, and a second warning object would fail Assert.Single.
            if (play.Engine.Find("TimeOrLifeLeft(Clone)") is { } warning && warnings.Add(warning))
            {
                firstWarningAt = play.Countdown;
                Assert.Equal("10 Sec Left", warning.GetComponent<TextMesh>()!.Text);
            }
        }

        // Exactly two offsets may occur in a band, the normal one and the band's own; sorting
        // makes the normal one, as the smaller, come first.
        Assert.Equal([colours.normalvalue, colours.bluevalue], seen[ClockBand.Blue].Order());
        Assert.Equal([colours.normalvalue, colours.yellowvalue], seen[ClockBand.Yellow].Order());
        Assert.Equal([colours.normalvalue, colours.redvalue], seen[ClockBand.Red].Order());
        Assert.Equal([1.5f], rings[ClockBand.Blue]);
        Assert.Equal([1.4f], rings[ClockBand.Yellow]);
        Assert.Equal([1.3f], rings[ClockBand.Red]);
        Assert.Equal(Color.White, tints[ClockBand.Blue]);
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f, 1f), tints[ClockBand.Yellow]);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), tints[ClockBand.Red]);
        Assert.Single(warnings);
        Assert.InRange(firstWarningAt, 9.97f, 10f);
    }

    [Fact]
    public void APauseOfAnyLengthDoesNotShortenTheTime()
    {
        using var play = PlayGame.Start("timeattack");
        play.Host.StepSeconds(5f);
        var before = play.Countdown;

        EventManager.OnPauseTrigger();
        play.Host.StepSeconds(12f);
        Assert.Equal(before, play.Countdown);
        Assert.False(play.Input.Enabled);

        EventManager.OnResumeTrigger();
        play.Host.StepSeconds(1f);
        // One second of play must cost one second of clock, with 0.05 s of slack for whole frames.
        Assert.Equal(before - 1f, play.Countdown, 0.05f);
        Assert.True(play.Input.Enabled);
    }

    [Fact]
    public void WhenTimeIsUpThrowsStopAndPlayEndsASecondLater()
    {
        using var play = PlayGame.Start("timeattack");
        play.Host.StepUntil(() => play.Countdown < 0f, 70f);
        var up = play.Engine.Time.Time;

        Assert.True(play.Game.isTriger);
        Assert.False(play.Input.Enabled);
        Assert.Equal(ChangeEnvironmentColor.instance!.redvalue, Band(ChangeEnvironmentColor.instance));
        Assert.Equal("0", HUDManager.instance!.ScoreCount!.Text);
        Assert.True(play.Host.StepUntil(() => play.LogCount("Session over") == 1, 2f));
        // The session must end between 1 and 1.05 s after the countdown passed zero.
        Assert.InRange(play.Engine.Time.Time - up, 1f, 1.05f);
        Assert.All(play.Game.GeneratedBalls, b => Assert.False(b.GetComponent<FlickItemHandler>()!.CheckScore));
    }

    [Fact]
    public void ABasketInTheLastSecondEndsPlayAtOnce()
    {
        using var play = PlayGame.Start("timeattack");
        play.Host.StepUntil(() => play.Countdown < 0f, 70f);
        var up = play.Engine.Time.Time;

        // The ball goes in during the second of grace. The wait is limited to 0.9 s, less than
        // that second, so a "Session over" found now comes from the basket and not from the wait
        // running out.
        play.DropThroughHoop(play.Game.GeneratedBalls[0]);
        Assert.True(play.Host.StepUntil(() => play.LogCount("Basket ") == 1, 0.9f));

        Assert.Equal(1, play.LogCount("Session over"));
        Assert.InRange(play.Engine.Time.Time - up, 0f, 0.9f);
        Assert.False(play.Game.isTriger);
    }

    [Fact]
    public void GameOverClearsTheCourtAndANewSessionStartsFresh()
    {
        using var play = PlayGame.Start("timeattack");
        var basket = BasketHandling.instance!;
        // The speed moves the basket off its start position; without that, finding it back there
        // after game over would prove nothing.
        basket.currentspeed = 0.7f;
        play.Host.StepSeconds(1f);
        Assert.NotEqual(basket.startposition, basket.Transform.LocalPosition.X);

        EventManager.OnGameOverTrigger();
        play.Host.Step();

        Assert.Null(play.Engine.Find("BasketBall"));
        Assert.Null(play.Engine.Find("TimeManager(Clone)"));
        Assert.Empty(EventManager.ActiveObjectList);
        Assert.False(play.Game.gamestart);
        Assert.Equal(basket.startposition, basket.Transform.LocalPosition.X);
        Assert.Equal(0f, basket.currentspeed);
        Assert.Equal(ChangeEnvironmentColor.instance!.normalvalue, Band(ChangeEnvironmentColor.instance));
    }
}
