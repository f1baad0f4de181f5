using System.Text.Json.Nodes;
using Swish.Platform.Services;

namespace Swish.Tests.Online;

/// <summary>The events the game's analytics and attribution services wrote to the data folder's JSON-lines file, as "service:event".</summary>
internal static class AnalyticsEvents
{
    public static IReadOnlyList<string> Of(Platform.Engine engine)
    {
        var path = Path.Combine(engine.Options.ResolvedDataDirectory, JsonLinesAnalytics.DefaultFileName);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!).Select(e => $"{(string)e["service"]!}:{(string)e["event"]!}").ToArray()
            : [];
    }
}
