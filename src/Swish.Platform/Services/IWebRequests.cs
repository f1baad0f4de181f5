namespace Swish.Platform.Services;

/// <summary>HTTP GET requests in the background, their results delivered on the main thread in a later frame.</summary>
/// <remarks>A request never throws at the caller: every failure arrives as a failed <see cref="WebResult"/>.</remarks>
public interface IWebRequests
{
    /// <summary>Fetches <paramref name="url"/> as text.</summary>
    void GetText(string url, Action<WebResult> completed);

    /// <summary>Fetches <paramref name="url"/> as bytes, for pictures.</summary>
    void GetBytes(string url, Action<WebResult> completed);

    /// <summary>Sends <paramref name="request"/> (any method, an optional JSON body and headers) and takes its answer as text.</summary>
    /// <remarks>Headers are never written to the log, so they may carry a secret.</remarks>
    void Send(WebRequest request, Action<WebResult> completed);
}
