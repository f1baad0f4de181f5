/*
 * Tests run actions that hold other actions, plus the callback actions used inside them, on an
 * ActionRig that steps a host by a fixed frame length. Actions are added to the rig, configured
 * through their actionWith... method and then started with runAction. Those passed through Watch
 * add to rig.Reports when they complete, so the tests count completions there. Most use 0.25 s
 * frames, which are exact in binary, so a delay ends in a predictable frame.
 */
using System.Numerics;
using Swish.Actions;

namespace Swish.Tests.Actions;

public sealed class CompositeActionTests
{
    [Fact]
    public void ASequenceOfADelayAndACallCallsInTheFrameTheDelayEnds()
    {
        using var rig = new ActionRig(0.25f);
        var calls = 0;
        var delay = rig.Add<CDelayTime>();
        delay.actionWithDuration(1f);
        var call = rig.Add<CCallFunc>();
        call.actionWithCallBack(() => calls++);
        var sequence = rig.Watch(rig.Add<CSequence>());
        sequence.actionWithActions(delay, call);
        sequence.runAction();

        // Three frames make 0.75 s of the 1 s delay. The fourth ends it, and the call must run in
        // that same frame, not one later.
        rig.Host.Step(3);
        Assert.Equal(0, calls);
        rig.Host.Step();

        Assert.Equal(1, calls);
        Assert.Single(rig.Reports);
    }

    [Fact]
    public void AGroupReportsRightAfterItsLastChildInThatChildsFrame()
    {
        using var rig = new ActionRig(0.25f);
        // The children end in frames 1, 3 and 2, so the last to end is not the last in the list.
        // Run side by side they need three frames; one after another they would need six.
        var delays = new[] { 0.25f, 0.75f, 0.5f }.Select(seconds =>
        {
            var delay = rig.Add<CDelayTime>();
            delay.actionWithDuration(seconds);
            return delay;
        }).ToArray();
        var group = rig.Add<CSpawnAction>();
        group.actionWithActions(delays);
        var calledAt = new List<(long Frame, int Done)>();
        var call = rig.Add<CCallFunc>();
        call.actionWithCallBack(() => calledAt.Add((rig.Host.Engine.Time.FrameCount, delays.Count(d => d.meState == ActionState.ActionComplete))));
        var sequence = rig.Add<CSequence>();
        sequence.actionWithActions(group, call);
        sequence.runAction();

        rig.Host.Step(10);

        // The one call comes in frame 3 and already sees all three delays complete.
        Assert.Equal([(3L, 3)], calledAt);
    }

    [Fact]
    public void ACallWithAnObjectHandsItOverAndReportsAtOnceEachTimeItRuns()
    {
        using var rig = new ActionRig();
        var given = new List<string?>();
        var call = rig.Watch(rig.Add<CCallFuncWithObj>());
        call.actionWithCallBack(obj => given.Add(obj?.Name), rig.Target);

        // No frame is stepped here: the callback and the report both happen inside runAction.
        call.runAction();
        call.runAction();

        Assert.Equal(["Target", "Target"], given);
        Assert.Equal(2, rig.Reports.Count);
    }

    [Fact]
    public void ARepeatOfTwoRunsAHalfSecondMoveThreeTimesThenReportsOnce()
    {
        using var rig = new ActionRig();
        var move = rig.Move(new Vector2(3f, 4f), 0.5f);
        var repeat = rig.Watch(rig.Add<CRepeat>());
        // The number counts the extra runs, so 2 means three runs. Each takes 25 frames, 75 in
        // all: after 25 + 49 = 74 nothing is reported, and the next frame reports.
        repeat.actionWithAction(move, 2);
        repeat.runAction();

        rig.Host.Step(25);
        Assert.Equal(new Vector3(3f, 4f, 0f), rig.Target.Transform.LocalPosition);
        rig.Host.Step(49);
        Assert.Empty(rig.Reports);

        rig.Host.Step();
        Assert.Single(rig.Reports);
        Assert.Equal(0, repeat._loop);

        rig.Host.Step(100);
        Assert.Single(rig.Reports);
    }

    [Fact]
    public void ARepeatForEverNeverReports()
    {
        using var rig = new ActionRig(0.25f);
        var delay = rig.Add<CDelayTime>();
        delay.actionWithDuration(0.5f);
        var repeat = rig.Watch(rig.Add<CRepeat>());
        // A count of -1 repeats without end. The 200 frames are 50 s, enough for a hundred runs of
        // the half-second delay.
        repeat.actionWithAction(delay, -1);
        repeat.runAction();

        rig.Host.Step(200);

        Assert.Empty(rig.Reports);
        Assert.Equal(ActionState.ActionRun, delay.meState);
    }

    [Fact]
    public void ASequenceWithAMissingElementStopsThereAndAnEmptyOneNeverReports()
    {
        using var rig = new ActionRig(0.25f);
        var delay = rig.Add<CDelayTime>();
        delay.actionWithDuration(0.25f);
        var broken = rig.Watch(rig.Add<CSequence>());
        broken.actionWithActions(delay, null);
        var empty = rig.Watch(rig.Add<CSequence>());
        empty.actionWithActions();
        broken.runAction();
        empty.runAction();

        rig.Host.Step(10);

        // The index has moved past the delay to the null element and stays there, with no
        // exception and no report. The sequence without elements stays silent as well.
        Assert.Equal(1, broken.actionIndex);
        Assert.Empty(rig.Reports);
    }

    [Fact]
    public void PausingASequencePausesEveryChildAndResumingLetsThemGoOn()
    {
        using var rig = new ActionRig(0.25f);
        var first = rig.Add<CDelayTime>();
        first.actionWithDuration(0.5f);
        var second = rig.Add<CDelayTime>();
        second.actionWithDuration(0.5f);
        var sequence = rig.Watch(rig.Add<CSequence>());
        sequence.actionWithActions(first, second);
        sequence.runAction();
        rig.Host.Step();

        sequence.pauseAction();
        rig.Host.Step(10);
        // One frame of 0.25 s is half of the first delay, and the ten paused frames add nothing.
        // After resuming, one frame ends the first delay and two more run the second.
        Assert.Equal(0.5f, first.mfCompletion);
        sequence.resumeAction();
        rig.Host.Step(3);

        Assert.Single(rig.Reports);
    }
}
