using Microsoft.Data.Sqlite;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Storage;

// Opening: the file, a fresh one in place of a damaged one, a copy of one that cannot be written, or memory.
public sealed partial class KeyValueStore
{
    // SQLite's primary result codes for "this file is not a database" and "the database is damaged".
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    /// <summary>Opens or creates the store at <paramref name="path"/>; an unusable file is moved aside and a fresh store starts.</summary>
    /// <remarks>When no file can be used at all, the store lives in memory for this run, with a log line.</remarks>
    public static KeyValueStore Open(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            ReportEmptyFile(path, log);
            return OpenFile(path, log);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is NotADatabase or Corrupt)
        {
            var aside = MoveAside(path, log, e.Message);
            if (aside is not null)
            {
                try
                {
                    return OpenFile(path, log);
                }
                catch (SqliteException again)
                {
                    log.Write($"Cannot start a fresh store at {path}: {again.Message}; the store lives in memory and tries the file again later");
                    return InMemoryFor(path, log, fromFile: true);
                }
            }

            // What is left of the damaged file may still be rescued by hand: it is never written over.
            return InMemoryFor(path, log, fromFile: false);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return FromCopy(path, log, e.Message);
        }
    }

    /// <summary>A store that keeps its values in memory only, until it is disposed.</summary>
    public static KeyValueStore OpenInMemory(Log log) => new(MemoryConnection(), log, null);

    // The file cannot be written: its values are read from a copy so the player's progress shows, and the writes
    // of this run wait for the file.
    private static KeyValueStore FromCopy(string path, Log log, string reason)
    {
        if (!Path.Exists(path))
        {
            log.Write($"Cannot open the store at {path}: {reason}; the store lives in memory and tries the file again later");
            return InMemoryFor(path, log, fromFile: true);
        }

        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory("swish-store-copy-").FullName;
            var copy = Path.Combine(folder, DefaultFileName);

            // The journal may hold the last writes of a run that was killed.
            File.Copy(path, copy);
            if (File.Exists(path + "-wal"))
            {
                File.Copy(path + "-wal", copy + "-wal");
            }

            var store = new KeyValueStore(OpenConnection(copy), log, path, onFile: false, fromFile: true, copyFolder: folder);
            log.Write($"Cannot write the store at {path} ({reason}); its progress is read from a copy and this run's changes wait until it can be written");
            return store;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (folder is not null)
            {
                Directory.Delete(folder, recursive: true);
            }

            log.Write($"Cannot read the store at {path} ({reason}; {e.Message}); the store lives in memory and never writes over that file");
            return InMemoryFor(path, log, fromFile: false);
        }
    }

    // SQLite takes an empty file for a new database without a word, so a save file emptied by a crash or a full disk
    // would look like a first start. Its journal, when it has one, still holds the values.
    private static void ReportEmptyFile(string path, Log log)
    {
        var file = new FileInfo(path);
        var journal = new FileInfo(path + "-wal");
        if (file.Exists && file.Length == 0 && !(journal.Exists && journal.Length > 0))
        {
            log.Write($"Store file {path} is empty (0 bytes) and holds no progress; a fresh store starts in it");
        }
    }

    private static KeyValueStore InMemoryFor(string path, Log log, bool fromFile) =>
        new(MemoryConnection(), log, path, onFile: false, fromFile: fromFile);

    private static SqliteConnection MemoryConnection()
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTable(connection);
        return connection;
    }

    private static KeyValueStore OpenFile(string path, Log log) => new(OpenConnection(path), log, path);

    private static SqliteConnection OpenConnection(string path)
    {
        // Pooling off: disposing really closes the file, so a damaged one can be moved and a test can reopen it.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok")
                {
                    throw new SqliteException($"integrity check failed: {verdict}", Corrupt);
                }
            }

            CreateTable(connection);

            // SQLite opens a file it may not write read-only without a word; taking the write lock tells.
            Execute(connection, "BEGIN IMMEDIATE");
            Execute(connection, "ROLLBACK");

            // Preparing here proves the table has the columns we need, while moving aside is still possible.
            var (write, delete, deleteAll) = PrepareCommands(connection);
            write.Dispose();
            delete.Dispose();
            deleteAll.Dispose();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static (SqliteCommand Write, SqliteCommand Delete, SqliteCommand DeleteAll) PrepareCommands(SqliteConnection connection) => (
        Prepare(
            connection,
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key",
            "$type",
            "$value"),
        Prepare(connection, "DELETE FROM entries WHERE key = $key", "$key"),
        Prepare(connection, "DELETE FROM entries"));

    private static void CreateTable(SqliteConnection connection) =>
        Execute(connection, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value)");

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? MoveAside(string path, Log log, string reason)
    {
        var stamp = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        var aside = stamp;

        // Never over an earlier broken file: it may be all that is left of someone's progress.
        for (var n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
        {
            aside = $"{stamp}-{n}";
        }

        try
        {
            // The journal files belong to the damaged database; left behind they would be replayed into the fresh one.
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix, overwrite: suffix == "-shm");
                }
            }

            log.Write($"Store file {path} is not a usable database ({reason}); moved it to {aside} and started a fresh store");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Store file {path} is not a usable database ({reason}) and cannot be moved aside: {e.Message}; the store lives in memory for this run");
            return null;
        }
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
