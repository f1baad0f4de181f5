/*
 * Checks single actions (fades, moves, turns and scales) frame by frame against numbers worked out
 * by hand. Each test makes a rig, points an action at the rig's target with actionWith, starts it
 * with runAction and then steps the host; a watched action adds to the rig's reports when it
 * completes. A rig steps 0.02 seconds unless it is given another frame time, so one second is 50
 * steps. The last tests cover actions driven by an easing wrapper or a sequence, where the
 * completion hook and the order of steps matter.
 */
using System.Numerics;
using Swish.Actions;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Tests.Actions;

public sealed class LeafActionTests
{
    [Fact]
    public void AOneSecondFadeReachesHalfAfter25FramesAndCompletesOnThe51st()
    {
        using var rig = new ActionRig();
        var image = rig.Target.AddComponent<UiImage>();
        image.Color = Color.White;
        var fade = rig.Watch(rig.Add<CChangeColorImage>());
        fade.actionWith(image, new Color(1f, 1f, 1f, 0f), 1f);
        fade.runAction();

        rig.Host.Step(25);
        // 25 steps of 0.02 take away half of the alpha.
        Assert.Equal(0.5f, image.Color.A, 1e-5f);

        rig.Host.Step(25);
        // After 50 steps, rounding in the repeated subtraction leaves a trace of alpha, so the
        // fade has not arrived. The lower bound proves the trace is there; the 51st step then sets
        // the exact target and reports.
        Assert.InRange(image.Color.A, 1e-8f, 1e-6f);
        Assert.Empty(rig.Reports);

        rig.Host.Step();
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(ActionState.ActionComplete, fade.meState);
        Assert.Single(rig.Reports);
    }

    /// <summary>
    /// Ten steps give 10 x 0.02 = 0.2 in both cases, though at 0.04 seconds a frame 0.4 seconds
    /// have gone by. The fade counts frames, not elapsed time.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.04f)]
    public void AFadeStepsTheSameAmountPerFrameWhateverTheFrameTime(float frameSeconds)
    {
        using var rig = new ActionRig(frameSeconds);
        var image = rig.Target.AddComponent<UiImage>();
        var fade = rig.Add<CChangeColorImage>();
        fade.actionWith(image, Color.White, 1f);
        image.Color = Color.Clear;
        fade.runAction();

        rig.Host.Step(10);

        Assert.Equal(0.2f, image.Color.R, 1e-5f);
    }

    [Fact]
    public void AHalfSecondMoveToThreeFourPassesTwelveSixteenAndLandsExactlyOnThe25thFrame()
    {
        using var rig = new ActionRig();
        rig.Target.Transform.LocalPosition = new Vector3(0f, 0f, 7f);
        var move = rig.Watch(rig.Move(new Vector2(3f, 4f), 0.5f));
        move.runAction();

        rig.Host.Step(10);
        // The way is 5 units long (3, 4, 5) and takes 0.5 seconds, so a step covers 0.2. Ten steps
        // cover 2 units, split 3/5 and 4/5 into 1.2 and 1.6.
        Assert.Equal(1.2f, rig.Target.Transform.LocalPosition.X, 1e-5f);
        Assert.Equal(1.6f, rig.Target.Transform.LocalPosition.Y, 1e-5f);

        rig.Host.Step(14);
        Assert.Empty(rig.Reports);

        rig.Host.Step();
        // Compared without tolerance: the last step sets the destination itself and leaves the z
        // of 7 alone.
        Assert.Equal(new Vector3(3f, 4f, 7f), rig.Target.Transform.LocalPosition);
        Assert.Single(rig.Reports);
    }

    /// <summary>
    /// The angles are interpolated as plain numbers, with no search for the shorter way: 10 - 350 =
    /// -340 degrees over 50 steps is -6.8 a step. That gives 343.2 after one step and 350 - 170 =
    /// 180 after 25.
    /// </summary>
    [Fact]
    public void ATurnFrom350To10DegreesGoesBackThrough340()
    {
        using var rig = new ActionRig();
        rig.Target.Transform.EulerAngles = new Vector3(0f, 0f, 350f);
        var turn = rig.Add<CRotateTo>();
        turn.actionWith(rig.Target, new Vector3(0f, 0f, 10f), 1f);
        turn.runAction();

        rig.Host.Step();
        Assert.Equal(343.2f, rig.Target.Transform.EulerAngles.Z, 0.01f);

        rig.Host.Step(24);
        Assert.Equal(180f, rig.Target.Transform.EulerAngles.Z, 0.01f);

        rig.Host.Step(26);
        Assert.Equal(ActionState.ActionComplete, turn.meState);
        Assert.Equal(10f, rig.Target.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void ATurnFromGivenAnglesIgnoresTheObjectsOwnRotation()
    {
        using var rig = new ActionRig(0.25f);
        rig.Target.Transform.EulerAngles = new Vector3(0f, 0f, 200f);
        var turn = rig.Add<CRotateFromTo>();
        turn.actionWith(rig.Target, new Vector3(0f, 0f, 10f), new Vector3(0f, 0f, 50f), 1f);
        turn.runAction();

        rig.Host.Step();

        // One step is a quarter of the second, so the turn has gone a quarter of the way from 10
        // to 50. Starting from the object's own 200 degrees would give a different angle.
        Assert.Equal(20f, rig.Target.Transform.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void TheAmbientLightFadesLikeAnyColour()
    {
        using var rig = new ActionRig();
        rig.Host.Engine.RenderSettings.AmbientLight = Color.Black;
        var fade = rig.Watch(rig.Add<CScreenChangeColor>());
        fade.actionWith(new Color(1f, 0.5f, 0f, 1f), 0.5f);
        fade.runAction();

        rig.Host.Step(10);
        // Red goes from 0 to 1 in 25 steps, 0.04 each, so ten steps reach 0.4.
        Assert.Equal(0.4f, rig.Host.Engine.RenderSettings.AmbientLight.R, 1e-5f);
        rig.Host.Step(16);

        Assert.Single(rig.Reports);
        Assert.Equal(0.5f, rig.Host.Engine.RenderSettings.AmbientLight.G, 1e-5f);
    }

    /// <summary>
    /// With no distance to cover, arrival can't be what ends the move, so the time has to: three
    /// steps make 0.75 seconds and the fourth completes the full second.
    /// </summary>
    [Fact]
    public void AMoveWithNothingToTravelWaitsOutItsDurationAndSetsTheDestination()
    {
        using var rig = new ActionRig(0.25f);
        rig.Target.Transform.LocalPosition = new Vector3(2f, 2f, 0f);
        var move = rig.Watch(rig.Move(new Vector2(2f, 2f), 1f));
        move.runAction();

        rig.Host.Step(3);
        Assert.Empty(rig.Reports);
        rig.Host.Step();

        Assert.Single(rig.Reports);
        Assert.Equal(new Vector3(2f, 2f, 0f), rig.Target.Transform.LocalPosition);
    }

    [Fact]
    public void ALeafWithoutATargetNeverRuns()
    {
        using var rig = new ActionRig();
        // actionWith is never called, so the move has no target. Running it must neither throw nor
        // report, and its state stays at not running.
        var move = rig.Watch(rig.Add<CMoveTo>());
        move.runAction();
        rig.Host.Step(100);

        Assert.Equal(ActionState.ActionNotRunning, move.meState);
        Assert.Empty(rig.Reports);
    }

    [Fact]
    public void AFinishedScaleRunAgainAtItsDestinationCompletesAtItsFirstStep()
    {
        using var rig = new ActionRig();
        var ease = rig.Add<CEaseNone>();
        var scale = rig.Add<CScaleTo>();
        scale.actionWith(rig.Target, new Vector2(2f, 3f), 0.1f);
        ease.actionWithAction(scale);
        ease.runAction();
        rig.Host.Step(10);
        Assert.Equal(new Vector3(2f, 3f, 1f), rig.Target.Transform.LocalScale);

        // Runs the scale itself this time, not its wrapper. It already stands at (2, 3), so one
        // step is enough to complete it, where the first run took several.
        scale.runAction();
        rig.Host.Step();

        Assert.Equal(ActionState.ActionComplete, scale.meState);
    }

    [Fact]
    public void AScaleClearsItsCompletionHookOnItsFirstFrameSoOnlyAWrapperEndsIt()
    {
        using var rig = new ActionRig();
        var bare = rig.Add<CScaleTo>();
        bare.actionWith(rig.Target, new Vector2(2f, 2f), 0.1f);
        var wrapped = rig.Add<CScaleTo>();
        wrapped.actionWith(rig.Target, new Vector2(2f, 2f), 0.1f);
        var ease = rig.Add<CEaseNone>();
        ease.actionWithAction(wrapped);
        var calls = new List<string>();
        // A sequence moves on when its current action calls the completion hook. The bare scale
        // has dropped that hook, so it reaches its complete state while its sequence never gets to
        // the callback; the wrapper reports in its place.
        Sequence(rig, bare, () => calls.Add("bare")).runAction();
        Sequence(rig, ease, () => calls.Add("wrapped")).runAction();

        rig.Host.Step(20);

        Assert.Null(bare.internalAnimationCallBack);
        Assert.Equal(ActionState.ActionComplete, bare.meState);
        Assert.Equal(["wrapped"], calls);
    }

    [Fact]
    public void AWrappedMoveIsAdvancedTwiceAFrameByItsWrapperAndByItself()
    {
        using var rig = new ActionRig();

        // The wrapper steps first, so the move's own step lands on top of the eased value it was just given.
        var ease = rig.Add<CEaseCubic>();
        var move = rig.Move(new Vector2(1f, 0f), 0.5f);
        ease.actionWithAction(move, EaseType.EaseIn);
        ease.runAction();

        rig.Host.Step();

        // One step is 0.02 / 0.5 = 0.04 of the time. The wrapper sets the eased value 0.0016,
        // which is 0.04 squared, and the move then adds its own plain step of 0.04.
        Assert.Equal(0.0016f + 0.04f, rig.Target.Transform.LocalPosition.X, 1e-6f);
        Assert.True(move._SelfUpdate);
    }

    /// <summary>
    /// Puts a callback behind the given action, so the callback running proves that the action
    /// handed control back to the sequence.
    /// </summary>
    private static CSequence Sequence(ActionRig rig, CAction first, Action then)
    {
        var call = rig.Add<CCallFunc>();
        call.actionWithCallBack(() => then());
        var sequence = rig.Add<CSequence>();
        sequence.actionWithActions(first, call);
        return sequence;
    }
}
