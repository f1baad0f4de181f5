using Microsoft.Data.Sqlite;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Storage;

/// <summary>The player's persistent values: integers, floats and strings by key, in one SQLite file.</summary>
/// <remarks>
/// Every write is its own transaction in a write-ahead journal with synchronous NORMAL, so a value written
/// survives the game being killed a moment later. An absent key reads 0, 0.0f or the empty string; so does a
/// key stored with another type than the one asked for (with one log line per key), as if it were absent:
/// converting silently would hide a misspelt or misused key. Reads come from a copy of the values kept in
/// memory and allocate nothing. Failures of the file are logged and never thrown: the game keeps running on
/// what it has. Writes that belong together (coins and what they bought) go through <see cref="Batch"/>, one
/// transaction for all of them. Use from the main thread only.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string DefaultFileName = "swish.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    // SQLite's primary result codes for "this file is not a database" and "the database is damaged".
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

    private readonly Log log;
    private readonly SqliteConnection connection;
    private readonly SqliteCommand write;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMismatches = [];

    // While a batch runs: its transaction, and the values its keys held before it, null for an absent key.
    private SqliteTransaction? batch;
    private readonly Dictionary<string, Entry?> beforeBatch = new(StringComparer.Ordinal);

    private KeyValueStore(SqliteConnection connection, Log log, string? path)
    {
        this.connection = connection;
        this.log = log;
        FilePath = path;
        write = Prepare(
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key",
            "$type",
            "$value");
        delete = Prepare("DELETE FROM entries WHERE key = $key", "$key");
        deleteAll = Prepare("DELETE FROM entries");
        LoadValues();
    }

    /// <summary>The database file, or null for a store that lives in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Set by tests: every batch fails after its first write, as if the game were killed between two writes.</summary>
    internal bool InterruptBatches { get; set; }

    /// <summary>The open connection, shared with services that keep their own tables in the same file.</summary>
    internal SqliteConnection Connection => connection;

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
                    log.Write($"Cannot start a fresh store at {path}: {again.Message}; the store lives in memory for this run");
                }
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot open the store at {path}: {e.Message}; the store lives in memory for this run");
        }

        return OpenInMemory(log);
    }

    /// <summary>A store that keeps its values in memory only, until it is disposed.</summary>
    public static KeyValueStore OpenInMemory(Log log)
    {
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        CreateTable(connection);
        return new KeyValueStore(connection, log, null);
    }

    /// <summary>Stores a 32-bit integer under <paramref name="key"/>.</summary>
    public void SetInt(string key, int value) => Write(key, new Entry(EntryKind.Int, value, ""));

    /// <summary>Stores a 32-bit float under <paramref name="key"/>; NaN and the infinities are kept as they are.</summary>
    public void SetFloat(string key, float value) => Write(key, new Entry(EntryKind.Float, value, ""));

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, new Entry(EntryKind.String, 0d, value));
    }

    /// <summary>The integer stored under <paramref name="key"/>, or 0.</summary>
    public int GetInt(string key) => Read(key, EntryKind.Int, out var entry) ? (int)entry.Number : 0;

    /// <summary>The float stored under <paramref name="key"/>, or 0.0f.</summary>
    public float GetFloat(string key) => Read(key, EntryKind.Float, out var entry) ? (float)entry.Number : 0f;

    /// <summary>The string stored under <paramref name="key"/>, or the empty string.</summary>
    public string GetString(string key) => Read(key, EntryKind.String, out var entry) ? entry.Text : "";

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    /// <summary>Removes <paramref name="key"/> and its value; an absent key is no error.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        RememberBeforeBatch(key);
        values.Remove(key);
        reportedMismatches.Remove(key);
        delete.Parameters[0].Value = key;
        Apply(delete, $"delete {key}");
    }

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
        if (batch is not null)
        {
            writes();
            return true;
        }

        var committed = false;
        try
        {
            batch = connection.BeginTransaction();
            write.Transaction = batch;
            delete.Transaction = batch;
            writes();
            batch.Commit();
            committed = true;
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot write {string.Join(", ", beforeBatch.Keys)} together: {e.Message}; none of them is kept");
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

    /// <summary>Removes every key and value.</summary>
    public void DeleteAll()
    {
        if (batch is not null)
        {
            throw new InvalidOperationException("DeleteAll cannot run inside a batch.");
        }

        values.Clear();
        reportedMismatches.Clear();
        Apply(deleteAll, "delete all keys");
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        write.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    private static KeyValueStore OpenFile(string path, Log log)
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

            // Preparing here also proves the table has the columns we need, while moving aside is still possible.
            return new KeyValueStore(connection, log, path);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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

    private SqliteCommand Prepare(string sql, params string[] parameters)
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

    private void LoadValues()
    {
        using var all = connection.CreateCommand();
        all.CommandText = "SELECT key, type, value FROM entries";
        using var reader = all.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var type = reader.GetString(1);
            var isNull = reader.IsDBNull(2);
            Entry? entry = type switch
            {
                IntType when !isNull => new Entry(EntryKind.Int, reader.GetInt64(2), ""),
                // SQLite keeps NaN as NULL.
                FloatType => new Entry(EntryKind.Float, isNull ? double.NaN : reader.GetDouble(2), ""),
                StringType when !isNull => new Entry(EntryKind.String, 0d, reader.GetString(2)),
                _ => null,
            };
            if (entry is null)
            {
                log.Write($"Stored key {key} has an unreadable {type} value; read as absent");
                continue;
            }

            values[key] = entry.Value;
        }
    }

    private void Write(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);

        // The value is kept for this run even when the file refuses it, so the game stays consistent.
        RememberBeforeBatch(key);
        values[key] = entry;
        reportedMismatches.Remove(key);
        write.Parameters[0].Value = key;
        write.Parameters[1].Value = Describe(entry.Kind);
        write.Parameters[2].Value = entry.Kind switch
        {
            EntryKind.Int => (long)entry.Number,
            EntryKind.Float => double.IsNaN(entry.Number) ? DBNull.Value : entry.Number,
            _ => entry.Text,
        };
        Apply(write, $"write {key}");
        if (batch is not null && InterruptBatches)
        {
            throw new SqliteException("the batch was interrupted", 0);
        }
    }

    // Inside a batch a failure ends the whole batch, so it is not caught here.
    private void Apply(SqliteCommand command, string what)
    {
        try
        {
            command.ExecuteNonQuery();
        }
        catch (SqliteException e) when (batch is null)
        {
            log.Write($"Store cannot {what}: {e.Message}");
        }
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

    private bool Read(string key, EntryKind kind, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out entry))
        {
            return false;
        }

        if (entry.Kind == kind)
        {
            return true;
        }

        if (reportedMismatches.Add(key))
        {
            log.Write($"Stored key {key} holds a {Describe(entry.Kind)}, not a {Describe(kind)}; read as absent");
        }

        return false;
    }

    private static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Int => IntType,
        EntryKind.Float => FloatType,
        _ => StringType,
    };

    private enum EntryKind
    {
        Int,
        Float,
        String,
    }

    // Integers and floats both fit a double exactly, so one number field serves them.
    private readonly record struct Entry(EntryKind Kind, double Number, string Text);
}
