/*
 * Times leaderboard reads over HTTP against an in-process server holding a synthetic board, and
 * prints one table row per store and size. RunAsync does SQLite first, then each PostgreSQL size
 * in a throwaway schema, if a connection string is set. For each row, RowAsync starts the server,
 * seeds its database directly through SQL, has the store recount, and only then measures, one
 * request at a time. The seeding SQL and the request paths must agree on player ids, the board
 * name and which players have a weekly score, or the reads would ask for players that aren't
 * there.
 */
using System.Data.Common;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Npgsql;
using Swish.Server;
using Swish.Server.Storage;

namespace Swish.Bench;

/// <summary>
/// The board views on a big board: a seeded board of a million players (and a weekly board of half of them) on
/// SQLite and PostgreSQL, read through the server on a loopback port. Prints p50/p99 of around-me all-time and
/// weekly and of the top 100 beside their goals, and the cost of the rank as a plain count of the rows above
/// (the way the counts replace) for the same players.
/// </summary>
internal static class BoardViewBenchmark
{
    private const string Board = "swish_time_attack";
    private const int Reads = 1000;
    /// <summary>
    /// Fewer than the HTTP reads, since each count walks the rows above; with 100 samples the p99
    /// is simply the slowest one.
    /// </summary>
    private const int CountReads = 100;

    public static async Task RunAsync(IReadOnlyList<int> postgresRows)
    {
        Console.WriteLine();
        Console.WriteLine("| board views: store, rows | around-me all-time p50 / p99 ms | around-me weekly p50 / p99 ms | top-100 p50 / p99 ms | goal p99 ms (around, top) | rank as a count of the rows above, p50 / p99 ms |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|");
        await RowAsync("SQLite", 1_000_000, null);
        var postgres = Environment.GetEnvironmentVariable("SWISH_TEST_POSTGRES");
        if (string.IsNullOrWhiteSpace(postgres))
        {
            Console.WriteLine("| PostgreSQL | (set SWISH_TEST_POSTGRES to measure) | | | | |");
            return;
        }

        foreach (var rows in postgresRows)
        {
            // The letters in front and the dashless hex of the GUID make a name that is valid in
            // SQL without quotes.
            var schema = "bench" + Guid.NewGuid().ToString("N");
            await PostgresAsync(postgres, $"CREATE SCHEMA {schema}");
            try
            {
                // The search path sends the unqualified table names of both the server and the
                // seeding to this schema, so existing tables of the database stay untouched.
                await RowAsync("PostgreSQL", rows, new NpgsqlConnectionStringBuilder(postgres) { SearchPath = schema, CommandTimeout = 0 }.ToString());
            }
            finally
            {
                // Runs after a failed row too; RowAsync has stopped its server by then, and
                // CASCADE takes the tables along with the schema.
                await PostgresAsync(postgres, $"DROP SCHEMA {schema} CASCADE");
            }
        }
    }

    private static async Task RowAsync(string store, int rows, string? postgres)
    {
        var folder = Directory.CreateTempSubdirectory("swish-bench-board-").FullName;
        string[] storeArguments = postgres is null ? [] : ["--ConnectionStrings:Swish", postgres];
        // Port 0 lets the system pick a free port, read back from app.Urls once the server has
        // started. The request limit is raised because every read comes from a single client.
        var app = ServerApp.Build([
            "--urls", "http://127.0.0.1:0", "--data-dir", folder, "--Swish:RequestsPerClientPerMinute", "100000000",
            "--Logging:LogLevel:Default", "Warning", .. storeArguments]);
        // Must come before the seeding, which only inserts and creates no tables.
        await app.StartAsync();
        try
        {
            var week = Weeks.Period(Weeks.StartOf(DateTimeOffset.UtcNow));
            await using (var connection = postgres is null ? Sqlite(folder) : (DbConnection)new NpgsqlConnection(postgres))
            {
                await connection.OpenAsync();
                await SeedAsync(connection, postgres is not null, rows, week);
            }

            // The seeded rows went in behind the store's back, so its counts have to be rebuilt
            // before any rank is read.
            await ((SqlStore)app.Services.GetRequiredService<ISwishStore>()).RecountAsync(CancellationToken.None);
            using var client = new HttpClient { BaseAddress = new Uri(app.Urls.Single()) };
            // One generator with a fixed seed feeds all the player draws in turn, so changing the
            // number of reads in one measurement shifts the players of the next.
            var random = new Random(7);
            var aroundAll = await TimeAsync(client, () => $"/v1/leaderboards/{Board}?around={Id(random.Next(rows))}");
            // Doubling the draw gives even numbers only, the players seeded with a weekly score:
            // for 1,000,000 rows, 0 to 999,998.
            var aroundWeek = await TimeAsync(client, () => $"/v1/leaderboards/{Board}?period=weekly&around={Id(random.Next(rows / 2) * 2)}");
            var top = await TimeAsync(client, () => $"/v1/leaderboards/{Board}?top=100");
            var counted = await CountAboveAsync(postgres, folder, rows, random);
            Console.WriteLine(
                $"| {store}, {rows:N0} | {aroundAll.P50:F1} / {aroundAll.P99:F1} | {aroundWeek.P50:F1} / {aroundWeek.P99:F1} | {top.P50:F1} / {top.P99:F1} " +
                $"| {(rows > 1_000_000 ? 50 : 20)}, 10 | {counted.P50:F0} / {counted.P99:F0} |");
        }
        finally
        {
            await app.StopAsync();
            await app.DisposeAsync();
            // Pooled connections keep the SQLite file open, which can make deleting the folder
            // fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Every player has an all-time best, every second one a weekly best. Scores lean to the low end as real
    /// boards do (many ties near zero, few players near the top), and every date differs.
    /// </summary>
    private static async Task SeedAsync(DbConnection connection, bool postgres, int rows, string week)
    {
        var numbers = postgres
            ? $"SELECT i FROM generate_series(0, {rows - 1}) AS g(i)"
            : $"WITH RECURSIVE g(i) AS (SELECT 0 UNION ALL SELECT i + 1 FROM g WHERE i < {rows - 1}) SELECT i FROM g";
        // Both forms must give the same text as Id: 32 lower-case hex digits, so 255 becomes
        // thirty zeros and "ff".
        var id = postgres ? "lpad(to_hex(i), 32, '0')" : "printf('%032x', i)";
        // Scatters player numbers over 0 to 99,999; the score is its square divided by 100,000 in
        // whole numbers, which pulls the middle down (50,000 gives 25,000). Player 1 hashes to
        // 35,761 and scores 12,788. Players 100,000 apart share a score, hence the ties.
        var hash = "((i * 2654435761) % 100000)";
        await ExecuteAsync(connection, $"""
            INSERT INTO players (id, name, installation, token_hash, created_ms) SELECT {id}, 'Bench ' || i, '', '', 0 FROM ({numbers}) n;
            INSERT INTO bests (board, period, player, score, achieved_ms) SELECT '{Board}', 'all', {id}, {hash} * {hash} / 100000, 1700000000000 + i FROM ({numbers}) n;
            INSERT INTO bests (board, period, player, score, achieved_ms) SELECT '{Board}', '{week}', {id}, {hash} * {hash} / 100000, 1700000000000 + i FROM ({numbers}) n WHERE i % 2 = 0;
            """);
        // Refreshes the planner's statistics after the bulk load. It is a command of its own
        // because PostgreSQL refuses VACUUM inside a transaction, which a batch of statements
        // implies.
        await ExecuteAsync(connection, postgres ? "VACUUM ANALYZE" : "ANALYZE");
    }

    private static async Task<(double P50, double P99)> TimeAsync(HttpClient client, Func<string> path)
    {
        var times = new List<double>(Reads);
        // The first 50 requests warm up the server and are left out, though they still draw
        // players from the caller's generator.
        for (var i = 0; i < Reads + 50; i++)
        {
            var started = Stopwatch.GetTimestamp();
            using var answer = await client.GetAsync(path());
            answer.EnsureSuccessStatusCode();
            await answer.Content.ReadAsByteArrayAsync();
            if (i >= 50)
            {
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
        }

        return Percentiles(times);
    }

    /// <summary>The alternative measured: a rank as COUNT(*) of the rows above in the board's own index, which walks every one of them.</summary>
    private static async Task<(double P50, double P99)> CountAboveAsync(string? postgres, string folder, int rows, Random random)
    {
        await using var connection = postgres is null ? Sqlite(folder) : (DbConnection)new NpgsqlConnection(postgres);
        await connection.OpenAsync();
        var times = new List<double>(CountReads);
        for (var i = 0; i < CountReads; i++)
        {
            await using var command = connection.CreateCommand();
            // Built before the clock starts, so only the query is timed, without HTTP. The strict
            // comparison leaves ties out of the count.
            command.CommandText = $"SELECT COUNT(*) FROM bests WHERE board = '{Board}' AND period = 'all' AND score > (SELECT score FROM bests WHERE board = '{Board}' AND period = 'all' AND player = '{Id(random.Next(rows))}')";
            var started = Stopwatch.GetTimestamp();
            await command.ExecuteScalarAsync();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }

        return Percentiles(times);
    }

    /// <summary>
    /// Sorts the caller's list in place and needs at least one entry. With 1,000 times it picks
    /// indexes 500 and 990.
    /// </summary>
    private static (double P50, double P99) Percentiles(List<double> times)
    {
        times.Sort();
        return (times[times.Count / 2], times[Math.Min(times.Count - 1, (int)(times.Count * 0.99))]);
    }

    private static string Id(int i) => i.ToString("x32", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The file name must be the one the server uses in its data folder, as seeding and counting
    /// open that same database.
    /// </summary>
    private static SqliteConnection Sqlite(string folder) => new(new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "swish-server.db"), DefaultTimeout = 0 }.ToString());

    private static async Task ExecuteAsync(DbConnection connection, string sql)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Zero means no time limit, which inserting a million rows or more may need.
        command.CommandTimeout = 0;
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>One statement on the database of SWISH_TEST_POSTGRES itself: making or dropping a benchmark's schema.</summary>
    public static async Task PostgresAsync(string connection, string sql)
    {
        await using var database = new NpgsqlConnection(connection);
        await database.OpenAsync();
        await ExecuteAsync(database, sql);
    }
}
