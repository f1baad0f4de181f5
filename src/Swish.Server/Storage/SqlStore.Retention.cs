namespace Swish.Server.Storage;

/// <summary>Deleting what is kept no longer, a batch at a time so that no statement holds the store for long.</summary>
internal abstract partial class SqlStore
{
    public async Task<IReadOnlyList<string>> PeriodsAsync(CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        // One index seek per period instead of a scan of every row: the periods are few, the rows many.
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(
            connection,
            null,
            """
            WITH RECURSIVE p(period) AS (
                SELECT MIN(period) FROM bests
                UNION ALL
                SELECT (SELECT MIN(b.period) FROM bests b WHERE b.period > p.period) FROM p WHERE p.period IS NOT NULL)
            SELECT period FROM p WHERE period IS NOT NULL
            """);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var periods = new List<string>();
        while (await reader.ReadAsync(cancel))
        {
            periods.Add(reader.GetString(0));
        }

        return periods;
    }

    public async Task<int> PrunePeriodAsync(string period, int batch, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);

        // Nobody reads a pruned period again, so its counts go at once and its rows a batch at a time.
        await ExecuteAsync(transaction, "DELETE FROM rank_counts WHERE period = @period", cancel, ("period", period));
        var deleted = await ExecuteAsync(
            transaction,
            "DELETE FROM bests WHERE (board, period, player) IN (SELECT board, period, player FROM bests WHERE period = @period LIMIT @batch)",
            cancel,
            ("period", period),
            ("batch", (long)batch));
        await transaction.CommitAsync(cancel);
        return deleted;
    }

    public async Task<int> PruneEventsAsync(DateTimeOffset before, int batch, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        (string, object?)[] parameters = [("before", before.ToUnixTimeMilliseconds()), ("batch", (long)batch)];
        var deleted = await ExecuteAsync(
            transaction,
            "DELETE FROM events WHERE id IN (SELECT id FROM events WHERE received_ms < @before ORDER BY received_ms LIMIT @batch)",
            cancel,
            parameters);
        deleted += await ExecuteAsync(
            transaction,
            """
            DELETE FROM analytics_batches WHERE (player, received_ms) IN
                (SELECT player, received_ms FROM analytics_batches WHERE received_ms < @before LIMIT @batch)
            """,
            cancel,
            parameters);
        await transaction.CommitAsync(cancel);
        return deleted;
    }

    public async Task<int> PruneReplaysAsync(int batch, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);

        // The id stays, so that a replay posted again still counts once; only the file goes.
        var pruned = await ExecuteAsync(
            transaction,
            """
            UPDATE replays SET data = NULL WHERE id IN (
                SELECT r.id FROM replays r WHERE r.data IS NOT NULL AND NOT EXISTS (SELECT 1 FROM bests b WHERE b.replay = r.id)
                ORDER BY r.received_ms LIMIT @batch)
            """,
            cancel,
            ("batch", (long)batch));
        await transaction.CommitAsync(cancel);
        return pruned;
    }
}
