/*
 * Tests check the ease wrappers, which run a clock of their own and hand the eased value to the
 * action they wrap. Wire builds a wrapper around a RecordingAction, whose Given list keeps the
 * values it receives in order. The length of a rig frame decides where on the curve each step
 * lands, so most tests compare Given with values worked out by hand.
 */
using Swish.Actions;

namespace Swish.Tests.Actions;

public sealed class EaseCurveTests
{
    // One frame of the given length puts the curve input t at frame / duration.
    public static TheoryData<string, EaseType, float, float, float> Points => new()
    {
        { "cubic", EaseType.EaseIn, 0.5f, 0.25f, 0.25f },
        { "cubic", EaseType.EaseOut, 0.5f, 0.25f, 0.70710677f },
        { "cubic", EaseType.EaseIn, 1f, 0.3f, 0.3f },
        { "cubic", EaseType.EaseIn, 2f, 0.5f, 0.5f },
        { "cubic", EaseType.EaseOut, 2f, 1f, 0.25f },
        { "cubic", EaseType.EaseInOut, 0.5f, 0.125f, 0.125f },
        { "cubic", EaseType.EaseInOut, 0.5f, 0.375f, 0.875f },
        { "exponential", EaseType.EaseIn, 1f, 0.5f, 0.03025f },
        { "exponential", EaseType.EaseOut, 1f, 0.5f, 0.96875f },
        { "exponential", EaseType.EaseInOut, 1f, 0.25f, 0.015625f },
        { "exponential", EaseType.EaseInOut, 1f, 0.75f, 0.984375f },
        { "elastic", EaseType.EaseIn, 1f, 0.5f, -0.015625f },
        { "elastic", EaseType.EaseOut, 1f, 0.5f, 1.015625f },
        { "elastic", EaseType.EaseInOut, 1f, 0.75f, 1.0078125f },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void CurvesGiveTheirTargetTheExpectedValue(string curve, EaseType type, float duration, float frame, float expected)
    {
        using var rig = new ActionRig(frame);
        var (ease, target) = Wire(rig, curve, type, duration);
        ease.runAction();

        rig.Host.Step();

        // Only the first value is compared, because a frame that also ends the action hands over a
        // further one.
        Assert.Equal(expected, target.Given[0], 1e-5f);
    }

    [Fact]
    public void TheExponentialInCurveDipsBelowZeroJustAfterTheStart()
    {
        using var rig = new ActionRig(0.000001f);
        var (ease, target) = Wire(rig, "exponential", EaseType.EaseIn, 1f);
        ease.runAction();

        rig.Host.Step();

        // Close to t = 0 the curve gives 2^-10 - 0.001, about -0.0000234, so the target briefly
        // gets a value just below its start.
        Assert.InRange(target.Given[0], -0.0000240f, -0.0000230f);
    }

    [Fact]
    public void AnUnknownEaseTypeHoldsTheTargetAtItsStartThenJumpsToTheEnd()
    {
        using var rig = new ActionRig(0.25f);
        var (ease, target) = Wire(rig, "cubic", (EaseType)7, 1f);
        ease.runAction();

        rig.Host.Step(4);

        // Four frames give five values: the last frame first hands over the curve's 0, then the
        // closing 1.
        Assert.Equal([0f, 0f, 0f, 0f, 1f], target.Given);
        Assert.Equal(ActionState.ActionComplete, ease.meState);
    }

    [Fact]
    public void ThePassOverTheEndIsAppliedThenReplacedByExactlyOne()
    {
        using var rig = new ActionRig(0.3f);
        var (ease, target) = Wire(rig, "cubic", EaseType.EaseIn, 0.5f);
        ease.runAction();

        rig.Host.Step(2);

        // The second frame reaches 0.6 s of 0.5 s, so t is 1.2 and its square 1.44 is handed over
        // unclamped. The exact 1 follows in the same frame, which leaves the target at its end.
        Assert.Equal(1.44f, target.Given[1], 1e-5f);
        Assert.Equal(1f, target.Given[2]);
        Assert.Equal(1f, ease.mfInnerActionCompletion);
    }

    [Fact]
    public void APausedWrapperStopsItsClockAndResumesFromTheSameTime()
    {
        using var rig = new ActionRig(0.25f);
        var (ease, target) = Wire(rig, "none", EaseType.EaseIn, 1f);
        ease.runAction();
        rig.Host.Step();

        ease.pauseAction();
        rig.Host.Step(10);
        ease.resumeAction();
        rig.Host.Step();

        // The "none" curve passes t through, so the values show the clock itself. The ten paused
        // frames add no entry, and the next value goes on from 0.25.
        Assert.Equal([0.25f, 0.5f], target.Given);
        Assert.Equal(ActionState.ActionRun, ease.meState);
    }

    [Fact]
    public void WiringTakesTheTargetsDurationAndHookAndStopsItAdvancingItself()
    {
        using var rig = new ActionRig();
        var target = rig.Add<RecordingAction>();
        target._duration = 0.25f;
        // The hook throws, so the call at the end of the test fails if wiring left it in place.
        target.internalAnimationCallBack = _ => throw new InvalidOperationException("the old hook must be gone");
        var ease = rig.Add<CEaseCubic>();

        ease.actionWithAction(target, EaseType.EaseOut);

        Assert.False(target._SelfUpdate);
        Assert.Equal(0.25f, ease._duration);
        // The rate is 1 / 0.25 = 4 and the reverse rate is its inverse, so the curve's power comes
        // from the target's duration. Set the duration before wiring, or the wrapper takes over
        // the wrong one.
        Assert.Equal(4f, ease.mfRate);
        Assert.Equal(0.25f, ease.mfReverseRate);
        target.internalAnimationCallBack!(target);
    }

    [Fact]
    public void AWrapperStartedTwiceInAFrameRunsItsAnimationOnce()
    {
        using var rig = new ActionRig(0.25f);
        var (ease, target) = Wire(rig, "none", EaseType.EaseIn, 1f);
        ease.runAction();
        ease.runAction();

        rig.Host.Step(6);

        // The target is started twice, yet each frame gives one value and time moves at normal
        // speed. The end comes in frame 4, and the remaining two frames add nothing.
        Assert.Equal(2, target.Runs);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f], target.Given);
    }

    /// <summary>
    /// Sets the duration before wiring, because the wrapper copies it then. CEaseNone is wired
    /// apart since it takes no ease type, so type has no effect with "none". Any name other than
    /// the three tested for gives the elastic curve. The wrapper is returned not yet started.
    /// </summary>
    private static (CEaseWrapper Ease, RecordingAction Target) Wire(ActionRig rig, string curve, EaseType type, float duration)
    {
        var target = rig.Add<RecordingAction>();
        target._duration = duration;
        CEaseWrapper ease;
        if (curve == "none")
        {
            var none = rig.Add<CEaseNone>();
            none.actionWithAction(target);
            ease = none;
        }
        else
        {
            CEaseAction eased = curve switch
            {
                "cubic" => rig.Add<CEaseCubic>(),
                "exponential" => rig.Add<CEaseExponential>(),
                _ => rig.Add<CEaseElastic>(),
            };
            eased.actionWithAction(target, type);
            ease = eased;
        }

        return (ease, target);
    }
}
