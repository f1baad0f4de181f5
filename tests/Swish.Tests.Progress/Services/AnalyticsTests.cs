/*
 * Checks the analytics file, which holds one JSON object a line, by logging events and parsing
 * what lands on disk. Events reach it through an engine's services or through a JsonLinesAnalytics
 * built directly on a chosen path. The tests cover text that needs escaping, a path that cannot be
 * written and the move to a second file when the first is full.
 */
using System.Text.Json.Nodes;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Tests.Storage;

namespace Swish.Tests.Services;

public sealed class AnalyticsTests
{
    [Fact]
    public void EventsOfBothServicesAreAppendedAsJsonLines()
    {
        using var folder = new TempFolder();
        // The host is disposed before the file is read, while the folder outlives both.
        using (var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false }))
        {
            var services = host.Engine.Services;
            services.Attribution("vantrel").Start("app-1");
            // Asking for the same name again must give the same object and log nothing, since just
            // two lines are expected below.
            Assert.Same(services.Attribution("vantrel"), services.Attribution("vantrel"));
            // The quotes and the line break must be escaped: a raw line break would split this
            // event over two lines, and neither would parse.
            services.Analytics.LogEvent("level \"5\"\nreached", new Dictionary<string, string> { ["mode"] = "Time Attack" });
        }

        var lines = File.ReadAllLines(folder.File(JsonLinesAnalytics.DefaultFileName)).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();

        Assert.Equal(2, lines.Length);
        Assert.Equal(("vantrel", "app-1", "start"), ((string)lines[0]["service"]!, (string)lines[0]["app"]!, (string)lines[0]["event"]!));
        Assert.Equal(("analytics", "level \"5\"\nreached", "Time Attack"), ((string)lines[1]["service"]!, (string)lines[1]["event"]!, (string)lines[1]["parameters"]!["mode"]!));
        Assert.True(DateTime.TryParse((string)lines[1]["time"]!, System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void AnUnwritableFileMakesTheServiceUnreadyWithOneLogLine()
    {
        using var folder = new TempFolder();
        // An ordinary file stands where the path below needs a folder, so the analytics file
        // cannot be created.
        File.WriteAllText(folder.File("blocker"), "");
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var analytics = new JsonLinesAnalytics(Path.Combine(folder.File("blocker"), JsonLinesAnalytics.DefaultFileName), "analytics", host.Engine.Completions, host.Engine.Log);
        bool? ready = null;
        // The answer is delivered when the host steps. A null left in ready would fail the
        // assertion too, so a missing answer does not pass for false.
        analytics.CheckReady(r => ready = r);
        analytics.LogEvent("login");
        host.Step();

        Assert.False(ready);
        // Both the check and the event meet the bad path, yet the log may complain once only.
        Assert.Single(host.Engine.Log.Lines, l => l.StartsWith("Cannot write the analytics file ", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFileIsRotatedAsTheLogIsAndTheLatestEventsAreKept()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var path = folder.File(JsonLinesAnalytics.DefaultFileName);
        var analytics = new JsonLinesAnalytics(path, "analytics", host.Engine.Completions, host.Engine.Log) { MaxFileBytes = 2000 };
        for (var i = 0; i < 100; i++)
        {
            analytics.LogEvent($"event {i}");
        }

        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(path + ".1");
        Assert.InRange(new FileInfo(path).Length, 1, 2000);
        // The older file may pass 2000 bytes by part of a line but not by much, so it was moved
        // away soon after it filled up.
        Assert.InRange(new FileInfo(path + ".1").Length, 2000, 2200);
        Assert.Equal("event 99", (string)JsonNode.Parse(current[^1])!["event"]!);
        // Cutting the six characters of "event " leaves the number: if the older file ends with
        // "event 41", the current one must start with "event 42", so nothing is lost or repeated
        // at the change.
        Assert.Equal(
            (string)JsonNode.Parse(current[0])!["event"]!,
            $"event {int.Parse(((string)JsonNode.Parse(previous[^1])!["event"]!)[6..], System.Globalization.CultureInfo.InvariantCulture) + 1}");
        Assert.False(File.Exists(path + ".2"));
    }
}
