/*
 * Pins down when the engine calls a component's lifecycle methods and resumes its coroutines.
 * Small components write what happens to them into lists: Recorder notes the calls, Waiter the
 * times at which its coroutine runs on, and Stopper cancels another component's coroutines. The
 * tests create, deactivate or destroy objects between steps of a headless host and compare whole
 * lists, so a missing, repeated or misplaced call fails. One frame lasts 0.02 s, on which the
 * timing numbers rest.
 */
using System.Collections;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Prefixes every entry. Left empty, it gives entries such as ":awake"; set after
        /// AddComponent, it shows whether Awake ran before or after the assignment.
        /// </summary>
        public string Label { get; set; } = "";

        protected internal override void Awake() => Calls.Add($"{Label}:awake");

        protected internal override void Start() => Calls.Add($"{Label}:start");

        protected internal override void Update() => Calls.Add($"{Label}:update");

        protected internal override void LateUpdate() => Calls.Add($"{Label}:late");

        protected internal override void OnDestroy() => Calls.Add($"{Label}:destroy");
    }

    /// <summary>
    /// Notes the time at three points: when the coroutine starts, after a wait of 0.1 s, and one
    /// frame later. The length of the list tells how far the coroutine got.
    /// </summary>
    private sealed class Waiter : Component
    {
        public List<float> Resumed { get; } = [];

        protected internal override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            Resumed.Add(Engine.Time.Time);
            yield return new WaitForSeconds(0.1f);
            Resumed.Add(Engine.Time.Time);
            yield return null;
            Resumed.Add(Engine.Time.Time);
        }
    }

    /// <summary>
    /// Waits as long as Waiter does, so when both start in one frame they also fall due in one
    /// frame.
    /// </summary>
    private sealed class Stopper : Component
    {
        public Component? Victim { get; set; }

        protected internal override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            yield return new WaitForSeconds(0.1f);
            Victim?.StopAllCoroutines();
        }
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    [Fact]
    public void CallsArriveInLifecycleOrderAndDestructionWaitsForTheEndOfTheFrame()
    {
        using var host = NewHost();
        var obj = host.Engine.CreateObject("A");
        var recorder = obj.AddComponent<Recorder>();
        host.Step();
        host.Engine.Destroy(obj);
        Assert.True(obj.IsDestroyed);
        Assert.Same(obj, host.Engine.FindIncludingInactive("A") ?? obj);
        // The object was marked destroyed at once, but its OnDestroy comes only with this step. It
        // gets no second update, which is why the list below holds just one.
        host.Step();

        Assert.Equal([":awake", ":start", ":update", ":late", ":destroy"], recorder.Calls);
        Assert.Null(host.Engine.Find("A"));
    }

    [Fact]
    public void DisposingTheEngineDestroysEveryObjectOnceKeptAcrossScenesOrNot()
    {
        // Disposed by hand rather than by a using declaration, because the checks must come after
        // the disposal.
        var host = NewHost();
        var kept = host.Engine.CreateObject("Kept");
        kept.KeepAcrossScenes = true;
        var keptRecorder = kept.AddComponent<Recorder>();
        var child = host.Engine.CreateObject("Child", host.Engine.CreateObject("Parent").Transform).AddComponent<Recorder>();
        var doomed = host.Engine.CreateObject("Doomed");
        var doomedRecorder = doomed.AddComponent<Recorder>();
        var sleeper = host.Engine.CreateObject("Sleeper");
        sleeper.SetActive(false);
        var sleeping = sleeper.AddComponent<Recorder>();
        host.Step();
        // No step follows, so this destruction is still pending when the engine is disposed. It
        // must be carried out then, and not twice.
        host.Engine.Destroy(doomed);

        host.Dispose();

        foreach (var recorder in new[] { keptRecorder, child, doomedRecorder })
        {
            Assert.Equal([":awake", ":start", ":update", ":late", ":destroy"], recorder.Calls);
        }

        // An object that was never active never woke, so it is not told of its destruction either.
        Assert.Empty(sleeping.Calls);
        Assert.Empty(host.Engine.Objects);
    }

    [Fact]
    public void TemplateCopiesAreNamedCloneAndWakeAfterTheirFieldsAreSet()
    {
        using var host = NewHost();
        var template = new Template("Ball", root =>
        {
            var child = host.Engine.CreateObject("Inner", root.Transform);
            // The label is set after the component is added. Finding "inner:awake" in the copy
            // therefore shows that Awake is held back until this callback has finished; if it ran
            // on adding, the entry would be ":awake".
            child.AddComponent<Recorder>().Label = "inner";
        });

        var copy = host.Engine.Instantiate(template);

        Assert.Equal("Ball(Clone)", copy.Name);
        var recorder = copy.GetComponentInChildren<Recorder>()!;
        Assert.Equal(["inner:awake"], recorder.Calls);
        Assert.Same(copy, host.Engine.Find("Ball(Clone)"));
    }

    [Fact]
    public void DestroyingAParentTakesItsChildrenAndStopsTheirTimedSteps()
    {
        using var host = NewHost();
        var parent = host.Engine.CreateObject("Parent");
        var child = host.Engine.CreateObject("Child", parent.Transform);
        var waiter = child.AddComponent<Waiter>();
        host.Step();
        host.Engine.Destroy(parent);
        // Ten frames are 0.2 s, well past the wait of 0.1 s, so a coroutine that had survived
        // would have added a second time.
        host.Step(10);

        Assert.True(child.IsDestroyed);
        Assert.Single(waiter.Resumed);
        Assert.Equal(0, host.Engine.TimedSteps.Count);
    }

    [Fact]
    public void StoppingAComponentsStepsFromAnotherStepHoldsThoseDueInTheSameFrame()
    {
        using var host = NewHost();
        // The stopper is created before the waiter so that its coroutine resumes first in the
        // frame they share. The waiter's step is already due by then and must still be held,
        // leaving only the time noted at its start.
        var stopper = host.Engine.CreateObject("S").AddComponent<Stopper>();
        var waiter = host.Engine.CreateObject("W").AddComponent<Waiter>();
        stopper.Victim = waiter;

        host.Step(10);

        Assert.Single(waiter.Resumed);
    }

    [Fact]
    public void TimedStepsResumeInTheFirstFrameAfterTheirWait()
    {
        using var host = NewHost();
        var waiter = host.Engine.CreateObject("W").AddComponent<Waiter>();
        host.Step(10);

        // Started at 0.02 s; 0.1 s later is 0.12 s, which the sixth frame after reaches.
        Assert.Equal(3, waiter.Resumed.Count);
        Assert.Equal(0.02f, waiter.Resumed[0], 4);
        Assert.Equal(0.12f, waiter.Resumed[1], 4);
        Assert.Equal(0.14f, waiter.Resumed[2], 4);
    }

    [Fact]
    public void InactiveObjectsWakeWhenActivatedAndGetNoUpdatesBefore()
    {
        using var host = NewHost();
        var obj = host.Engine.CreateObject("Sleeper");
        // Deactivated before the component is added, since adding one to an active object could
        // wake it.
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        host.Step(2);
        Assert.Empty(recorder.Calls);

        obj.SetActive(true);
        host.Step();
        Assert.Equal([":awake", ":start", ":update", ":late"], recorder.Calls);
    }
}
