using System.Globalization;
using Microsoft.Data.Sqlite;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Storage;

/// <summary>The player's persistent values: integers, floats and strings by key, in one SQLite file.</summary>
/// <remarks>
/// Every write is its own transaction in a write-ahead journal with synchronous NORMAL, so a value written
/// survives the game being killed a moment later. An absent key reads 0, 0.0f or the empty string; so does a
/// key stored with another type than the one asked for (with one log line per key), as if it were absent.
/// Failures of the file are logged and never thrown: the game keeps running on what it has.
/// Use from the main thread only.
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
    private readonly SqliteCommand read;
    private readonly SqliteCommand write;
    private readonly SqliteCommand exists;
    private readonly SqliteCommand delete;
    private readonly HashSet<string> reportedMismatches = [];

    private KeyValueStore(SqliteConnection connection, Log log, string? path)
    {
        this.connection = connection;
        this.log = log;
        FilePath = path;
        read = Prepare("SELECT type, value FROM entries WHERE key = $key", "$key");
        write = Prepare(
            "INSERT INTO entries (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key",
            "$type",
            "$value");
        exists = Prepare("SELECT 1 FROM entries WHERE key = $key", "$key");
        delete = Prepare("DELETE FROM entries WHERE key = $key", "$key");
    }

    /// <summary>The database file, or null for a store that lives in memory.</summary>
    public string? FilePath { get; }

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
    public void SetInt(string key, int value) => Write(key, IntType, value);

    /// <summary>Stores a 32-bit float under <paramref name="key"/>; NaN and the infinities are kept as they are.</summary>
    public void SetFloat(string key, float value) => Write(key, FloatType, float.IsNaN(value) ? null : value);

    /// <summary>Stores a string under <paramref name="key"/>.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StringType, value);
    }

    /// <summary>The integer stored under <paramref name="key"/>, or 0.</summary>
    public int GetInt(string key) => Read(key, IntType, 0, value => Convert.ToInt32(value, CultureInfo.InvariantCulture));

    /// <summary>The float stored under <paramref name="key"/>, or 0.0f.</summary>
    public float GetFloat(string key) =>
        Read(key, FloatType, 0f, value => value is null ? float.NaN : Convert.ToSingle(value, CultureInfo.InvariantCulture));

    /// <summary>The string stored under <paramref name="key"/>, or the empty string.</summary>
    public string GetString(string key) => Read(key, StringType, "", value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            exists.Parameters[0].Value = key;
            return exists.ExecuteScalar() is not null;
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot look up {key}: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes <paramref name="key"/> and its value; an absent key is no error.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            delete.Parameters[0].Value = key;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot delete {key}: {e.Message}");
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        read.Dispose();
        write.Dispose();
        exists.Dispose();
        delete.Dispose();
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
        var aside = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd'T'HHmmss'Z'}";
        try
        {
            // The journal files belong to the damaged database; left behind they would be replayed into the fresh one.
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix, overwrite: true);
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

    private void Write(string key, string type, object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            write.Parameters[0].Value = key;
            write.Parameters[1].Value = type;
            write.Parameters[2].Value = value ?? DBNull.Value;
            write.ExecuteNonQuery();
            reportedMismatches.Remove(key);
        }
        catch (SqliteException e)
        {
            log.Write($"Store cannot write {key}: {e.Message}");
        }
    }

    private T Read<T>(string key, string type, T absent, Func<object?, T> convert)
    {
        ArgumentNullException.ThrowIfNull(key);
        try
        {
            read.Parameters[0].Value = key;
            using var reader = read.ExecuteReader();
            if (!reader.Read())
            {
                return absent;
            }

            var stored = reader.GetString(0);
            if (stored != type)
            {
                if (reportedMismatches.Add(key))
                {
                    log.Write($"Stored key {key} holds a {stored}, not a {type}; read as absent");
                }

                return absent;
            }

            return convert(reader.IsDBNull(1) ? null : reader.GetValue(1));
        }
        catch (Exception e) when (e is SqliteException or FormatException or InvalidCastException or OverflowException)
        {
            log.Write($"Store cannot read {key}: {e.Message}");
            return absent;
        }
    }
}
