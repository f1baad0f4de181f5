using Microsoft.Data.Sqlite;
using Swish.Platform.Storage;

namespace Swish.Tests.Storage;

/// <summary>Faults injected at a store's connection, where a real file would fail.</summary>
public static class StoreFaults
{
    // SQLite's primary result code for a disk I/O error.
    private const int IoError = 10;

    /// <summary>Every batch fails at its second write, as if the game were killed between two writes.</summary>
    public static void InterruptBatches(KeyValueStore store) => store.WriteFault = before =>
    {
        if (before > 0)
        {
            throw new SqliteException("the batch was interrupted", IoError);
        }
    };
}
