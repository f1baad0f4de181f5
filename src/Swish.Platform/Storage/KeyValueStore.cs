using System.Globalization;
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
public sealed class KeyValueStore : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string DefaultFileName = "swish.db";

    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    /// <summary>Seconds of real time between two tries of writes that wait.</summary>
    public const double RetrySeconds = 5;

    // SQLite's primary result codes for "this file is not a database" and "the database is damaged".
    private const int NotADatabase = 26;
    private const int Corrupt = 11;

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
            if (!InterruptBatches)
            {
                Refused(null);
            }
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

    private void LoadValues()
    {
        var damaged = new List<(string Key, string Type, string? Text)>();
        using (var all = connection.CreateCommand())
        {
            all.CommandText = "SELECT key, type, value FROM entries";
            using var reader = all.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var type = reader.GetString(1);
                var value = reader.GetValue(2);
                if (Readable(type, value) is { } entry)
                {
                    values[key] = entry;
                }
                else
                {
                    damaged.Add((key, type, value switch
                    {
                        DBNull => null,
                        byte[] bytes => Convert.ToHexString(bytes),
                        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
                    }));
                }
            }
        }

        foreach (var (key, type, text) in damaged)
        {
            KeepDamaged(key, type, text);
        }
    }

    // A row read as its type says; a number written as text means what it says, as for a key read as another type.
    private static Entry? Readable(string type, object value) => (type, value) switch
    {
        (IntType, long whole) => new Entry(EntryKind.Int, whole, ""),
        (IntType, double real) when double.IsFinite(real) && real == Math.Floor(real) => new Entry(EntryKind.Int, real, ""),
        (FloatType, long whole) => new Entry(EntryKind.Float, whole, ""),
        (FloatType, double real) => new Entry(EntryKind.Float, real, ""),

        // SQLite keeps NaN as NULL.
        (FloatType, DBNull) => new Entry(EntryKind.Float, double.NaN, ""),
        (StringType, string text) => new Entry(EntryKind.String, 0d, text),
        (StringType, long or double) => new Entry(EntryKind.String, 0d, Convert.ToString(value, CultureInfo.InvariantCulture)!),
        (IntType or FloatType, string text) when TryConvert(new Entry(EntryKind.String, 0d, text), type == IntType ? EntryKind.Int : EntryKind.Float, out var number) => number,
        _ => null,
    };

    // A value its type cannot read would read as 0 and then be written over: it moves to "KEY.damaged" first, as text,
    // and the key reads as absent.
    private void KeepDamaged(string key, string type, string? text)
    {
        if (text is null)
        {
            log.Write($"Stored key {key} has {WithArticle(type)} value that is empty; it reads as absent");
            DeleteKey(key);
            return;
        }

        string? aside = null;
        values[key] = new Entry(EntryKind.String, 0d, text);
        Batch(() =>
        {
            aside = KeepAside(key);
            DeleteKey(key);
        });
        var shown = text.Length > 40 ? text[..40] + "..." : text;
        log.Write(values.ContainsKey(key)
            ? $"Stored key {key} has {WithArticle(type)} value that cannot be read (\"{shown}\"); it reads as absent and is kept aside before it is written over"
            : $"Stored key {key} has {WithArticle(type)} value that cannot be read (\"{shown}\"); kept it as {aside}, and the key reads as absent");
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
        if (batch is not null && InterruptBatches)
        {
            throw new SqliteException("the batch was interrupted", 0);
        }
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
            command.ExecuteNonQuery();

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
                command.ExecuteNonQuery();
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

    // SQLite's primary result codes for a file that cannot take a write for now: busy, locked, read-only, an I/O error,
    // full, cannot be opened.
    private static bool CanPass(SqliteException e) => e.SqliteErrorCode is 5 or 6 or 8 or 10 or 13 or 14;

    private static void Run(SqliteConnection target, ServiceStatement statement, SqliteTransaction? transaction = null)
    {
        using var command = target.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = statement.Sql;
        foreach (var (name, value) in statement.Parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        command.ExecuteNonQuery();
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

        var readable = TryConvert(entry, kind, out var converted);
        if (reportedMismatches.Add(key))
        {
            var holds = $"Stored key {key} holds {WithArticle(Describe(entry.Kind))}, not {WithArticle(Describe(kind))}";
            log.Write(!readable
                ? $"{holds}; read as absent"
                : kind == EntryKind.Int && !FitsInt(converted.Number)
                    ? $"Stored key {key} holds the {Describe(entry.Kind)} {Shown(converted.Number)}, beyond a 32-bit integer; read as {Clamped(converted.Number)}"
                    : $"{holds}; read as {Shown(converted.Number)}");
        }

        entry = converted;
        return readable;
    }

    // A number written as text, or an integer read as a float, means what it says; nothing else converts.
    private static bool TryConvert(Entry entry, EntryKind kind, out Entry converted)
    {
        converted = default;
        var number = entry.Kind switch
        {
            EntryKind.String when kind == EntryKind.Int && long.TryParse(entry.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) => whole,
            EntryKind.String when kind == EntryKind.Float && double.TryParse(entry.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) => real,
            EntryKind.Int when kind == EntryKind.Float => entry.Number,
            EntryKind.Float when kind == EntryKind.Int && double.IsFinite(entry.Number) && entry.Number == Math.Floor(entry.Number) => entry.Number,
            _ => (double?)null,
        };
        if (number is not { } value)
        {
            return false;
        }

        converted = new Entry(kind, value, "");
        return true;
    }

    private int ToInt(string key, double number)
    {
        if (FitsInt(number))
        {
            return (int)number;
        }

        if (reportedMismatches.Add(key))
        {
            log.Write($"Stored key {key} holds {Shown(number)}, beyond a 32-bit integer; read as {Clamped(number)}");
        }

        return Clamped(number);
    }

    private static bool FitsInt(double number) => number is >= int.MinValue and <= int.MaxValue;

    private static int Clamped(double number) => number > 0 ? int.MaxValue : int.MinValue;

    // Whole numbers in full ("100000000000000000000", not "1E+20"), so a line shows what the file holds.
    private static string Shown(double number) =>
        number == Math.Floor(number) && Math.Abs(number) < 1e21 ? number.ToString("F0", CultureInfo.InvariantCulture) : number.ToString(CultureInfo.InvariantCulture);

    private static string WithArticle(string type) => type.StartsWith('i') ? $"an {type}" : $"a {type}";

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

    private sealed record ServiceStatement(string Sql, (string Name, object Value)[] Parameters);

    // Integers and floats both fit a double exactly, so one number field serves them.
    private readonly record struct Entry(EntryKind Kind, double Number, string Text);
}
