using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The game-event hub: start, pause, resume and game over, and the objects a session leaves behind.</summary>
/// <remarks>
/// The events are static, as every gameplay component reaches them without a reference. A delegate is an
/// immutable list replaced on every change, so a raising walks the list it began with. The hub's object is
/// created first in a scene and clears the static state when it wakes and when it is destroyed, so a new scene
/// (or the next test's engine) never calls the components of the last one.
/// </remarks>
public sealed class EventManager : Component
{
    private static readonly List<GameObject> ActiveObjects = [];

    public static EventManager? instance { get; private set; }

    public static event GameEvent? OnGameStart;

    public static event GameEvent? OnPause;

    public static event GameEvent? OnResume;

    public static event GameEvent? OnGameOver;

    /// <summary>Balls and the clock add themselves here; game over destroys them.</summary>
    public static List<GameObject> ActiveObjectList => ActiveObjects;

    public static void OnGameStartTrigger()
    {
        var start = OnGameStart;
        if (start is null)
        {
            return;
        }

        // Pause and resume subscriptions last one session: every component renews them in its start handler.
        OnPause = null;
        OnResume = null;
        start();
    }

    public static void OnPauseTrigger() => OnPause?.Invoke();

    public static void OnResumeTrigger() => OnResume?.Invoke();

    public static void OnGameOverTrigger()
    {
        var over = OnGameOver;
        if (over is null)
        {
            return;
        }

        foreach (var leftover in ActiveObjects)
        {
            if (!leftover.IsDestroyed)
            {
                leftover.Engine.Destroy(leftover);
            }
        }

        ActiveObjects.Clear();
        over();
    }

    protected override void Awake()
    {
        instance = this;
        Forget();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
            Forget();
        }
    }

    private static void Forget()
    {
        OnGameStart = null;
        OnPause = null;
        OnResume = null;
        OnGameOver = null;
        ActiveObjects.Clear();
    }
}
