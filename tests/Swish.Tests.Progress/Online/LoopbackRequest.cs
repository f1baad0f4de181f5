namespace Swish.Tests.Online;

/// <summary>What the game sent: method, path with query, headers and body text.</summary>
internal sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>When the whole request had arrived.</summary>
    public DateTime Received { get; } = DateTime.UtcNow;
}
