namespace Swish.Platform.Services;

/// <summary>An analytics or install-attribution service: started with the app's id, then told named events.</summary>
public interface IAnalytics
{
    /// <summary>Starts the service for the app <paramref name="applicationId"/>; events before this are still kept.</summary>
    void Start(string applicationId);

    /// <summary>Checks that events can be recorded; <paramref name="completed"/> tells, in a later frame.</summary>
    void CheckReady(Action<bool> completed);

    /// <summary>Records the event <paramref name="name"/> with optional text parameters.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}
