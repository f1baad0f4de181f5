using Microsoft.Data.Sqlite;

namespace Swish.Platform.Storage;

// Services' own tables in the store's file, whose writes wait with the store's.
public sealed partial class KeyValueStore
{
    /// <summary>Makes the tables of a service that keeps them in the store's file; false when they cannot be made.</summary>
    /// <remarks>They are made again in any file the store moves to later, before its waiting writes go in.</remarks>
    internal bool DefineTables(string sql)
    {
        ArgumentNullException.ThrowIfNull(sql);
        if (!serviceTables.Contains(sql))
        {
            serviceTables.Add(sql);
        }

        try
        {
            Execute(connection, sql);
            return true;
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot make a service's tables: {e.Message}");
            return false;
        }
    }

    /// <summary>Runs a statement on a service's own tables in the store's file, as a write of the store.</summary>
    /// <remarks>
    /// A statement the file refuses for now (a full disk, a read-only folder) waits with the store's values and goes in
    /// with them, in order; true then too. False when the statement itself fails, which is logged.
    /// </remarks>
    internal bool Execute(string sql, params (string Name, object Value)[] parameters)
    {
        ArgumentNullException.ThrowIfNull(sql);
        var statement = new ServiceStatement(sql, parameters);

        // Behind ones that wait, so the file gets them in the order they were made.
        if (!onFile || waitingStatements.Count > 0)
        {
            waitingStatements.Add(statement);
            Refused(null);
            return true;
        }

        try
        {
            Run(connection, statement);
            return true;
        }
        catch (SqliteException e) when (CanPass(e))
        {
            if (!CannotSave)
            {
                log.Write($"Store cannot save a service's write: {e.Message}; it is kept in memory and written when the store can save again");
            }

            waitingStatements.Add(statement);
            Refused(null);
            return true;
        }
        catch (SqliteException e)
        {
            log.Write($"Store refused a service's write: {e.Message}");
            return false;
        }
    }

    // SQLite's primary result codes for a file that cannot take a write for now: busy, locked, read-only, an I/O error,
    // full, cannot be opened.
    private static bool CanPass(SqliteException e) => e.SqliteErrorCode is 5 or 6 or 8 or 10 or 13 or 14;

    private void Run(SqliteConnection target, ServiceStatement statement, SqliteTransaction? transaction = null)
    {
        using var command = target.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statement.Sql;
        foreach (var (name, value) in statement.Parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        Send(command);
    }

    private sealed record ServiceStatement(string Sql, (string Name, object Value)[] Parameters);
}
