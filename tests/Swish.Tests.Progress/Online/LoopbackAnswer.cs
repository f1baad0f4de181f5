namespace Swish.Tests.Online;

/// <summary>What the server answers, after an optional delay.</summary>
public sealed record LoopbackAnswer(int Status, string Body, TimeSpan Delay = default);
