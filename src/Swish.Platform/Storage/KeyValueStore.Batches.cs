using Microsoft.Data.Sqlite;

namespace Swish.Platform.Storage;

// Batches: writes that belong together, kept all or none.
public sealed partial class KeyValueStore
{
    /// <summary>Runs <paramref name="writes"/> as one transaction: every value it sets or deletes is kept, or none is.</summary>
    /// <remarks>
    /// When the transaction fails, it is logged, the file keeps what it held and every key written inside reads
    /// as before again; callers that keep values in memory read them back. A batch inside a batch joins it.
    /// <see cref="DeleteAll"/> is not allowed inside.
    /// </remarks>
    /// <returns>False when the transaction failed and nothing was kept.</returns>
    public bool Batch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        // Without the file the writes wait together, and the next try writes all that wait in one transaction.
        if (batch is not null || !onFile)
        {
            writes();
            return true;
        }

        var committed = false;
        try
        {
            batch = connection.BeginTransaction();
            batchWrites = 0;
            write.Transaction = batch;
            delete.Transaction = batch;
            writes();
            batch.Commit();
            committed = true;
            waiting.ExceptWith(beforeBatch.Keys);
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot write {string.Join(", ", beforeBatch.Keys)} together: {e.Message}; none of them is kept");
            Refused(null);
        }
        finally
        {
            if (!committed)
            {
                RollBack();
            }

            write.Transaction = null;
            delete.Transaction = null;
            batch?.Dispose();
            batch = null;
            beforeBatch.Clear();
        }

        return committed;
    }

    private void RememberBeforeBatch(string key)
    {
        if (batch is not null && !beforeBatch.ContainsKey(key))
        {
            beforeBatch[key] = values.TryGetValue(key, out var entry) ? entry : null;
        }
    }

    private void RollBack()
    {
        try
        {
            batch?.Rollback();
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot roll back a batch: {e.Message}");
        }

        foreach (var (key, entry) in beforeBatch)
        {
            if (entry is { } kept)
            {
                values[key] = kept;
            }
            else
            {
                values.Remove(key);
            }
        }
    }
}
