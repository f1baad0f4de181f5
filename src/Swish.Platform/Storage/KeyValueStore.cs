using Microsoft.Data.Sqlite;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Storage;

/// <summary>The player's persistent values: integers, floats and strings by key, in one SQLite file.</summary>
/// <remarks>
/// Every write is its own transaction in a write-ahead journal with synchronous NORMAL, so a value written
/// survives the game being killed a moment later. An absent key reads 0, 0.0f or the empty string. A key stored
/// with another type than the one asked for reads as its value when that is plainly a number ("999" as an
/// integer), else as absent, with one log line per key; a write of the asked type keeps the unreadable old value
/// aside first (<see cref="KeepAside"/>), so it is never lost. Reads come from a copy of the values kept in
/// memory and allocate nothing. Writes that belong together (coins and what they bought) go through
/// <see cref="Batch"/>, one transaction for all of them.
/// <para>
/// Failures of the file are logged and never thrown: the game keeps running on what it has. A write the file
/// refuses (a full disk, a read-only folder) waits in memory and <see cref="CannotSave"/> turns true; the waiting
/// writes are tried again every <see cref="RetrySeconds"/> seconds, all in one transaction. A file that cannot be
/// written at start is read from a copy, so the player's progress shows, and is written once it can be. A store
/// that started without the player's saved values never writes over them. Use from the main thread only.
/// </para>
/// </remarks>
public sealed partial class KeyValueStore : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string DefaultFileName = "swish.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    /// <summary>Seconds of real time between two tries of writes that wait.</summary>
    public const double RetrySeconds = 5;

    private readonly Log log;
    private SqliteConnection connection;
    private SqliteCommand write;
    private SqliteCommand delete;
    private SqliteCommand deleteAll;
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMismatches = [];

    // Keys whose value (or absence) the file does not hold yet, because it refused them or cannot be written.
    private readonly HashSet<string> waiting = new(StringComparer.Ordinal);

    // The tables of services that share the file, made again in each file the store moves to, and their
    // statements the file refused, in order, which go in with the waiting keys.
    private readonly List<string> serviceTables = [];
    private readonly List<ServiceStatement> waitingStatements = [];

    // False while the connection is not the file's own: a copy of it, or memory.
    private bool onFile;

    // Whether the values in memory began as the file's own: only then may waiting writes go into it.
    private bool fromFile;
    private string? copyFolder;
    private double lastRetry;
    private double nextRetry;

    // While a batch runs: its transaction, and the values its keys held before it, null for an absent key.
    private SqliteTransaction? batch;
    private readonly Dictionary<string, Entry?> beforeBatch = new(StringComparer.Ordinal);
    private int batchWrites;

    private KeyValueStore(SqliteConnection connection, Log log, string? path, bool onFile = true, bool fromFile = true, string? copyFolder = null)
    {
        this.connection = connection;
        this.log = log;
        this.onFile = onFile;
        this.fromFile = fromFile;
        this.copyFolder = copyFolder;
        FilePath = path;
        (write, delete, deleteAll) = PrepareCommands(connection);
        LoadValues();
        if (!onFile)
        {
            Refused(null);
        }
    }

    /// <summary>The database file, or null for a store that lives in memory.</summary>
    public string? FilePath { get; }

    /// <summary>True while some values could not be written to the file; they wait in memory and are tried again.</summary>
    public bool CannotSave { get; private set; }

    /// <summary>How many times saving has started to fail in this run, for telling the player once each time.</summary>
    public int SaveFailures { get; private set; }

    /// <summary>Set by tests: the fault seam at the connection, called before each write goes to it.</summary>
    /// <remarks>
    /// It is told how many writes of the running batch went before this one (null outside a batch); a
    /// <see cref="SqliteException"/> it throws is the file failing at that write, and the store handles it as it would.
    /// </remarks>
    internal Action<int?>? WriteFault { get; set; }

    /// <summary>The open connection, shared with services that keep their own tables in the same file.</summary>
    internal SqliteConnection Connection => connection;

    /// <summary>Keeps the value of <paramref name="key"/> under the first free key of "KEY.damaged", "KEY.damaged.2" and so on.</summary>
    /// <returns>The key it was kept under, or null when <paramref name="key"/> holds nothing.</returns>
    public string? KeepAside(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var entry))
        {
            return null;
        }

        var aside = $"{key}.damaged";
        for (var n = 2; values.ContainsKey(aside); n++)
        {
            aside = $"{key}.damaged.{n}";
        }

        Write(aside, entry);
        return aside;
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
    /// <remarks>A stored number beyond the 32-bit range reads as the nearest end of it, with a log line.</remarks>
    public int GetInt(string key) => Read(key, EntryKind.Int, out var entry) ? ToInt(key, entry.Number) : 0;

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
        Apply(delete, key, $"delete {key}");
    }

    /// <summary>Removes every key and value.</summary>
    public void DeleteAll()
    {
        if (batch is not null)
        {
            throw new InvalidOperationException("DeleteAll cannot run inside a batch.");
        }

        var had = values.Keys.ToList();
        values.Clear();
        reportedMismatches.Clear();
        if (!Apply(deleteAll, null, "delete all keys"))
        {
            waiting.UnionWith(had);
        }
        else
        {
            waiting.Clear();
        }
    }

    /// <inheritdoc/>
    /// <remarks>Writes that still wait get one last try.</remarks>
    public void Dispose()
    {
        nextRetry = 0;
        RetryWaitingWrites(lastRetry);
        if (CannotSave)
        {
            log.Write($"Store closes with {waiting.Count + waitingStatements.Count} values it could not write to {FilePath}");
        }

        write.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
        RemoveCopy();
    }

    private void Write(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);

        // A value of another type that cannot be read as this one would be lost: it is kept aside first.
        if (values.TryGetValue(key, out var old) && old.Kind != entry.Kind && !TryConvert(old, entry.Kind, out _))
        {
            var aside = KeepAside(key);
            log.Write($"Stored key {key} held a {Describe(old.Kind)} that is not a {Describe(entry.Kind)}; kept it as {aside}");
        }

        // The value is kept for this run even when the file refuses it, so the game stays consistent.
        RememberBeforeBatch(key);
        values[key] = entry;
        reportedMismatches.Remove(key);
        Apply(Bind(write, key, entry), key, $"write {key}");
    }

    private static SqliteCommand Bind(SqliteCommand upsert, string key, Entry entry)
    {
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = Describe(entry.Kind);
        upsert.Parameters[2].Value = entry.Kind switch
        {
            EntryKind.Int => (long)entry.Number,
            EntryKind.Float => double.IsNaN(entry.Number) ? DBNull.Value : entry.Number,
            _ => entry.Text,
        };
        return upsert;
    }

    // Inside a batch a failure ends the whole batch, so it is not caught here. Without the file, or when it
    // refuses, the key waits; false then.
    private bool Apply(SqliteCommand command, string? key, string what)
    {
        if (!onFile)
        {
            Refused(key);
            return false;
        }

        try
        {
            Send(command);

            // Inside a batch the key is on the file only once the batch commits.
            if (key is not null && batch is null)
            {
                waiting.Remove(key);
            }

            return true;
        }
        catch (SqliteException e) when (batch is null)
        {
            if (!CannotSave)
            {
                log.Write($"Store cannot {what}: {e.Message}; the value is kept in memory and written when the store can save again");
            }

            Refused(key);
            return false;
        }
    }

    // Every write reaches the connection here, past the tests' fault seam.
    private void Send(SqliteCommand command)
    {
        WriteFault?.Invoke(batch is null ? null : batchWrites++);
        command.ExecuteNonQuery();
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
