/*
 * Plays sudden death to check that misses use up the lives, that the last life brings one warning,
 * and that the board shows lives in place of time. Miss causes a real lost life through physics,
 * and Watch collects the warning objects found after it.
 */
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Session;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Tests.Session;

public sealed class SuddenDeathLivesTests
{
    /// <summary>
    /// Needs a ball at rest, so callers wait for one between misses. It returns as soon as Life
    /// drops below its earlier value.
    /// </summary>
    internal static void Miss(PlayGame play)
    {
        var lives = play.Game.Life;
        var ball = play.RestingBalls()[0];
        PlayGame.MarkThrown(ball);
        PlayGame.Launch(ball, new Vector3(0f, 0.8f, 4f), new Vector3(0f, -1f, 0f));
        Assert.True(play.Host.StepUntil(() => play.Game.Life < lives, 3f), "the miss cost no life");
    }

    [Fact]
    public void EveryMissCostsALifeAndTheLastOneEndsPlayAtOnce()
    {
        using var play = PlayGame.Start("suddendeath");
        Assert.Equal(5, play.Game.Life);
        Assert.Equal("5", HUDManager.instance!.TimerCount!.Text);
        var warnings = new HashSet<GameObject>();
        void Watch()
        {
            // Add is false for a warning already seen, so the set counts separate warnings even if
            // one is found several times.
            if (play.Engine.Find("TimeOrLifeLeft(Clone)") is { } w && warnings.Add(w))
            {
                Assert.Equal("1 Life Left", w.GetComponent<TextMesh>()!.Text);
            }
        }

        // Four misses take the lives from 5 to 1, where the single warning is due and play still
        // goes on.
        for (var i = 0; i < 4; i++)
        {
            Miss(play);
            Watch();
            play.Host.StepUntil(() => play.RestingBalls().Count > 0, 5f);
        }

        Assert.Equal(1, play.Game.Life);
        Assert.Single(warnings);
        Assert.Equal(0, play.LogCount("Session over"));

        Miss(play);
        Assert.Equal(0, play.Game.Life);
        Assert.Equal(1, play.LogCount("Session over"));
        Assert.False(play.Input.Enabled);
        play.Host.StepSeconds(1f);
        Watch();
        Assert.Single(warnings);
    }

    [Fact]
    public void TheBoardShowsLivesAndBlinksBlueThroughout()
    {
        using var play = PlayGame.Start("suddendeath");
        var colours = ChangeEnvironmentColor.instance!;
        // Two distinct offsets over 100 frames mean the side bars alternate between normal and
        // blue.
        var bands = new HashSet<float>();
        for (var i = 0; i < 100; i++)
        {
            play.Host.Step();
            bands.Add(colours.SideBars!.GetTextureOffset("_MainTex").Y);
        }

        Assert.Equal([colours.normalvalue, colours.bluevalue], bands.Order());
        // A negative count is raised to 0 within one frame, but the board's text follows a frame
        // later.
        play.Game.Life = -2;
        play.Host.Step();
        Assert.Equal(0, play.Game.Life);
        Assert.Equal("5", HUDManager.instance!.TimerCount!.Text);
        play.Host.Step();
        Assert.Equal("0", HUDManager.instance!.TimerCount!.Text);
    }
}
