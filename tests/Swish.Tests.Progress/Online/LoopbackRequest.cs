namespace Swish.Tests.Online;

/// <summary>What the game sent: method, path with query, headers and body text.</summary>
internal sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);
