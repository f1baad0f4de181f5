using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Readies the analytics service on its first frame and logs the login event; one instance for the whole run.</summary>
public sealed class AnalyticsStartup : Component
{
    /// <summary>The analytics service's standard event for a player arriving.</summary>
    public const string LoginEvent = "login";

    public static AnalyticsStartup? instance { get; private set; }

    protected override void Awake()
    {
        if (instance is { } live && live != this && live.Engine == Engine && !live.GameObject.IsDestroyed)
        {
            Engine.Destroy(GameObject);
            return;
        }

        instance = this;
        GameObject.KeepAcrossScenes = true;
    }

    protected override void Start()
    {
        var analytics = Engine.Services.Analytics;

        // Whether it is ready changes nothing: events are kept either way.
        analytics.CheckReady(_ => { });
        analytics.LogEvent(LoginEvent);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
