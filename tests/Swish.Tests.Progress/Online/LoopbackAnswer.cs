namespace Swish.Tests.Online;

/// <summary>What the server answers, after an optional delay, with a Retry-After of <paramref name="RetryAfterSeconds"/> when given.</summary>
public sealed record LoopbackAnswer(int Status, string Body, TimeSpan Delay = default, int? RetryAfterSeconds = null);
