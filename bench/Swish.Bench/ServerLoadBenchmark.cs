/*
 * Measures how fast the score server takes posts and whether its idempotency keys hold under load,
 * printing one table row per store. Each row starts a real server in this process with its own
 * temporary folder, registers the players, then lets them post in parallel over one shared HTTP
 * client. Clients keep their own tallies, which are merged once all have finished and compared
 * with the server's own count. Only the posting is timed. The PostgreSQL row works in a schema
 * created for it and dropped afterwards.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Swish.Server;
using Swish.Server.Storage;

namespace Swish.Bench;

/// <summary>
/// 10,000 score posts from 50 concurrent clients to the server on a loopback port, on SQLite and, when
/// SWISH_TEST_POSTGRES names a database, on PostgreSQL: posts per second, latency, and a count check that
/// every post was stored once. Every 20th post is sent twice, as a game retrying after a lost answer would.
/// </summary>
internal static class ServerLoadBenchmark
{
    private const int Clients = 50;
    private const int PostsPerClient = 200;
    /// <summary>
    /// Should divide PostsPerClient evenly, because the expected retries use integer division. With
    /// 200 and 20, games 0, 20, ... 180 repeat, 10 per client; 210 posts would repeat 11 times
    /// while the division still gives 10.
    /// </summary>
    private const int RetryEvery = 20;
    /// <summary>
    /// One allowance per row for registering, posting and counting together; running over cancels
    /// the calls, and the exception ends the run before the row prints.
    /// </summary>
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(3);

    public static async Task RunAsync()
    {
        Console.WriteLine();
        Console.WriteLine($"| server load: {Clients * PostsPerClient} posts, {Clients} clients, loopback | requests | posts/s | p50 ms | p99 ms | stored | retries answered stored:false | check |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---|");
        await RowAsync("SQLite", []);
        var postgres = Environment.GetEnvironmentVariable("SWISH_TEST_POSTGRES");
        if (string.IsNullOrWhiteSpace(postgres))
        {
            Console.WriteLine("| PostgreSQL | (set SWISH_TEST_POSTGRES to measure) | | | | | | |");
            return;
        }

        // The "N" format has no hyphens and the prefix starts with a letter, so the name works
        // unquoted in the SQL below.
        var schema = "bench" + Guid.NewGuid().ToString("N");
        await BoardViewBenchmark.PostgresAsync(postgres, $"CREATE SCHEMA {schema}");
        try
        {
            await RowAsync("PostgreSQL", ["--ConnectionStrings:Swish", new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema }.ToString()]);
        }
        finally
        {
            // Runs even when the row throws; by then RowAsync's own finally has shut the server
            // down. CASCADE takes the tables along with the schema.
            await BoardViewBenchmark.PostgresAsync(postgres, $"DROP SCHEMA {schema} CASCADE");
        }
    }

    private static async Task RowAsync(string store, string[] storeArguments)
    {
        var folder = Directory.CreateTempSubdirectory("swish-bench-server-").FullName;

        // The limits that guard a real server against one address and one player are lifted: here a single
        // loopback address stands for fifty players, each posting far faster than games end. One pooled
        // connection per client, so the clients wait for the database, not for each other. Bare scores, as this row
        // measures the store; the verification row measures replays.
        var app = ServerApp.Build([
            "--urls", "http://127.0.0.1:0", "--data-dir", folder,
            "--Swish:RequestsPerClientPerMinute", "1000000", "--Swish:MaxScoresPerPlayerPerMinute", "1000000",
            "--Swish:RegistrationsPerClientPerMinute", "1000000", "--Swish:StorePoolSize", "50", "--Swish:Verification:RequireReplay", "false",
            "--Logging:LogLevel:Default", "Warning", .. storeArguments]);
        await app.StartAsync();
        try
        {
            using var deadline = new CancellationTokenSource(Deadline);
            // Port 0 lets the system pick a free port, so the address can be read only after
            // StartAsync.
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }) { BaseAddress = new Uri(app.Urls.Single()) };
            var players = await Task.WhenAll(Enumerable.Range(0, Clients).Select(i => BenchPlayers.RegisterAsync(client, client.BaseAddress!, $"Bench {i}", deadline.Token)));

            var clock = Stopwatch.StartNew();
            var runs = await Task.WhenAll(players.Select(p => PostAllAsync(client, p.Id, p.Token, deadline.Token)));
            clock.Stop();

            var latencies = runs.SelectMany(r => r.Latencies).Order().ToArray();
            var stored = runs.Sum(r => r.Stored);
            // A row is "ok" only if three figures agree: 10,000 first sends answered as stored,
            // 10,000 rows counted by the store, and 500 repeats refused. A failure prints the row
            // count alone, which can still read 10,000 when one of the others is off.
            var repeats = runs.Sum(r => r.RepeatsRefused);
            var counted = (await app.Services.GetRequiredService<ISwishStore>().CountAsync(deadline.Token)).Scores;
            const int Expected = Clients * PostsPerClient;
            const int Retries = Clients * (PostsPerClient / RetryEvery);
            var check = stored == Expected && counted == Expected && repeats == Retries ? "ok" : $"FAILED: {counted} rows";
            // Requests include the repeats, 10,500 in all, and the rate is worked out from that
            // figure.
            Console.WriteLine(
                $"| {store} | {latencies.Length} | {latencies.Length / clock.Elapsed.TotalSeconds:F0} | {Percentile(latencies, 0.50):F1} | {Percentile(latencies, 0.99):F1} " +
                $"| {counted} of {Expected} | {repeats} of {Retries} | {check} |");
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
            // Deleted last, after the server has let go of its files there.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task<(List<double> Latencies, int Stored, int RepeatsRefused)> PostAllAsync(HttpClient client, string player, string token, CancellationToken cancel)
    {
        var latencies = new List<double>(PostsPerClient + (PostsPerClient / RetryEvery));
        var stored = 0;
        var repeatsRefused = 0;
        for (var game = 0; game < PostsPerClient; game++)
        {
            // The repeat goes out only after the first answer has arrived, so the two never race
            // each other.
            var sends = game % RetryEvery == 0 ? 2 : 1;
            for (var send = 0; send < sends; send++)
            {
                var started = Stopwatch.GetTimestamp();
                // Every client uses the same keys, game-0 to game-199, so the expected total also
                // relies on the server telling equal keys of different players apart.
                var wasStored = await PostAsync(client, player, token, $"game-{game}", game * 7, cancel);
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                stored += wasStored && send == 0 ? 1 : 0;
                repeatsRefused += !wasStored && send == 1 ? 1 : 0;
            }
        }

        return (latencies, stored, repeatsRefused);
    }

    private static async Task<bool> PostAsync(HttpClient client, string player, string token, string key, long score, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/scores")
        {
            Content = new StringContent(new JsonObject { ["player"] = player, ["board"] = "swish_time_attack", ["score"] = score }.ToJsonString(), Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.Add("Idempotency-Key", key);
        using var answer = await client.SendAsync(request, cancel);
        // Any status outside 2xx throws and ends the row, so a refused repeat has to come back as
        // a success with stored set to false.
        answer.EnsureSuccessStatusCode();
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync(cancel))!["stored"]!.GetValue<bool>();
    }

    /// <summary>
    /// Takes the element at the truncated rank, without interpolating: 0.50 of 10,500 latencies
    /// reads index 5250. The Min keeps a share of 1 inside the array. Expects ascending input.
    /// </summary>
    private static double Percentile(double[] sorted, double share) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
