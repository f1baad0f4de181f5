using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Readies the analytics service on its first frame and logs the login event; one instance for the whole run.</summary>
public sealed class AnalyticsStartup : SingletonComponent<AnalyticsStartup>
{
    /// <summary>The analytics service's standard event for a player arriving.</summary>
    public const string LoginEvent = "login";

    protected override bool FirstStays => true;

    protected override void Awake()
    {
        if (instance != this)
        {
            Engine.Destroy(GameObject);
            return;
        }

        GameObject.KeepAcrossScenes = true;
    }

    protected override void Start()
    {
        var analytics = Engine.Services.Analytics;

        // Whether it is ready changes nothing: events are kept either way.
        analytics.CheckReady(_ => { });
        analytics.LogEvent(LoginEvent);
    }
}
