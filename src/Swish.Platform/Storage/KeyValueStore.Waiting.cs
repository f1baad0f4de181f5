using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Swish.Platform.Storage;

// Writes that wait: what the file refused, tried again until it takes them.
public sealed partial class KeyValueStore
{
    /// <summary>Tries the writes that wait once <see cref="RetrySeconds"/> have passed since the last try; the engine calls it every frame.</summary>
    /// <param name="realSeconds">Real seconds since start-up.</param>
    internal void RetryWaitingWrites(double realSeconds)
    {
        lastRetry = realSeconds;
        if (!CannotSave || realSeconds < nextRetry || batch is not null)
        {
            return;
        }

        nextRetry = realSeconds + RetrySeconds;
        var count = waiting.Count + waitingStatements.Count;

        // A fresh connection each time: one opened while the folder was read-only stays read-only.
        if (Reattach())
        {
            CannotSave = false;
            log.Write($"Store saves again: {count} waiting values written to {FilePath}");
        }
    }

    private void Refused(string? key)
    {
        if (key is not null)
        {
            waiting.Add(key);
        }

        if (!CannotSave)
        {
            CannotSave = true;
            SaveFailures++;
            nextRetry = lastRetry + RetrySeconds;
        }
    }

    // Writes every waiting key's value (or its absence) to the file in one transaction.
    private bool Flush(SqliteConnection target, SqliteCommand upsert, SqliteCommand remove)
    {
        try
        {
            using var transaction = target.BeginTransaction();
            upsert.Transaction = transaction;
            remove.Transaction = transaction;
            foreach (var key in waiting)
            {
                var command = values.TryGetValue(key, out var entry) ? Bind(upsert, key, entry) : remove;
                remove.Parameters[0].Value = key;
                Send(command);
            }

            foreach (var sql in serviceTables)
            {
                Run(target, new ServiceStatement(sql, []), transaction);
            }

            foreach (var statement in waitingStatements)
            {
                try
                {
                    Run(target, statement, transaction);
                }
                catch (SqliteException e) when (!CanPass(e))
                {
                    // One that can never go in must not hold back the rest for ever.
                    log.Write($"Store dropped a waiting service write the file refuses: {e.Message}");
                }
            }

            transaction.Commit();
            waiting.Clear();
            waitingStatements.Clear();
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
        finally
        {
            upsert.Transaction = null;
            remove.Transaction = null;
        }
    }

    // Opens the file itself again; the waiting writes go in before the store moves over to it.
    private bool Reattach()
    {
        if (FilePath is null)
        {
            return false;
        }

        SqliteConnection file;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            file = OpenConnection(FilePath);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var commands = PrepareCommands(file);
        if (!fromFile && HoldsValues(file))
        {
            log.Write($"The store at {FilePath} can be read again, but this run started without its values: its {waiting.Count + waitingStatements.Count} changes are not written over them");
            fromFile = true;
            waiting.Clear();
            waitingStatements.Clear();
            nextRetry = double.PositiveInfinity;
            Dispose(file, commands);
            return false;
        }

        if (!Flush(file, commands.Write, commands.Delete))
        {
            Dispose(file, commands);
            return false;
        }

        Dispose(connection, (write, delete, deleteAll));
        RemoveCopy();
        connection = file;
        (write, delete, deleteAll) = commands;
        onFile = true;
        fromFile = true;
        return true;
    }

    private static bool HoldsValues(SqliteConnection file)
    {
        using var count = file.CreateCommand();
        count.CommandText = "SELECT EXISTS (SELECT 1 FROM entries)";
        return Convert.ToInt64(count.ExecuteScalar(), CultureInfo.InvariantCulture) != 0;
    }

    private static void Dispose(SqliteConnection connection, (SqliteCommand Write, SqliteCommand Delete, SqliteCommand DeleteAll) commands)
    {
        commands.Write.Dispose();
        commands.Delete.Dispose();
        commands.DeleteAll.Dispose();
        connection.Dispose();
    }

    private void RemoveCopy()
    {
        if (copyFolder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(copyFolder, recursive: true);
        }
        catch (IOException)
        {
            // A copy left in the temporary folder harms nothing.
        }

        copyFolder = null;
    }
}
