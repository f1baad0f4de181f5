/*
 * Drives FrameRateGovernor with a simulated clock, so minutes of play are tested without waiting.
 * Play turns a frame rate and a length into single frames, hands each to the governor, and records
 * the time and new level whenever it reports a change; the tests then read that list. Level 0 is
 * the best quality and higher numbers give up more, up to the number passed to the constructor.
 * The last test is separate: it checks what the levels of AdaptiveQuality contain.
 */
using Swish.Desktop.Rendering;

namespace Swish.Tests.Desktop;

/// <summary>The automatic quality's levels, and its decisions on made-up frame times: when it steps down, when back up, and that it does not flicker.</summary>
public sealed class FrameRateGovernorTests
{
    /// <summary>
    /// At 50 and at 48 fps, two minutes of frames must leave the level alone.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(48)]
    public void AFrameRateNearTheTargetChangesNothing(double fps)
    {
        var play = new Play(new FrameRateGovernor(3));

        play.At(fps, 120);

        Assert.Empty(play.Changes);
    }

    [Fact]
    public void SlowPlayStepsDownOnceEveryFewSecondsToTheLowestLevel()
    {
        var play = new Play(new FrameRateGovernor(3));

        play.At(30, 60);

        Assert.Equal([1, 2, 3], play.Changes.Select(c => c.Level));
        // The first step may come only after two measuring windows have passed; the 0.1 leaves
        // room for the frame on which the decision falls.
        Assert.InRange(play.Changes[0].Time, 2 * FrameRateGovernor.WindowSeconds, (2 * FrameRateGovernor.WindowSeconds) + 0.1);
        Assert.All(play.Changes.Zip(play.Changes.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= FrameRateGovernor.MinGapSeconds));
    }

    [Fact]
    public void AStutterOrAPauseIsNotSlowPlay()
    {
        var play = new Play(new FrameRateGovernor(3));

        // Three kinds of disturbance, each between stretches of good play: 1.5 seconds at 20 fps,
        // a single frame of two seconds, and gaps in which no frame arrives.
        play.At(50, 10);
        play.At(20, 1.5);
        play.At(50, 10);
        play.Hitch(2);
        play.At(50, 10);
        for (var pause = 0; pause < 3; pause++)
        {
            play.Pause(20);
            play.At(50, 1);
        }

        play.At(50, 10);

        Assert.Empty(play.Changes);
    }

    [Fact]
    public void RoomAgainStepsBackUpAfterSteadyPlay()
    {
        var play = new Play(new FrameRateGovernor(3));

        // Eight seconds at 35 fps are enough for one step down but not for two, which
        // Assert.Single relies on.
        play.At(35, 8);
        var down = Assert.Single(play.Changes);
        play.At(50, 60);

        Assert.Equal([1, 0], play.Changes.Select(c => c.Level));
        Assert.InRange(play.Changes[1].Time - down.Time, FrameRateGovernor.FirstUpWaitSeconds, FrameRateGovernor.FirstUpWaitSeconds + (2 * FrameRateGovernor.WindowSeconds) + 0.2);
    }

    [Fact]
    public void ALevelThatCannotBeHeldIsTriedEverMoreRarely()
    {
        // The machine holds 50 fps at level 1 and 40 at level 0.
        var governor = new FrameRateGovernor(3);
        var play = new Play(governor);

        for (var second = 0; second < 600; second++)
        {
            // The rate follows the governor's level, checked once a second, so a step up to level
            // 0 soon brings slow frames and another step down.
            play.At(governor.Level == 0 ? 40 : 50, 1);
        }

        // A change to level 0 is always a step up, and the start at level 0 is not recorded. Three
        // waits therefore need four returns.
        var ups = play.Changes.Where(c => c.Level == 0).Select(c => c.Time).ToList();
        var waits = ups.Zip(ups.Skip(1), (a, b) => b - a).ToList();
        Assert.True(waits.Count >= 3, $"{ups.Count} tries at level 0");
        // Each wait must be over 1.5 times the one before, until the waits reach the maximum:
        // after 20 seconds, more than 30.
        Assert.All(waits.Zip(waits.Skip(1)), pair => Assert.True(pair.Second > pair.First * 1.5 || pair.Second >= FrameRateGovernor.MaxUpWaitSeconds, $"waits {string.Join(", ", waits)}"));
        Assert.DoesNotContain(play.Changes, c => c.Level > 1);
    }

    [Fact]
    public void ALevelListOfOneNeverChanges()
    {
        var play = new Play(new FrameRateGovernor(0));

        play.At(20, 60);

        Assert.Empty(play.Changes);
    }

    /// <summary>
    /// The whole list is compared, so order, count and wording all matter. The first entry is the
    /// tier itself, and the first of "low" equals the fourth of "high".
    /// </summary>
    public static TheoryData<string, string[]> Ladders => new()
    {
        {
            "high",
            [
                "shadow map 2048, 4x multisampling, 2 shadow reads a pixel, highlights, the 3D view at 100%",
                "shadow map 1024, 4x multisampling, 2 shadow reads a pixel, highlights, the 3D view at 100%",
                "shadow map 1024, no multisampling, 2 shadow reads a pixel, highlights, the 3D view at 100%",
                "shadow map 1024, no multisampling, 1 shadow read a pixel, the 3D view at 100%",
                "shadow map 1024, no multisampling, 1 shadow read a pixel, the 3D view at 75%",
                "shadow map 1024, no multisampling, 1 shadow read a pixel, the 3D view at 50%",
            ]
        },
        {
            "low",
            [
                "shadow map 1024, no multisampling, 1 shadow read a pixel, the 3D view at 100%",
                "shadow map 512, no multisampling, 1 shadow read a pixel, the 3D view at 100%",
                "shadow map 512, no multisampling, 1 shadow read a pixel, the 3D view at 75%",
                "shadow map 512, no multisampling, 1 shadow read a pixel, the 3D view at 50%",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void EachLevelGivesUpOneThingMoreAndNothingTwice(string tier, string[] levels)
    {
        Assert.Equal(levels, AdaptiveQuality.LevelsFrom(RenderQuality.Named(tier)!).Select(q => q.Describe()));
    }

    private sealed class Play(FrameRateGovernor governor)
    {
        private double now;

        public List<(double Time, int Level)> Changes { get; } = [];

        public void At(double fps, double seconds)
        {
            // The end is fixed before the loop while Frame moves the clock. The tiny tolerance
            // stops rounding in the summed frame times from adding one frame too many.
            for (var end = now + seconds; now < end - 1e-9;)
            {
                Frame(1 / fps);
            }
        }

        /// <summary>
        /// One long frame, which the governor does see; Pause moves the clock without telling it.
        /// </summary>
        public void Hitch(double seconds) => Frame(seconds);

        // No frames of play: a menu is drawn over it.
        public void Pause(double seconds) => now += seconds;

        private void Frame(double seconds)
        {
            // The clock moves first, so the governor is given the time at which the frame ended.
            now += seconds;
            if (governor.Frame(now, seconds))
            {
                Changes.Add((now, governor.Level));
            }
        }
    }
}
