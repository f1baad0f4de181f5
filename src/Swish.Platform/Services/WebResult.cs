namespace Swish.Platform.Services;

/// <summary>The outcome of a web request: the HTTP status and body, or why there is none.</summary>
/// <remarks><see cref="Status"/> is 0 when no answer came (bad address, timeout, no network).</remarks>
public sealed record WebResult(bool Succeeded, int Status, string Text, byte[] Bytes, string Error)
{
    /// <summary>A request that got no usable answer, for <paramref name="error"/>.</summary>
    public static WebResult Failed(int status, string error) => new(false, status, "", [], error);
}
