namespace Swish.Server.Storage;

/// <summary>One analytics event as the game sent it; <see cref="Data"/> is its JSON object text, or null.</summary>
internal sealed record AnalyticsEvent(string Name, DateTimeOffset Time, string? Data);
