/*
 * Records headless bot games into a temporary folder, then runs the same list of replay files
 * through four measurements that print Markdown tables. The CPU cost found by the in-process pass
 * also decides how many games are recorded for the server load, so that pass has to come first.
 * The load runs once per instance count, each time in a PostgreSQL schema of its own, and ends by
 * comparing the acknowledged scores with the rows in the database. The folder and the schemas are
 * removed in finally blocks, so a failed measurement cleans up too.
 */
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
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Server;
using Swish.Server.Verification;

namespace Swish.Bench;

/// <summary>
/// Verifying scores by their replays. Time Attack games are played by the bot headless and recorded, then: the CPU
/// one verification takes in the server's process beside the goal (100 ms for 60 s of play), against a process of
/// the game program per replay (<c>swish --replay FILE --headless</c>), and where that CPU goes; then 50 clients
/// posting games for a minute, each as a player of its own, to 1 and 3 server instances on one PostgreSQL: games per
/// second, p99, the longest queue, and every acknowledged score found on the board afterwards.
/// </summary>
internal static class VerificationBenchmark
{
    private const int SampleGames = 150;
    private const int WarmUpGames = 10;
    private const int Clients = 50;
    private const int ProcessSamples = 5;
    private const int BreakdownGames = 30;
    private static readonly TimeSpan LoadTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The table header printed here has its rows written by InProcess and OneProcessEachAsync.
    /// Nothing else may print between them, and a changed column must be changed in both.
    /// </summary>
    public static async Task RunAsync()
    {
        var folder = Directory.CreateTempSubdirectory("swish-bench-replays-").FullName;
        try
        {
            // The sample's seeds count up from 1000 and the later pool's from 100,000, so the two
            // sets of runs do not repeat each other's games.
            var replays = Record(folder, "sample", SampleGames, firstSeed: 1000);
            Console.WriteLine();
            Console.WriteLine($"| verification: {replays.Count} Time Attack games of the bot | CPU ms a game | CPU ms per 60 s of play | wall ms a game | frames a second (one core) | goal |");
            Console.WriteLine("|---|---:|---:|---:|---:|---|");
            var cpuMs = InProcess(replays);
            await OneProcessEachAsync(replays.Take(ProcessSamples).ToList(), folder);
            Breakdown(replays.Take(BreakdownGames).ToList());
            await ThroughServersAsync(replays, cpuMs, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>About <paramref name="games"/> games played headless by the bot, many runs at once, each recording into a data folder of its own.</summary>
    /// <remarks>
    /// A run plays at most as many games as its replay library keeps. The runs make no sound: a game's replay is the
    /// same either way, and a minute of posts needs thousands of them.
    /// </remarks>
    private static List<byte[]> Record(string folder, string name, int games, int firstSeed)
    {
        // Rounds up, so a remainder gets a run of its own. If the library kept 20, 150 games would
        // need (150 + 19) / 20 = 8 runs, the last playing 150 - 7 * 20 = 10.
        var runs = (games + ReplayLibrary.KeptLatest - 1) / ReplayLibrary.KeptLatest;
        Parallel.For(0, runs, run => HeadlessRun.Run(new CommandLine
        {
            Headless = true,
            Autoplay = true,
            OutcomeOnly = true,
            Games = Math.Min(ReplayLibrary.KeptLatest, games - (run * ReplayLibrary.KeptLatest)),
            PlayMode = "timeattack",
            Seed = firstSeed + run,
            DataDirectory = Path.Combine(folder, name, $"run{run}"),
        }));
        // Sorting by path makes the order independent of how the file system lists files and which
        // run finished first. Replays with the same bytes are kept once, so callers must use the
        // list's count and not the number they asked for.
        return [.. Directory.GetFiles(Path.Combine(folder, name), "*" + ReplayFormat.Extension, SearchOption.AllDirectories).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).Distinct(new BytesComparer())];
    }

    /// <summary>One verification after another, after a few to warm up; returns the CPU milliseconds a game.</summary>
    private static double InProcess(List<byte[]> replays)
    {
        var verifier = new GameReplayVerifier();
        // Warming up keeps one-time costs such as JIT compilation out of the figures. These games
        // are verified again in the timed pass.
        foreach (var replay in replays.Take(WarmUpGames))
        {
            verifier.Verify(replay, CancellationToken.None);
        }

        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        // Count runs through the whole list at once, so every verification falls between the two
        // CPU readings. A game that does not reproduce still counts towards the time and is
        // reported in the row.
        var failed = replays.Count(replay => verifier.Verify(replay, CancellationToken.None).Outcome != VerificationOutcome.Reproduced);
        clock.Stop();
        // Drops what the Process object has cached, so the second CPU reading is a current one. It
        // covers all threads of this process, not just this one.
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds;
        // Read only after both clocks have been taken, so this parsing is not charged to
        // verification.
        var games = replays.Select(r => ReplayReader.Read(r).Replay!).ToList();
        var seconds = games.Sum(g => g.Seconds);
        var frames = games.Sum(g => g.Frames.Count);
        // With 12,000 ms of CPU for 150 games and 7,500 s of play, a game costs 80 ms and 60 s of
        // play cost 12,000 / 7,500 * 60 = 96 ms. Frames are divided by CPU seconds, not wall time,
        // which makes the rate one core's.
        Console.WriteLine(
            $"| in the server's process, one after another ({seconds / games.Count:F0} s of play a game){(failed > 0 ? $", {failed} DID NOT REPRODUCE" : "")} " +
            $"| {cpuMs / games.Count:F0} | {cpuMs / seconds * 60:F0} | {clock.Elapsed.TotalMilliseconds / games.Count:F0} | {frames / (cpuMs / 1000):N0} | 100 ms CPU per 60 s, 30,000 frames a second |");
        return cpuMs / games.Count;
    }

    /// <summary>Where a verification's time goes, per 60 s of play, on the thread that plays it.</summary>
    private static void Breakdown(List<byte[]> replays)
    {
        // Indexed by the enum's numeric value, so the phases must stay numbered from 0 without
        // gaps.
        var phases = new double[Enum.GetValues<FramePhase>().Length];
        // All three are totals in seconds over the replays; frames is the time spent playing
        // frames, not a number of them.
        double start = 0, frames = 0, seconds = 0;
        foreach (var file in replays)
        {
            var replay = ReplayReader.Read(file).Replay!;
            var began = Stopwatch.GetTimestamp();
            // The replay's own seed and screen size are used, as playback has to meet the
            // conditions of the recording. Each replay gets a new host, disposed at the end of its
            // turn.
            using var host = new HeadlessHost(new EngineOptions { Seed = replay.Header.Seed, LogToStandardError = false, OutcomeOnly = true }, replay.Header.Width, replay.Header.Height);
            var engine = host.Engine;
            // One frame: the engine and its audio advance by the same step. Playback's start is
            // handed this too, so its opening frames run just as the later ones do.
            void Run(float step)
            {
                engine.RunFrame(step);
                engine.Audio.Advance(step);
            }

            var playback = ReplayPlayback.Start(engine, replay, Run);
            var played = Stopwatch.GetTimestamp();
            start += Stopwatch.GetElapsedTime(began).TotalSeconds;
            // Switched on only after the start, so the phase times cover the same frames as the
            // stopwatch and can be subtracted from it below.
            engine.MeasureTimings = true;
            while (!playback.Done)
            {
                Run(playback.Feed());
            }

            frames += Stopwatch.GetElapsedTime(played).TotalSeconds;
            seconds += replay.Seconds;
            foreach (var phase in Enum.GetValues<FramePhase>())
            {
                phases[(int)phase] += engine.Timings.Seconds(phase);
            }
        }

        // Scales a total to a minute of play: 3 s spent on 1,800 s of play is 3,000 / 1,800 * 60 =
        // 100 ms.
        double Per60(double s) => s * 1000 / seconds * 60;
        double Of(params FramePhase[] some) => some.Sum(p => phases[(int)p]);
        var physics = Of(FramePhase.Physics);
        var calls = Of(FramePhase.Start, FramePhase.UiClicks, FramePhase.Update, FramePhase.TimedSteps, FramePhase.LateUpdate);
        Console.WriteLine();
        Console.WriteLine($"| where a verification's time goes ({replays.Count} games, the playing thread) | ms per 60 s of play | µs a frame |");
        Console.WriteLine("|---|---:|---:|");
        // The number of frames played, at 0.02 s each, not a time per frame: 1,800 s of play is
        // 90,000 frames, so 3 s spent on them is 33.3 µs a frame.
        var perFrame = seconds / 0.02;
        void Row(string what, double s, bool framed = true) =>
            Console.WriteLine($"| {what} | {Per60(s):F1} | {(framed ? (s * 1e6 / perFrame).ToString("F1", CultureInfo.InvariantCulture) : "")} |");
        Row("start: the engine, the scene and the menus' first frames (once a game)", start, framed: false);
        Row("physics: Jitter's steps, the engine's contacts, triggers and sweeps", physics);
        Row("the game's calls: first-frame, clicks, per-frame, timed steps, late", calls);
        // Found by subtraction, so it takes in whatever the two rows above leave out, the
        // playback's feeding of input included. A phase added to the enum lands here until it is
        // named above.
        Row("the rest of each frame: input, clock, destruction, the silent mixer, the state hash's fold", frames - physics - calls);
        Row("all", start + frames, framed: false);
    }

    /// <summary>The other way a server could play them: one process of the game program per replay.</summary>
    private static async Task OneProcessEachAsync(List<byte[]> replays, string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "swish.dll");
        var cpu = 0.0;
        // Wall time here includes writing each replay file and starting the shell and the runtime,
        // since a server working this way would wait for them too.
        var clock = Stopwatch.StartNew();
        foreach (var (replay, i) in replays.Select((r, i) => (r, i)))
        {
            var file = Path.Combine(folder, $"sample{i}{ReplayFormat.Extension}");
            await File.WriteAllBytesAsync(file, replay);

            // The shell's "times" reports the user and system seconds its finished child took, which .NET cannot read once it has exited.
            using var shell = Process.Start(new ProcessStartInfo("bash", ["-c", "dotnet \"$0\" --replay \"$1\" --headless >/dev/null; times", program, file]) { RedirectStandardOutput = true })!;
            // The shell prints its own times first and its children's on the last line, which is
            // the one taken. The game's output goes to /dev/null, so it cannot mix with them.
            var times = (await shell.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
            await shell.WaitForExitAsync();
            // User and system time are added: "0m1.200s 0m0.300s" gives 1.5 s.
            cpu += times.Split(' ').Sum(Seconds);
        }

        var seconds = replays.Sum(r => ReplayReader.Read(r).Replay!.Seconds);
        Console.WriteLine($"| a process of the game program each (swish --replay FILE --headless, {replays.Count} games) | {cpu * 1000 / replays.Count:F0} | {cpu * 1000 / seconds * 60:F0} | {clock.Elapsed.TotalMilliseconds / replays.Count:F0} | | |");
    }

    /// <summary>Seconds of a time as bash's "times" prints it: "1m2.345s".</summary>
    private static double Seconds(string time)
    {
        // For "1m2.345s" the text before the m gives 1 * 60 and the text after it, without the
        // closing s, gives 2.345: 62.345 s in all.
        var minutes = time.IndexOf('m', StringComparison.Ordinal);
        return (double.Parse(time[..minutes], CultureInfo.InvariantCulture) * 60) + double.Parse(time[(minutes + 1)..^1], CultureInfo.InvariantCulture);
    }

    private static async Task ThroughServersAsync(List<byte[]> sample, double cpuMsPerGame, string folder)
    {
        Console.WriteLine();
        var postgres = Environment.GetEnvironmentVariable("SWISH_TEST_POSTGRES");
        if (string.IsNullOrWhiteSpace(postgres))
        {
            Console.WriteLine("| verified posts (set SWISH_TEST_POSTGRES to measure) | | | | | | | | |");
            return;
        }

        // Enough games for a minute at the rate the cores verify, and a quarter more: every post a game of its own.
        var wanted = (int)(Environment.ProcessorCount * LoadTime.TotalMilliseconds / cpuMsPerGame * 1.25);
        // With 8 cores and 100 ms a game, 8 * 60,000 / 100 * 1.25 = 6,000 games are wanted; the
        // sample supplies its share and only the rest is recorded. Duplicates are dropped across
        // both sets, so the pool can come out smaller.
        var pool = sample.Concat(Record(folder, "pool", wanted - sample.Count, firstSeed: 100_000)).Distinct(new BytesComparer()).ToList();
        Console.WriteLine($"| verified posts for {LoadTime.TotalSeconds:F0} s: {Clients} clients, one PostgreSQL, {pool.Count} games at hand | workers | posts | games/s | p50 ms | p99 ms | longest queue | refused | on the board afterwards |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---|");
        foreach (var instances in new[] { 1, 3 })
        {
            // A new schema per row lets each instance count start from an empty board. The name is
            // letters and digits only, so it can stand unquoted in the SQL.
            var schema = "bench" + Guid.NewGuid().ToString("N");
            await BoardViewBenchmark.PostgresAsync(postgres, $"CREATE SCHEMA {schema}");
            try
            {
                // The search path sends unqualified table names to this schema, for the servers
                // and for the final board query alike.
                await RowAsync(pool, instances, new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema }.ToString());
            }
            finally
            {
                await BoardViewBenchmark.PostgresAsync(postgres, $"DROP SCHEMA {schema} CASCADE");
            }
        }
    }

    private static async Task RowAsync(List<byte[]> pool, int instances, string postgres)
    {
        // The machine's cores are shared out among the instances, as instances on machines of their own would each have theirs.
        var workers = Math.Max(1, Environment.ProcessorCount / instances);
        // Port 0 lets the system pick a free port for each instance. The request and registration
        // limits are set far above the load because all clients post from this one machine and
        // would otherwise be throttled.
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
            // One connection per client to each server, so no post waits inside HttpClient and
            // adds that wait to its latency.
            using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients }) { Timeout = TimeSpan.FromMinutes(5) };
            // The actual ports are known only once the apps have started, so the addresses cannot
            // be read earlier.
            var addresses = apps.Select(a => new Uri(a.Urls.Single())).ToArray();
            var pools = apps.Select(a => a.Services.GetRequiredService<VerificationPool>()).ToArray();
            // Shared by all clients as the index of the last game taken; starting at -1 makes the
            // first increment yield game 0.
            var next = -1;
            var latencies = new ConcurrentBag<double>();
            var acknowledged = new ConcurrentBag<(string Player, long Score)>();
            var refused = new ConcurrentBag<int>();
            var longestQueue = 0;
            using var sampling = new CancellationTokenSource();
            var sampler = Task.Run(async () =>
            {
                while (!sampling.IsCancellationRequested)
                {
                    // Adds up the queues of all instances about every 20 ms, so a peak between two
                    // samples goes unseen. Only this task writes the value, and it is read after
                    // the task has ended.
                    longestQueue = Math.Max(longestQueue, pools.Sum(p => p.Waiting));
                    await Task.Delay(20);
                }
            });

            // Each client posts one game after another until the minute is over; what is on its way then is waited for.
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(Enumerable.Range(0, Clients).Select(async c =>
            {
                // The time is checked first, so no game is taken once the minute is over. The
                // atomic increment gives each index to one client only, and games are never posted
                // twice.
                while (clock.Elapsed < LoadTime && Interlocked.Increment(ref next) is var i && i < pool.Count)
                {
                    // Games go round the instances by index: with three of them, game 7 goes to
                    // instance 1.
                    var address = addresses[i % addresses.Length];
                    // Registration happens before the timestamp is taken, so it lowers the games
                    // per second but does not count towards the latency.
                    var (player, token) = await BenchPlayers.RegisterAsync(client, address, $"Bench {i}");
                    var score = ReplayReader.Read(pool[i]).Replay!.Result.Score;
                    var started = Stopwatch.GetTimestamp();
                    using var answer = await PostAsync(client, address, player, token, score, pool[i]);
                    // Refused posts count here as well, so the percentiles describe every answer
                    // and the rate only the accepted ones.
                    latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    if (answer.IsSuccessStatusCode)
                    {
                        acknowledged.Add((player, score));
                    }
                    else
                    {
                        refused.Add((int)answer.StatusCode);
                    }
                }
            }));
            // Stopped after the last answers are in, so the rate is divided by the real duration,
            // which runs past the minute.
            clock.Stop();
            await sampling.CancelAsync();
            // The delay is not tied to the token, so the sampler leaves its loop normally and this
            // wait throws no cancellation.
            await sampler;

            var onBoard = await OnBoardAsync(postgres);
            var check = acknowledged.All(onBoard.Contains) ? $"all {acknowledged.Count}" : $"MISSING {acknowledged.Count(a => !onBoard.Contains(a))} of {acknowledged.Count}";
            // The index reaches the pool's size only when a client asked for a game and found none
            // left; taking the very last game leaves it one below.
            var ranOut = next >= pool.Count ? $" (the games ran out after {clock.Elapsed.TotalSeconds:F0} s)" : "";
            // With 2,000 answers, p50 is element 1,000 and p99 element 1,980 of the sorted times.
            var sorted = latencies.Order().ToArray();
            var refusals = refused.IsEmpty ? "0" : $"{refused.Count} ({string.Join(", ", refused.CountBy(code => code).OrderBy(c => c.Key).Select(c => $"{c.Value}x {c.Key}"))})";
            Console.WriteLine(
                $"| {instances} instance{(instances > 1 ? "s" : "")}{ranOut} | {workers * instances} | {sorted.Length} | {acknowledged.Count / clock.Elapsed.TotalSeconds:F1} | {sorted[sorted.Length / 2]:F0} " +
                $"| {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))]:F0} | {longestQueue} | {refusals} | {check} |");
        }
        finally
        {
            foreach (var app in apps)
            {
                // Every server is down before the caller drops the schema they use.
                await app.StopAsync();
                await app.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// The caller owns the answer and must dispose it.
    /// </summary>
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
        // The key is the same in every post, but each player is newly registered and posts once,
        // so no player repeats it.
        request.Headers.Add("Idempotency-Key", "game");
        // Awaited rather than returned as a task, because the request would otherwise be disposed
        // while still being sent.
        return await client.SendAsync(request);
    }

    /// <summary>
    /// Reads the table directly instead of asking a server, so the check rests on what was stored.
    /// The pairs compare by value: a player listed with another score counts as missing.
    /// </summary>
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

        /// <summary>
        /// Hashes the length and eight bytes near the end, cheap even for long replays; a
        /// 1,000-byte file uses bytes 988 to 995. Arrays of up to 64 bytes hash by length alone.
        /// Collisions only cost time, as Equals compares all the bytes.
        /// </summary>
        public int GetHashCode(byte[] obj) => HashCode.Combine(obj.Length, obj.Length > 64 ? BitConverter.ToInt64(obj, obj.Length - 12) : 0);
    }
}
