using System.Data.Common;
using Microsoft.Data.Sqlite;
using Swish.Server.Metrics;

namespace Swish.Server.Storage;

/// <summary>The embedded store: one SQLite file, for a single server instance.</summary>
/// <remarks>
/// SQLite takes one writer at a time; queueing this process's writes on a semaphore is cheaper than letting
/// them collide on the file lock and retry. Several instances sharing one database use PostgreSQL instead.
/// </remarks>
internal sealed class SqliteStore(string connectionString, ServerMetrics metrics) : SqlStore(metrics), IDisposable
{
    private readonly SemaphoreSlim writer = new(1, 1);

    protected override string BinaryType => "BLOB";

    protected override string AutoIncrementKey => "INTEGER PRIMARY KEY";

    public void Dispose()
    {
        writer.Dispose();

        // Only this store's pool: a game in the same process (an end-to-end test) keeps its own connections.
        using var mine = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(mine);
    }

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        await using var pragmas = connection.CreateCommand();

        // WAL lets readers go on while a score is written; NORMAL keeps every commit through a killed process.
        pragmas.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA busy_timeout = 5000;";
        await pragmas.ExecuteNonQueryAsync(cancel);
        return connection;
    }

    protected override Task LockForMigrationAsync(DbTransaction transaction, CancellationToken cancel) => Task.CompletedTask;

    // A write transaction starts IMMEDIATE and holds the file's one write lock: players already take turns.
    protected override Task LockPlayerAsync(DbTransaction transaction, string player, CancellationToken cancel) => Task.CompletedTask;

    protected override async Task<IDisposable> EnterWriteAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        return new Release(writer);
    }

    private sealed class Release(SemaphoreSlim semaphore) : IDisposable
    {
        public void Dispose() => semaphore.Release();
    }
}
