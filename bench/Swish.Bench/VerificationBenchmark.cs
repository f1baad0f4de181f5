using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Swish.Game;
using Swish.Game.Replays;
using Swish.Server;
using Swish.Server.Verification;

namespace Swish.Bench;

/// <summary>
/// Verifying scores by their replays. Time Attack games are played by the bot headless and recorded, then:
/// the CPU one verification takes in the server's process beside the goal (100 ms for a 60 s game), against a
/// process of the game program per replay (<c>swish --replay FILE --headless</c>); then 50 clients posting the
/// games, each as a player of its own, to 1 and 3 server instances on one PostgreSQL: games per second, p99,
/// the longest queue, and every acknowledged score found on the board afterwards.
/// </summary>
internal static class VerificationBenchmark
{
    private const int Runs = 15;
    private const int GamesPerRun = 10;
    private const int Clients = 50;
    private const int ProcessSamples = 5;

    public static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("swish-bench-replays-").FullName;
        try
        {
            var replays = Record(folder);
            Console.WriteLine();
            Console.WriteLine($"| verification: {replays.Count} Time Attack games of the bot | CPU ms a game | wall ms a game | frames a second (one core) | goal |");
            Console.WriteLine("|---|---:|---:|---:|---|");
            InProcess(replays);
            await OneProcessEachAsync(replays.Take(ProcessSamples).ToList(), folder);
            await ThroughServersAsync(replays);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Games played headless by the bot, several runs at once, each recording into a data folder of its own.</summary>
    private static List<byte[]> Record(string folder)
    {
        Parallel.For(0, Runs, run => HeadlessRun.Run(new CommandLine
        {
            Headless = true,
            Autoplay = true,
            Games = GamesPerRun,
            PlayMode = "timeattack",
            Seed = 1000 + run,
            DataDirectory = Path.Combine(folder, $"run{run}"),
        }));
        return [.. Directory.GetFiles(folder, "*" + ReplayFormat.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).Distinct(new BytesComparer())];
    }

    private static void InProcess(List<byte[]> replays)
    {
        var verifier = new GameReplayVerifier();
        verifier.Verify(replays[0], CancellationToken.None);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        var failed = 0;
        foreach (var replay in replays)
        {
            failed += verifier.Verify(replay, CancellationToken.None).Outcome == VerificationOutcome.Reproduced ? 0 : 1;
            frames += ReplayReader.Read(replay).Replay!.Frames.Count;
        }

        clock.Stop();
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds / replays.Count;
        var seconds = replays.Average(r => ReplayReader.Read(r).Replay!.Seconds);
        Console.WriteLine(
            $"| in the server's process, one after another ({seconds:F0} s of play a game){(failed > 0 ? $", {failed} DID NOT REPRODUCE" : "")} | {cpuMs:F0} | {clock.Elapsed.TotalMilliseconds / replays.Count:F0} " +
            $"| {frames / clock.Elapsed.TotalSeconds:N0} | 100 ms CPU, 30,000 frames a second |");
    }

    /// <summary>The other way a server could play them: one process of the game program per replay.</summary>
    private static async Task OneProcessEachAsync(List<byte[]> replays, string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "swish.dll");
        var cpu = 0.0;
        var clock = Stopwatch.StartNew();
        foreach (var (replay, i) in replays.Select((r, i) => (r, i)))
        {
            var file = Path.Combine(folder, $"sample{i}{ReplayFormat.Extension}");
            await File.WriteAllBytesAsync(file, replay);

            // The shell's "times" reports the user and system seconds its finished child took, which .NET cannot read once it has exited.
            using var shell = Process.Start(new ProcessStartInfo("bash", ["-c", "dotnet \"$0\" --replay \"$1\" --headless >/dev/null; times", program, file]) { RedirectStandardOutput = true })!;
            var times = (await shell.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            await shell.WaitForExitAsync();
            cpu += times.Split(' ').Sum(Seconds);
        }

        Console.WriteLine($"| a process of the game program each (swish --replay FILE --headless, {replays.Count} games) | {cpu * 1000 / replays.Count:F0} | {clock.Elapsed.TotalMilliseconds / replays.Count:F0} | | |");
    }

    /// <summary>Seconds of a time as bash's "times" prints it: "1m2.345s".</summary>
    private static double Seconds(string time)
    {
        var minutes = time.IndexOf('m', StringComparison.Ordinal);
        return (double.Parse(time[..minutes], CultureInfo.InvariantCulture) * 60) + double.Parse(time[(minutes + 1)..^1], CultureInfo.InvariantCulture);
    }

    private static async Task ThroughServersAsync(List<byte[]> replays)
    {
        Console.WriteLine();
        Console.WriteLine($"| verified posts: {replays.Count} games, {Clients} clients, one PostgreSQL | workers | games/s | p50 ms | p99 ms | longest queue | refused | on the board afterwards |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---|");
        var postgres = Environment.GetEnvironmentVariable("SWISH_TEST_POSTGRES");
        if (string.IsNullOrWhiteSpace(postgres))
        {
            Console.WriteLine("| (set SWISH_TEST_POSTGRES to measure) | | | | | | | |");
            return;
        }

        foreach (var instances in new[] { 1, 3 })
        {
            var schema = "bench" + Guid.NewGuid().ToString("N");
            await BoardViewBenchmark.PostgresAsync(postgres, $"CREATE SCHEMA {schema}");
            try
            {
                await RowAsync(replays, instances, new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema }.ToString());
            }
            finally
            {
                await BoardViewBenchmark.PostgresAsync(postgres, $"DROP SCHEMA {schema} CASCADE");
            }
        }
    }

    private static async Task RowAsync(List<byte[]> replays, int instances, string postgres)
    {
        // The machine's cores are shared out among the instances, as instances on machines of their own would each have theirs.
        var workers = Math.Max(1, Environment.ProcessorCount / instances);
        var apps = Enumerable.Range(0, instances).Select(_ => ServerApp.Build([
            "--urls", "http://127.0.0.1:0", "--ConnectionStrings:Swish", postgres, "--Logging:LogLevel:Default", "Warning",
            "--Swish:RequestsPerClientPerMinute", "100000000", "--Swish:RegistrationsPerClientPerMinute", "100000000",
            "--Swish:StorePoolSize", "30", "--Swish:Verification:RequireReplay", "true",
            "--Swish:Verification:Workers", $"{workers}", "--Swish:Verification:QueueLength", "1000"])).ToList();
        foreach (var app in apps)
        {
            await app.StartAsync();
        }

        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }) { Timeout = TimeSpan.FromMinutes(5) };
            var addresses = apps.Select(a => new Uri(a.Urls.Single())).ToArray();
            var pools = apps.Select(a => a.Services.GetRequiredService<VerificationPool>()).ToArray();
            var next = -1;
            var latencies = new ConcurrentBag<double>();
            var acknowledged = new ConcurrentBag<(string Player, long Score)>();
            var refused = 0;
            var longestQueue = 0;
            using var sampling = new CancellationTokenSource();
            var sampler = Task.Run(async () =>
            {
                while (!sampling.IsCancellationRequested)
                {
                    longestQueue = Math.Max(longestQueue, pools.Sum(p => p.Waiting));
                    await Task.Delay(20);
                }
            });

            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(async c =>
            {
                for (var i = Interlocked.Increment(ref next); i < replays.Count; i = Interlocked.Increment(ref next))
                {
                    var address = addresses[i % addresses.Length];
                    var (player, token) = await RegisterAsync(client, address, $"Bench {i}");
                    var score = ReplayReader.Read(replays[i]).Replay!.Result.Score;
                    var started = Stopwatch.GetTimestamp();
                    using var answer = await PostAsync(client, address, player, token, score, replays[i]);
                    latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    if (answer.IsSuccessStatusCode)
                    {
                        acknowledged.Add((player, score));
                    }
                    else
                    {
                        Interlocked.Increment(ref refused);
                    }
                }
            }));
            clock.Stop();
            await sampling.CancelAsync();
            await sampler;

            var onBoard = await OnBoardAsync(postgres);
            var check = acknowledged.All(a => onBoard.Contains(a)) ? $"all {acknowledged.Count}" : $"MISSING {acknowledged.Count(a => !onBoard.Contains(a))} of {acknowledged.Count}";
            var sorted = latencies.Order().ToArray();
            Console.WriteLine(
                $"| {instances} instance{(instances > 1 ? "s" : "")} | {workers * instances} | {replays.Count / clock.Elapsed.TotalSeconds:F1} | {sorted[sorted.Length / 2]:F0} " +
                $"| {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]:F0} | {longestQueue} | {refused} | {check} |");
        }
        finally
        {
            foreach (var app in apps)
            {
                await app.StopAsync();
                await app.DisposeAsync();
            }
        }
    }

    private static async Task<(string Id, string Token)> RegisterAsync(HttpClient client, Uri address, string name)
    {
        var body = new JsonObject { ["name"] = name, ["installation"] = Guid.NewGuid().ToString() }.ToJsonString();
        using var answer = await client.PostAsync(new Uri(address, "/v1/players"), new StringContent(body, Encoding.UTF8, "application/json"));
        answer.EnsureSuccessStatusCode();
        var json = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
        return (json["player"]!.GetValue<string>(), json["token"]!.GetValue<string>());
    }

    private static async Task<HttpResponseMessage> PostAsync(HttpClient client, Uri address, string player, string token, long score, byte[] replay)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, "/v1/scores"))
        {
            Content = new StringContent(
                new JsonObject { ["player"] = player, ["board"] = "swish_time_attack", ["score"] = score, ["replay"] = Convert.ToBase64String(replay) }.ToJsonString(),
                Encoding.UTF8,
                "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.Add("Idempotency-Key", "game");
        return await client.SendAsync(request);
    }

    private static async Task<HashSet<(string, long)>> OnBoardAsync(string postgres)
    {
        await using var connection = new NpgsqlConnection(postgres);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand("SELECT player, score FROM bests WHERE board = 'swish_time_attack' AND period = 'all'", connection);
        await using var reader = await command.ExecuteReaderAsync();
        var rows = new HashSet<(string, long)>();
        while (await reader.ReadAsync())
        {
            rows.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        return rows;
    }

    private sealed class BytesComparer : IEqualityComparer<byte[]>
    {
        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(byte[] obj) => HashCode.Combine(obj.Length, obj.Length > 64 ? BitConverter.ToInt64(obj, obj.Length - 12) : 0);
    }
}
