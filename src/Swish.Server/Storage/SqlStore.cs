/*
 * Holds the schema and the SQL statements that the SQLite and PostgreSQL stores both run; a
 * derived class supplies the connection, the write gate, the locks and the column types that
 * differ. A write enters the gate, opens a connection, begins a transaction, runs its statements
 * and commits. Leaving early disposes these in reverse order, so an uncommitted transaction is
 * rolled back before the gate opens again. Reads skip the gate and the transaction. MigrateAsync
 * has to finish before the other methods run, because it creates the tables they use.
 */
using System.Data.Common;
using Swish.Server.Metrics;

namespace Swish.Server.Storage;

/// <summary>
/// The store's SQL, shared by SQLite and PostgreSQL: both speak the same dialect for everything used here
/// (named parameters, ON CONFLICT upserts, LIMIT, bit shifts). Every statement is parameterised; times are
/// Unix milliseconds in BIGINT columns so both databases order and compare them the same way.
/// </summary>
internal abstract partial class SqlStore(ServerMetrics metrics) : ISwishStore
{
    /// <summary>The schema, one step per version; a step once shipped never changes, a new one is appended.</summary>
    private IReadOnlyList<string> Migrations =>
    [
        $"""
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            installation TEXT NOT NULL,
            token_hash TEXT NOT NULL,
            created_ms BIGINT NOT NULL);
        CREATE TABLE scores (
            player TEXT NOT NULL REFERENCES players (id),
            idempotency_key TEXT NOT NULL,
            board TEXT NOT NULL,
            score BIGINT NOT NULL,
            received_ms BIGINT NOT NULL,
            PRIMARY KEY (player, idempotency_key));
        CREATE INDEX scores_by_player_time ON scores (player, received_ms);
        CREATE TABLE bests (
            board TEXT NOT NULL,
            period TEXT NOT NULL,
            player TEXT NOT NULL REFERENCES players (id),
            score BIGINT NOT NULL,
            achieved_ms BIGINT NOT NULL,
            PRIMARY KEY (board, period, player));
        CREATE INDEX bests_by_rank ON bests (board, period, score DESC, achieved_ms, player);
        CREATE TABLE events (
            id {AutoIncrementKey},
            player TEXT NOT NULL REFERENCES players (id),
            name TEXT NOT NULL,
            event_time_ms BIGINT NOT NULL,
            data TEXT,
            received_ms BIGINT NOT NULL);
        """,
        $"""
        CREATE TABLE rank_counts (
            board TEXT NOT NULL,
            period TEXT NOT NULL,
            level INTEGER NOT NULL,
            bucket BIGINT NOT NULL,
            players BIGINT NOT NULL,
            PRIMARY KEY (board, period, level, bucket));
        {RecountSql}
        """,
        """
        CREATE INDEX bests_by_period ON bests (period);
        CREATE INDEX events_by_received ON events (received_ms);
        CREATE TABLE analytics_batches (
            player TEXT NOT NULL REFERENCES players (id),
            received_ms BIGINT NOT NULL);
        CREATE INDEX analytics_batches_by_player_time ON analytics_batches (player, received_ms);
        """,
        """
        ALTER TABLE players ADD COLUMN removed_ms BIGINT;
        CREATE INDEX bests_by_player ON bests (player);
        """,
        $"""
        CREATE TABLE replays (
            id TEXT PRIMARY KEY,
            player TEXT NOT NULL REFERENCES players (id),
            received_ms BIGINT NOT NULL,
            data {BinaryType});
        CREATE INDEX replays_with_data ON replays (received_ms) WHERE data IS NOT NULL;
        ALTER TABLE bests ADD COLUMN replay TEXT;
        CREATE INDEX bests_by_replay ON bests (replay);
        """,
        """
        ALTER TABLE replays ADD COLUMN game TEXT;
        CREATE UNIQUE INDEX replays_by_game ON replays (game);
        CREATE INDEX replays_without_game ON replays (id) WHERE game IS NULL AND data IS NOT NULL;
        """,
    ];

    /// <summary>The column type of bytes.</summary>
    protected abstract string BinaryType { get; }

    /// <summary>The column type of an integer key the database numbers by itself.</summary>
    protected abstract string AutoIncrementKey { get; }

    /// <summary>Opens a pooled connection.</summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Keeps other server instances out of the migration until this transaction ends.</summary>
    protected abstract Task LockForMigrationAsync(DbTransaction transaction, CancellationToken cancel);

    /// <summary>Waits until this process may write; SQLite takes one writer at a time, PostgreSQL many.</summary>
    protected abstract Task<IDisposable> EnterWriteAsync(CancellationToken cancel);

    /// <summary>
    /// Holds off every other transaction that writes for this player, in any instance, until this one ends, so
    /// that counting the player's last minute and adding to it are one step.
    /// </summary>
    protected abstract Task LockPlayerAsync(DbTransaction transaction, string player, CancellationToken cancel);

    /// <summary>
    /// Runs the missing schema steps and the keying of old replays in a single transaction, so a
    /// failure at any point leaves the database at the version it had. On an up-to-date database no
    /// step runs, and calling it again is harmless.
    /// </summary>
    public async Task MigrateAsync(CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The lock comes before the version is read: two instances that both read the same version
        // would both try to run the same step.
        await LockForMigrationAsync(transaction, cancel);
        await ExecuteAsync(transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)", cancel);
        // MAX over an empty table is NULL, which COALESCE turns into 0, so a new database starts
        // with the first step. Convert accepts whichever integer type the database's library
        // returns.
        var current = Convert.ToInt32(await ScalarAsync(transaction, "SELECT COALESCE(MAX(version), 0) FROM schema_version", cancel));
        var steps = Migrations;
        // Version n sits at index n - 1. A database at version 4 with six steps runs versions 5
        // and 6, from indexes 4 and 5; moving or removing an entry would shift the numbers already
        // recorded.
        for (var version = current + 1; version <= steps.Count; version++)
        {
            await ExecuteAsync(transaction, steps[version - 1], cancel);
            // Each step adds a row of its own, and the highest one is the version in force.
            await ExecuteAsync(transaction, "INSERT INTO schema_version (version) VALUES (@version)", cancel, ("version", version));
        }

        // This must follow the steps, since the last of them adds the game column it fills. It
        // runs at each migration, not only after a new step, and ends at its first empty batch.
        await KeyGamesAsync(transaction, cancel);
        await transaction.CommitAsync(cancel);
    }

    /// <summary>
    /// A plain insert with no conflict clause: an id that already exists breaks the primary key and
    /// throws, and the existing player keeps its row.
    /// </summary>
    public async Task AddPlayerAsync(PlayerRecord player, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await ExecuteAsync(
            transaction,
            "INSERT INTO players (id, name, installation, token_hash, created_ms) VALUES (@id, @name, @installation, @hash, @created)",
            cancel,
            ("id", player.Id),
            ("name", player.Name),
            ("installation", player.Installation),
            ("hash", player.TokenHash),
            ("created", player.Created.ToUnixTimeMilliseconds()));
        await transaction.CommitAsync(cancel);
    }

    /// <summary>
    /// The count of changed rows is dropped, so an id that matches no player completes just like a
    /// successful rename.
    /// </summary>
    public async Task RenamePlayerAsync(string id, string name, CancellationToken cancel)
    {
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        await ExecuteAsync(transaction, "UPDATE players SET name = @name WHERE id = @id", cancel, ("id", id), ("name", name));
        await transaction.CommitAsync(cancel);
    }

    /// <summary>
    /// A player whose removed_ms is set still has a row but is reported as null, exactly like an id
    /// that was never stored.
    /// </summary>
    public async Task<PlayerRecord?> FindPlayerAsync(string id, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "SELECT id, name, installation, token_hash, created_ms FROM players WHERE id = @id AND removed_ms IS NULL", ("id", id));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        if (!await reader.ReadAsync(cancel))
        {
            return null;
        }

        // Columns are read by position, so this order and the SELECT list have to change together.
        // The creation time comes back in whole milliseconds with a zero offset, whatever offset
        // it was stored from.
        return new PlayerRecord(
            reader.GetString(0),
            reader.GetString(1),
            reader.GetString(2),
            reader.GetString(3),
            DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4)));
    }

    /// <summary>
    /// Stores one batch of events and returns how many it held, or null when the player has used up
    /// the batches allowed per minute. The limit counts batches, not events.
    /// </summary>
    public async Task<int?> AddEventsAsync(string player, IReadOnlyList<AnalyticsEvent> events, DateTimeOffset received, int maxBatchesPerMinute, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        // One receipt time serves the window, the batch row and all its events, so they agree to
        // the millisecond.
        var receivedMs = received.ToUnixTimeMilliseconds();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Taken before the count, or two batches arriving together could both see room for one
        // more and both be stored.
        await LockPlayerAsync(transaction, player, cancel);
        // The window slides and leaves out its lower edge: for a batch received at 100,000 ms, one
        // from 40,000 no longer counts while one from 40,001 does.
        var lastMinute = Convert.ToInt64(await ScalarAsync(
            transaction,
            "SELECT COUNT(*) FROM analytics_batches WHERE player = @player AND received_ms > @since",
            cancel,
            ("player", player),
            ("since", receivedMs - 60_000)));
        // With a limit of 10, nine earlier batches let this one in and ten refuse it. Nothing has
        // been written yet, so a refused batch does not count against the player's later tries.
        if (lastMinute >= maxBatchesPerMinute)
        {
            return null;
        }

        // Written even when the list of events is empty, so an empty batch also counts towards the
        // limit.
        await ExecuteAsync(transaction, "INSERT INTO analytics_batches (player, received_ms) VALUES (@player, @received)", cancel, ("player", player), ("received", receivedMs));
        foreach (var e in events)
        {
            await ExecuteAsync(
                transaction,
                "INSERT INTO events (player, name, event_time_ms, data, received_ms) VALUES (@player, @name, @time, @data, @received)",
                cancel,
                ("player", player),
                ("name", e.Name),
                ("time", e.Time.ToUnixTimeMilliseconds()),
                ("data", e.Data),
                ("received", receivedMs));
        }

        // The batch row and its events become visible together; if one event fails to insert, none
        // are kept and the batch is not counted.
        await transaction.CommitAsync(cancel);
        return events.Count;
    }

    /// <summary>
    /// The three counts are subqueries of one statement, which yields exactly one row even on empty
    /// tables, so the result of the read needs no check. Players marked as removed are counted too.
    /// </summary>
    public async Task<StoreCounts> CountAsync(CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "SELECT (SELECT COUNT(*) FROM players), (SELECT COUNT(*) FROM scores), (SELECT COUNT(*) FROM events)");
        await using var reader = await command.ExecuteReaderAsync(cancel);
        await reader.ReadAsync(cancel);
        return new StoreCounts(reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2));
    }

    /// <summary>
    /// Returns the number of rows changed, which the pruning methods pass on as their result. The
    /// transaction must still be open, because the connection is taken from it.
    /// </summary>
    private static async Task<int> ExecuteAsync(DbTransaction transaction, string sql, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row; KeyGamesAsync relies
    /// on that null to tell that a game key is free.
    /// </summary>
    private static async Task<object?> ScalarAsync(DbTransaction transaction, string sql, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return await command.ExecuteScalarAsync(cancel);
    }

    /// <summary>
    /// The caller owns the command and disposes it. Reads pass a null transaction; parameter names
    /// come without the @ that the SQL puts before them.
    /// </summary>
    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET expects DBNull for an SQL NULL, so an event without data is stored as NULL
            // only through this conversion.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }
}
