using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The game-event hub: start, pause, resume and game over, and the objects a session leaves behind.</summary>
/// <remarks>
/// The events belong to the hub of the engine whose frame is running; the class-wide accessors reach it through
/// that engine, so every gameplay component subscribes without a reference. A subscription made before the scene's
/// hub wakes (or before it is made at all) lands on the hub all the same (<see cref="Of"/>), and a hub destroyed with
/// its scene takes its subscribers with it. A delegate is an immutable list replaced on every change, so a raising
/// walks the list it began with.
/// </remarks>
public sealed class EventManager : SingletonComponent<EventManager>
{
    /// <summary>The object a hub made on demand lives on.</summary>
    public const string ObjectName = "Handlers";

    private readonly List<GameObject> activeObjects = [];
    private GameEvent? gameStart;
    private GameEvent? pause;
    private GameEvent? resume;
    private GameEvent? gameOver;

    public static event GameEvent? OnGameStart
    {
        add => Current.gameStart += value;
        remove => Current.gameStart -= value;
    }

    public static event GameEvent? OnPause
    {
        add => Current.pause += value;
        remove => Current.pause -= value;
    }

    public static event GameEvent? OnResume
    {
        add => Current.resume += value;
        remove => Current.resume -= value;
    }

    public static event GameEvent? OnGameOver
    {
        add => Current.gameOver += value;
        remove => Current.gameOver -= value;
    }

    /// <summary>Balls and the clock add themselves here; game over destroys them.</summary>
    public static List<GameObject> ActiveObjectList => Current.activeObjects;

    /// <summary>A scene's first hub stays: one made on demand before the scene's own is not replaced by it.</summary>
    protected override bool FirstStays => true;

    private static EventManager Current => Of(Platform.Engine.Current ?? throw new InvalidOperationException("The game's events are reached through a running engine; none is current."));

    /// <summary>The hub of <paramref name="engine"/>'s scene: the live one, one made in a build not yet finished, else a new one on "Handlers".</summary>
    public static EventManager Of(Platform.Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return Find(engine) ?? engine.CreateObject(ObjectName).AddComponent<EventManager>();
    }

    public static void OnGameStartTrigger()
    {
        if (Found() is not { gameStart: { } start } hub)
        {
            return;
        }

        // Pause and resume subscriptions last one session: every component renews them in its start handler.
        hub.pause = null;
        hub.resume = null;
        start();
    }

    public static void OnPauseTrigger() => Found()?.pause?.Invoke();

    public static void OnResumeTrigger() => Found()?.resume?.Invoke();

    public static void OnGameOverTrigger()
    {
        if (Found() is not { gameOver: { } over } hub)
        {
            return;
        }

        foreach (var leftover in hub.activeObjects)
        {
            if (!leftover.IsDestroyed)
            {
                leftover.Engine.Destroy(leftover);
            }
        }

        hub.activeObjects.Clear();
        over();
    }

    // A hub added inside a build wakes (and registers) when the build ends, but takes subscriptions from the start.
    private static EventManager? Find(Platform.Engine engine) =>
        engine.Managers.Get<EventManager>() is { GameObject.IsDestroyed: false } live ? live : engine.FindComponent<EventManager>();

    private static EventManager? Found() => Platform.Engine.Current is { } engine ? Find(engine) : null;
}
