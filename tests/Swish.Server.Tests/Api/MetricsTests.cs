using System.Text.RegularExpressions;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary><c>/metrics</c> answers in the Prometheus text format with requests by status and the store's latency.</summary>
public sealed class MetricsTests
{
    [Fact]
    public async Task Metrics_count_requests_by_status_and_time_the_store()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        await GameCalls.StoredScoreAsync(client, ann, 10, "g");
        using (await client.GetAsync("/v1/leaderboards/nothing"))
        {
        }

        // A request is counted once its answer has gone out, a moment after the client has it (longer on a busy
        // machine). The meters are found by name in the whole process, so the test servers running beside this
        // one may add to the counts.
        string[] expected =
        [
            """http_server_request_duration_seconds_count\{[^\n]*http_response_status_code="404"[^\n]*\} [1-9]""",
            """http_server_request_duration_seconds_count\{[^\n]*http_response_status_code="201"[^\n]*\} [1-9]""",
            """swish_store_duration_seconds_count\{[^\n]*operation="AddScore"[^\n]*\} [1-9]""",
            """swish_verification_queue\{[^\n]*\} [0-9]""",
        ];
        var text = "";
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!expected.All(pattern => Regex.IsMatch(text, pattern)) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(50);
            using var answer = await client.GetAsync("/metrics");
            Assert.StartsWith("text/plain", answer.Content.Headers.ContentType?.ToString());
            text = await answer.Content.ReadAsStringAsync();
        }

        Assert.All(expected, pattern => Assert.Matches(pattern, text));
    }
}
