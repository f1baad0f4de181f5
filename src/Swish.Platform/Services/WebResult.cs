namespace Swish.Platform.Services;

/// <summary>The outcome of a web request: the HTTP status and body, or why there is none.</summary>
/// <remarks><see cref="Status"/> is 0 when no answer came (bad address, timeout, no network).</remarks>
public sealed record WebResult(bool Succeeded, int Status, string Text, byte[] Bytes, string Error)
{
    /// <summary>How long the server asked to be left alone before the next try (its Retry-After); null when it did not say.</summary>
    public TimeSpan? RetryAfter { get; init; }

    /// <summary>A request that got no usable answer, for <paramref name="error"/>.</summary>
    public static WebResult Failed(int status, string error) => new(false, status, "", [], error);
}
