using System.Diagnostics;
using System.Numerics;
using Swish.Platform.App;
using Swish.Platform.Art;
using Swish.Platform.Audio;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Platform.Input;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.Services;
using Swish.Platform.Storage;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Platform;

/// <summary>Runs a scene of objects and components one frame at a time; hosts drive it.</summary>
/// <remarks>
/// Structural changes are applied at fixed points: components added inside a template copy wake together
/// when the copy is complete, first-frame calls happen at the start of the next frame, and destruction
/// happens at the end of the frame. Walks over components use a snapshot, so a list never changes under them.
/// </remarks>
public sealed class Engine : IDisposable
{
    // The engine running component code on this thread now: set for a frame and for every other call into components.
    [ThreadStatic]
    private static Engine? running;

    // The engine a host made current for its thread or async flow, for code between frames (a test, a host's set-up).
    private static readonly AsyncLocal<Engine?> Ambient = new();

    private readonly List<GameObject> objects = [];
    private readonly List<Component> components = [];
    private readonly List<Component> pendingAwake = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> startBatch = [];
    private readonly List<GameObject> destroyQueue = [];
    private Component[] walk = new Component[64];
    private int constructionDepth;
    private long nextCreationOrder;
    private readonly Action[] phases;
    private double physicsLag;
    private float frameSeconds;
    private double? realSeconds;
    private KeyValueStore? store;
    private ServiceLocator? services;

    /// <summary>Makes an engine with an empty scene.</summary>
    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new Log { ToStandardError = Options.LogToStandardError };
        Log.OpenFile(Path.Combine(Options.ResolvedDataDirectory, Log.DefaultFileName));
        Random = new RandomSource(Options.Seed);
        CosmeticRandom = new RandomSource(Options.Seed);
        Resources = new Resources(Options.ResolvedAssetsDirectory, Log);
        TimedSteps = new TimedSteps(Time);
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Audio = new AudioMixer(synthesises: !Options.OutcomeOnly);

        // The order of these phases is part of the engine's contract: components rely on it.
        phases = new Action[Enum.GetValues<FramePhase>().Length];
        phases[(int)FramePhase.Time] = () => Time.Advance(frameSeconds, realSeconds ?? (Time.PreciseRealTime + frameSeconds));
        phases[(int)FramePhase.Input] = () =>
        {
            Input.Latch();
            FrameTap?.OnFrame(this.frameSeconds, Input);
        };
        phases[(int)FramePhase.Completions] = RunCompletions;
        phases[(int)FramePhase.Start] = RunStarts;
        phases[(int)FramePhase.UiClicks] = Ui.DispatchClicks;
        phases[(int)FramePhase.Physics] = StepPhysics;
        phases[(int)FramePhase.Update] = RunUpdates;
        phases[(int)FramePhase.TimedSteps] = TimedSteps.Run;
        phases[(int)FramePhase.LateUpdate] = RunLateUpdates;
        phases[(int)FramePhase.Destruction] = ApplyDestruction;
    }

    /// <summary>The engine whose frame (or other call into components) is running on this thread, else the one made current for this flow by <see cref="MakeCurrent"/>; null when none.</summary>
    /// <remarks>Managers are found through it, so two games on two threads of one process each find their own.</remarks>
    public static Engine? Current => running ?? Ambient.Value;

    /// <summary>What the host asked for at start-up.</summary>
    public EngineOptions Options { get; }

    /// <summary>The game's log.</summary>
    public Log Log { get; }

    /// <summary>The player's persistent values, in "swish.db" in the data folder; opened on first use.</summary>
    public KeyValueStore Store => store ??= KeyValueStore.Open(Path.Combine(Options.ResolvedDataDirectory, KeyValueStore.DefaultFileName), Log);

    /// <summary>The outside services (videos, games service, analytics, web, URLs, connectivity, sharing); made on first use.</summary>
    public ServiceLocator Services => services ??= new ServiceLocator(this);

    /// <summary>Results of background work waiting to be handed to the game on the main thread.</summary>
    public CompletionQueue Completions { get; } = new();

    /// <summary>Frame, game and real time.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's pointer, touches and keys.</summary>
    public InputState Input { get; } = new();

    /// <summary>The drawing area's size in pixels.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>Every random draw that decides the game: spawns, the basket, offers. A replay reseeds it.</summary>
    public RandomSource Random { get; }

    /// <summary>Draws for what is only seen or heard (which bounce sound, a particle's path), which settings may leave out.</summary>
    /// <remarks>Kept apart so that switching sounds off or drawing fewer particles never moves a draw that decides the game.</remarks>
    public RandomSource CosmeticRandom { get; }

    /// <summary>Shipped text and data files.</summary>
    public Resources Resources { get; }

    /// <summary>The scene's templates by name.</summary>
    public TemplateLibrary Templates { get; } = new();

    /// <summary>The named layers.</summary>
    public Layers Layers { get; } = new();

    /// <summary>Timed steps of every component.</summary>
    public TimedSteps TimedSteps { get; }

    /// <summary>The rigid-body world.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The user-interface canvas: its items and click dispatch.</summary>
    public UiSystem Ui { get; }

    /// <summary>Ambient colour and the main light.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The mixer every audio source plays through; the host pulls its output.</summary>
    public AudioMixer Audio { get; }

    /// <summary>Time spent in each phase, for the benchmark.</summary>
    public FrameTimings Timings { get; } = new();

    /// <summary>Whether phase timings are measured; off by default.</summary>
    public bool MeasureTimings { get; set; }

    /// <summary>What sees each frame's time step and input once they are latched; null for nothing.</summary>
    public IFrameTap? FrameTap { get; set; }

    /// <summary>The clock as the current frame found it, before its time step.</summary>
    public EngineClock FrameStartClock { get; private set; }

    /// <summary>Set when the game asked to quit; hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True while the app is in the background.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The managers of this engine's scene, one of each kind.</summary>
    public ManagerRegistry Managers { get; } = new();

    /// <summary>The game's other per-engine values, one of each type.</summary>
    public EngineLocals Locals { get; } = new();

    /// <summary>Where painted pictures are kept between starts; null (the default) paints every picture.</summary>
    /// <remarks>The desktop host opens a folder for them (<see cref="PaintedPictures.Open"/>); tests and the headless host do not.</remarks>
    public PaintedPictures? Pictures { get; set; }

    /// <summary>Every live object, in creation order.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    /// <summary>The camera tagged "MainCamera", else the first camera, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var component in components)
            {
                if (component is Camera camera && !camera.GameObject.IsDestroyed && camera.GameObject.ActiveInHierarchy)
                {
                    if (camera.GameObject.Tag == "MainCamera")
                    {
                        return camera;
                    }

                    first ??= camera;
                }
            }

            return first;
        }
    }

    /// <summary>Makes an empty object under <paramref name="parent"/> (null: at the root).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var created = new GameObject(this, name);
        objects.Add(created);
        created.Transform.SetParent(parent, worldPositionStays: false);
        return created;
    }

    /// <summary>Makes a copy of <paramref name="template"/>, named "Name(Clone)", under <paramref name="parent"/>.</summary>
    /// <remarks>The copy's components wake once the whole tree is built.</remarks>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        return Construct((template, parent), static (engine, state) =>
        {
            var root = engine.CreateObject(state.template.CloneName, state.parent);
            state.template.Build(root);
            return root;
        });
    }

    /// <summary>Makes a copy of <paramref name="template"/> at a world position, keeping the rotation the template gives it.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        Construct((template, position, parent), static (engine, state) =>
        {
            var root = engine.Instantiate(state.template, state.parent);
            root.Transform.Position = state.position;
            return root;
        });

    /// <summary>Makes a copy of <paramref name="template"/> at a world position and rotation.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Construct((template, position, rotation, parent), static (engine, state) =>
        {
            // Placed before anything wakes, so the copy's Awake already sees where it stands.
            var root = engine.Instantiate(state.template, state.parent);
            root.Transform.Position = state.position;
            root.Transform.Rotation = state.rotation;
            return root;
        });

    /// <summary>Makes a copy of the template called <paramref name="templateName"/>, or returns null with a log line.</summary>
    public GameObject? Instantiate(string templateName, Transform? parent = null)
    {
        var template = Templates.Find(templateName);
        if (template is null)
        {
            Log.Write($"Missing template {templateName}");
            return null;
        }

        return Instantiate(template, parent);
    }

    /// <summary>Builds objects whose components should wake together, as a template copy does.</summary>
    public void Build(Action build)
    {
        Construct(build, static (_, action) =>
        {
            action();
            return true;
        });
    }

    /// <summary>Destroys <paramref name="target"/> and its children at the end of the frame.</summary>
    /// <remarks>The object stays readable until then; <see cref="GameObject.IsDestroyed"/> is true at once.</remarks>
    public void Destroy(GameObject? target)
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        MarkDestroyed(target);
        destroyQueue.Add(target);
    }

    /// <summary>The first active object named <paramref name="name"/>, or null.</summary>
    public GameObject? Find(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Name == name && candidate.ActiveInHierarchy)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The first object named <paramref name="name"/>, active or not, or null.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var candidate in objects)
        {
            if (!candidate.IsDestroyed && candidate.Name == name)
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>Every active object tagged <paramref name="tag"/>.</summary>
    public List<GameObject> FindWithTag(string tag) =>
        objects.Where(o => !o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy).ToList();

    /// <summary>The first live component of type <typeparamref name="T"/> on an active object, or null.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.GameObject.IsDestroyed && component.GameObject.ActiveInHierarchy)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Replaces the scene: every object not kept across scenes is destroyed, then <paramref name="build"/> runs.</summary>
    public void LoadScene(Action<Engine> build)
    {
        DestroyRoots(keptToo: false);
        Build(() => build(this));
    }

    /// <summary>Tells every component that the app went to the background (true) or came back (false).</summary>
    public void SetBackground(bool background)
    {
        if (InBackground == background)
        {
            return;
        }

        InBackground = background;
        using var current = Run();
        foreach (var component in Snapshot())
        {
            if (component is { Awoken: true } && !component.GameObject.IsDestroyed)
            {
                component.OnApplicationPause(background);
            }
        }
    }

    /// <summary>Makes this engine <see cref="Current"/> for the calling thread or async flow between frames, until another is made current or this one is disposed.</summary>
    /// <remarks>Hosts call it once they made the engine; frames and scene building make their engine current by themselves.</remarks>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Raised when the player asks to close the game, by the window's close button; the game may ask before it quits.</summary>
    public event Action? CloseRequested;

    /// <summary>The player asks to close the game: its <see cref="CloseRequested"/> handler decides, and without one the game quits.</summary>
    public void RequestClose()
    {
        if (CloseRequested is { } ask)
        {
            ask();
        }
        else
        {
            Quit();
        }
    }

    /// <summary>Puts the clock where a recorded game found it, so a replay's float arithmetic rounds as the game's did.</summary>
    /// <remarks>Between frames only. Timed steps already waiting keep their deadlines on the old clock.</remarks>
    public void SetClock(EngineClock clock)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(clock.GameSeconds);
        ArgumentOutOfRangeException.ThrowIfNegative(clock.PhysicsLag);
        Time.Set(clock.GameSeconds);
        physicsLag = clock.PhysicsLag;
    }

    /// <summary>Runs one frame of <paramref name="frameSeconds"/> seconds.</summary>
    /// <param name="frameSeconds">Game time the frame advances.</param>
    /// <param name="realSeconds">Real seconds since start-up; null to advance it with the game clock.</param>
    public void RunFrame(float frameSeconds, double? realSeconds = null)
    {
        this.frameSeconds = frameSeconds;
        this.realSeconds = realSeconds;
        FrameStartClock = new EngineClock(Time.PreciseTime, physicsLag);
        using var current = Run();

        // Time, Input, Completions, Start, UiClicks, Physics, Update, TimedSteps, LateUpdate, Destruction: see FramePhase.
        for (var phase = 0; phase < phases.Length; phase++)
        {
            if (!MeasureTimings)
            {
                phases[phase]();
                continue;
            }

            var started = Stopwatch.GetTimestamp();
            phases[phase]();
            Timings.Add((FramePhase)phase, Stopwatch.GetTimestamp() - started);
        }

        if (MeasureTimings)
        {
            Timings.EndFrame();
        }
    }

    private void RunCompletions()
    {
        Completions.Run();
        store?.RetryWaitingWrites(Time.PreciseRealTime);
    }

    /// <summary>Ends the engine: every object is destroyed, those kept across scenes too, then physics, services, store and log close.</summary>
    /// <remarks>
    /// The components' destruction calls run first, so whatever a component holds outside the engine (a
    /// class-wide reference to itself, a subscription, a playing sound) is let go and nothing of an ended game
    /// reaches the next engine in the same process.
    /// </remarks>
    public void Dispose()
    {
        try
        {
            DestroyRoots(keptToo: true);
        }
        finally
        {
            if (Ambient.Value == this)
            {
                Ambient.Value = null;
            }

            Physics.Dispose();
            services?.Dispose();
            store?.Dispose();
            Log.Dispose();
        }
    }

    private void DestroyRoots(bool keptToo)
    {
        using var current = Run();
        foreach (var root in objects.Where(o => o.Transform.Parent is null && (keptToo || !o.KeepAcrossScenes)).ToList())
        {
            Destroy(root);
        }

        ApplyDestruction();
    }

    internal void Register(Component component)
    {
        using var current = Run();
        component.CreationOrder = nextCreationOrder++;
        components.Add(component);
        if (constructionDepth > 0)
        {
            pendingAwake.Add(component);
        }
        else
        {
            TryAwake(component);
        }
    }

    internal void AwakeActivated(GameObject activated)
    {
        // Showing an object whose components are all awake is common (the equalizer's segments at every
        // reading), so that is checked first, without collecting anything.
        if (!HasSleepingComponent(activated))
        {
            return;
        }

        using var current = Run();
        foreach (var component in activated.GetComponentsInChildren<Component>())
        {
            if (!component.Awoken && !pendingAwake.Contains(component))
            {
                TryAwake(component);
            }
        }
    }

    private static bool HasSleepingComponent(GameObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return false;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].Awoken)
            {
                return true;
            }
        }

        for (var i = 0; i < node.Transform.ChildCount; i++)
        {
            if (HasSleepingComponent(node.Transform.GetChild(i).GameObject))
            {
                return true;
            }
        }

        return false;
    }

    private void FlushAwake()
    {
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var component in batch)
            {
                TryAwake(component);
            }
        }
    }

    private void TryAwake(Component component)
    {
        if (component.Awoken || component.GameObject.IsDestroyed || !component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        component.Awoken = true;
        Managers.Join(component);
        component.Awake();
        pendingStart.Add(component);
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        // A reused batch: components that wait for enabling are carried every frame, and must cost nothing.
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        try
        {
            foreach (var component in startBatch)
            {
                if (component.GameObject.IsDestroyed)
                {
                    continue;
                }

                if (!component.IsActiveAndEnabled)
                {
                    // Start waits until the component is enabled and its object active, as the first Update would.
                    pendingStart.Add(component);
                    continue;
                }

                component.Started = true;
                component.Start();
            }
        }
        finally
        {
            startBatch.Clear();
        }
    }

    private void StepPhysics()
    {
        // A long frame (a hitch, a debugger) runs at most five steps, so the game slows down rather than spiralling.
        physicsLag = Math.Min(physicsLag + frameSeconds, Time.FixedDeltaTime * 5.0);
        while (physicsLag >= Time.FixedDeltaTime - 1e-6)
        {
            Physics.Step(Time.FixedDeltaTime);
            physicsLag -= Time.FixedDeltaTime;
        }
    }

    // Components made inside build wake together once the outermost construction ends; a build that throws wakes nothing.
    // The builds passed in are static lambdas with their state in a tuple, so a copy allocates nothing more than its objects.
    private TResult Construct<TState, TResult>(TState state, Func<Engine, TState, TResult> build)
    {
        using var current = Run();
        constructionDepth++;
        TResult result;
        try
        {
            result = build(this, state);
        }
        finally
        {
            constructionDepth--;
        }

        if (constructionDepth == 0)
        {
            FlushAwake();
        }

        return result;
    }

    private void RunUpdates() => RunOnStarted(static component => component.Update());

    private void RunLateUpdates() => RunOnStarted(static component => component.LateUpdate());

    // Walks a snapshot, so components created or destroyed by a call neither join nor break this walk.
    // The lambdas passed in are static, so the compiler caches them and a frame allocates nothing here.
    private void RunOnStarted(Action<Component> call)
    {
        var count = SnapshotInto();
        for (var i = 0; i < count; i++)
        {
            var component = walk[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                call(component);
            }
        }

        Array.Clear(walk, 0, count);
    }

    private int SnapshotInto()
    {
        if (walk.Length < components.Count)
        {
            walk = new Component[components.Count * 2];
        }

        components.CopyTo(walk);
        return components.Count;
    }

    private Component[] Snapshot() => [.. components];

    private RunningScope Run()
    {
        var previous = running;
        running = this;
        return new RunningScope(previous);
    }

    // Puts back the engine that was running before, so a call into one engine from inside another's frame leaves the outer one current.
    private readonly struct RunningScope(Engine? previous) : IDisposable
    {
        public void Dispose() => running = previous;
    }

    private void MarkDestroyed(GameObject target)
    {
        target.IsDestroyed = true;
        foreach (var child in target.Transform.Children)
        {
            MarkDestroyed(child.GameObject);
        }
    }

    private void ApplyDestruction()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                Teardown(target);
                target.Transform.DetachAll();
            }
        }
    }

    private void Teardown(GameObject target)
    {
        foreach (var child in target.Transform.Children.ToArray())
        {
            Teardown(child.GameObject);
        }

        TimedSteps.StopAll(target);
        foreach (var component in target.Components.ToArray())
        {
            if (component.Awoken)
            {
                try
                {
                    component.OnDestroy();
                }
                finally
                {
                    Managers.Leave(component);
                }
            }

            components.Remove(component);
            pendingStart.Remove(component);
            pendingAwake.Remove(component);
        }

        objects.Remove(target);
    }
}
