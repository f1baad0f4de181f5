using System.Globalization;
using System.Text.RegularExpressions;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary><c>/metrics</c> answers in the Prometheus text format with requests by status and the store's latency.</summary>
public sealed class MetricsTests
{
    // Each server counts only its own requests: the one beside it, in the same process, adds nothing.
    [Fact]
    public async Task Metrics_count_this_servers_requests_by_status_and_time_its_store()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage);
        await using var otherStorage = TestStorage.Sqlite();
        await using var other = new SwishFactory(otherStorage);
        var client = server.CreateClient();
        foreach (var busy in new[] { client, other.CreateClient() })
        {
            var ann = await GameCalls.RegisterAsync(busy, "Ann");
            await GameCalls.StoredScoreAsync(busy, ann, 10, "g");
            using (await busy.GetAsync("/v1/leaderboards/nothing"))
            {
            }
        }

        (string Series, long Count)[] expected =
        [
            ("""http_server_request_duration_seconds_count\{[^\n]*http_response_status_code="404"[^\n]*\}""", 1),
            ("""http_server_request_duration_seconds_count\{[^\n]*http_response_status_code="201"[^\n]*\}""", 1),
            ("""swish_store_duration_seconds_count\{[^\n]*operation="AddScore"[^\n]*\}""", 1),
            ("""swish_verification_queue\{[^\n]*\}""", 0),
        ];

        // A request is counted once its answer has gone out, a moment after the client has it (longer on a busy machine).
        var text = "";
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!expected.All(e => Total(text, e.Series) == e.Count) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(200);
            using var answer = await client.GetAsync("/metrics");
            Assert.StartsWith("text/plain", answer.Content.Headers.ContentType?.ToString());
            text = await answer.Content.ReadAsStringAsync();
        }

        Assert.All(expected, e => Assert.True(Total(text, e.Series) == e.Count, $"{e.Series} is not {e.Count} in:\n{text}"));
    }

    // Both are seconds: buckets sized for milliseconds (the exporter's default, 5 to 10,000) put every store call
    // and every replay under "5" and say nothing of where the time goes.
    [Theory]
    [InlineData("swish_store_duration_seconds", 0.001)]
    [InlineData("swish_verification_duration_seconds", 0.1)]
    public async Task Latency_buckets_split_the_seconds_the_work_takes(string histogram, double finestBound)
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, new() { ["Swish:Verification:RequireReplay"] = "true" });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        await GameCalls.StoredScoreAsync(client, ann, 120, "g", replay: ScriptedVerifier.File());

        var bounds = Array.Empty<double>();
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (bounds.Length == 0 && DateTime.UtcNow < deadline)
        {
            await Task.Delay(200);
            var text = await client.GetStringAsync("/metrics");
            bounds = [.. Regex.Matches(text, histogram + """_bucket\{[^\n]*le="([0-9.e+-]+)"\}""").Select(m => double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).Distinct()];
        }

        Assert.Contains(bounds, b => b > 0 && b <= finestBound);
        Assert.All(bounds, b => Assert.True(b <= 60, $"{histogram} has a bucket of {b} s"));
    }

    // The sum over every series of a name and labels, or -1 when there is none.
    private static long Total(string text, string series)
    {
        var values = Regex.Matches(text, series + """ (\d+)""").Select(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToArray();
        return values.Length == 0 ? -1 : values.Sum();
    }
}
