/*
 * Checks the SQLite-backed KeyValueStore: typed values, damaged rows and files, batches and sudden
 * kills. Most tests write through one store, close it, sometimes alter the file behind its back
 * with Raw, then open it again and read, so what they see comes from the disk and not from memory.
 * Open and Raw work on the same path in a temporary folder, and the stores of a test share one
 * log, whose lines are checked as closely as the values. A store has to be closed before the file
 * is altered or replaced.
 */
using Microsoft.Data.Sqlite;
using Swish.Platform;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Platform.Storage;

namespace Swish.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Shared by the stores a test opens, so a check for a single line also counts what an earlier
    /// store logged.
    /// </summary>
    private readonly Log log = new() { ToStandardError = false };

    private string DatabasePath => folder.File(KeyValueStore.DefaultFileName);

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AbsentKeysReadAsZeroValues()
    {
        using var store = Open();

        Assert.Equal(0, store.GetInt("Coins"));
        Assert.Equal(0f, store.GetFloat("Volume"));
        Assert.Equal("", store.GetString("Music"));
        // HasKey is what tells a missing key from a stored zero or empty string, as the getters
        // return the same for both.
        Assert.False(store.HasKey("Coins"));
    }

    public static TheoryData<string, Action<KeyValueStore>, Action<KeyValueStore>> RoundTrips => new()
    {
        { "int max", s => s.SetInt("k", int.MaxValue), s => Assert.Equal(int.MaxValue, s.GetInt("k")) },
        { "int min", s => s.SetInt("k", int.MinValue), s => Assert.Equal(int.MinValue, s.GetInt("k")) },
        { "float fraction", s => s.SetFloat("k", 0.1f), s => Assert.Equal(0.1f, s.GetFloat("k")) },
        { "float infinity", s => s.SetFloat("k", float.NegativeInfinity), s => Assert.Equal(float.NegativeInfinity, s.GetFloat("k")) },
        { "float NaN", s => s.SetFloat("k", float.NaN), s => Assert.True(float.IsNaN(s.GetFloat("k"))) },
        { "persian string", s => s.SetString("k", "سلام\n\"quoted\" 'x'"), s => Assert.Equal("سلام\n\"quoted\" 'x'", s.GetString("k")) },
        { "empty string is a value", s => s.SetString("k", ""), s => Assert.True(s.HasKey("k")) },
        { "overwrite changes type", s => { s.SetInt("k", 5); s.SetString("k", "five"); }, s => Assert.Equal("five", s.GetString("k")) },
    };

    /// <summary>
    /// The name only labels the row in the test output; the assertion on it keeps the parameter in
    /// use.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void ValuesSurviveReopening(string name, Action<KeyValueStore> write, Action<KeyValueStore> check)
    {
        Assert.NotEmpty(name);
        using (var store = Open())
        {
            write(store);
            // The same check runs before and after reopening, so the live view and the file must
            // agree.
            check(store);
        }

        using var reopened = Open();
        check(reopened);
    }

    /// <summary>
    /// Text with a fraction is not cut to an int: "1.5" reads as 0, not 1. A whole number too large
    /// for an int stops at the limit, so "99999999999" reads as 2147483647, while the float read
    /// still gets its size.
    /// </summary>
    [Theory]
    [InlineData("999", 999, 999f)]
    [InlineData("-12", -12, -12f)]
    [InlineData("1.5", 0, 1.5f)]
    [InlineData("three", 0, 0f)]
    [InlineData("99999999999", int.MaxValue, 99999999999f)]
    public void AKeyOfAnotherTypeReadsAsThePlainNumberItHoldsWithOneLogLine(string text, int asInt, float asFloat)
    {
        using var store = Open();
        store.SetString("BallCount", text);

        Assert.Equal(asInt, store.GetInt("BallCount"));
        // Read a second time on purpose: the int reads and the float read together may leave only
        // one log line.
        Assert.Equal(asInt, store.GetInt("BallCount"));
        Assert.Equal(asFloat, store.GetFloat("BallCount"));
        // Reading as another type must leave the stored text as it was.
        Assert.Equal(text, store.GetString("BallCount"));
        Assert.Single(log.Lines, l => l.StartsWith("Stored key BallCount holds", StringComparison.Ordinal));
    }

    // Each line says what the key holds and what the game reads, the value as the file has it.
    [Theory]
    [InlineData("string", "999", "Stored key BallCount holds a string, not an int; read as 999")]
    [InlineData("string", "three", "Stored key BallCount holds a string, not an int; read as absent")]
    [InlineData("string", "99999999999", "Stored key BallCount holds the string 99999999999, beyond a 32-bit integer; read as 2147483647")]
    [InlineData("float", "1e308", "Stored key BallCount holds the float 1E+308, beyond a 32-bit integer; read as 2147483647")]
    [InlineData("float", "-3e9", "Stored key BallCount holds the float -3000000000, beyond a 32-bit integer; read as -2147483648")]
    public void AKeyReadAsAnIntSaysWhatItReadsAs(string type, string stored, string line)
    {
        // Creates the row through the store first, since the UPDATE that follows can only change a
        // row that exists.
        using (var store = Open())
        {
            store.SetString("BallCount", stored);
        }

        // A float goes into the SQL as a bare number and a string in quotes, so 1e308 is stored as
        // a real and '999' as text.
        Raw($"UPDATE entries SET type = '{type}', value = {(type == "float" ? stored : $"'{stored}'")} WHERE key = 'BallCount'");
        using var reopened = Open();
        reopened.GetInt("BallCount");

        // Compares the whole list, so a second line about the key would fail as well as a wrong
        // one.
        Assert.Equal([line], log.Lines.Where(l => l.StartsWith("Stored key BallCount", StringComparison.Ordinal)));
    }

    // The file says what a value is; one that its type cannot read is moved aside as it was, so nothing writes over it.
    [Theory]
    [InlineData("int", "'abc'", "abc")]
    [InlineData("int", "1.5", "1.5")]
    [InlineData("float", "'a lot'", "a lot")]
    [InlineData("int", "x'00ff'", "00FF")]
    public void AValueItsTypeCannotReadIsKeptAsideAndTheKeyReadsAsAbsent(string type, string value, string kept)
    {
        using (var store = Open())
        {
            store.SetInt("TotalAvailableCoin", 1);
        }

        // Sets type and value separately, which makes rows whose label and content disagree. The
        // blob x'00ff' is expected back as the hex text "00FF".
        Raw($"UPDATE entries SET type = '{type}', value = {value} WHERE key = 'TotalAvailableCoin'");
        using (var store = Open())
        {
            // The bad value has already left its key by now, so the key counts as absent and a new
            // value can be written without losing the old one.
            Assert.False(store.HasKey("TotalAvailableCoin"));
            Assert.Equal(0, store.GetInt("TotalAvailableCoin"));
            Assert.Equal(kept, store.GetString("TotalAvailableCoin.damaged"));
            // The inserted "n" makes the message read "an int" or "a float".
            Assert.Single(log.Lines, l => l.StartsWith($"Stored key TotalAvailableCoin has a{(type == "int" ? "n" : "")} {type} value that cannot be read", StringComparison.Ordinal) && l.Contains("kept it as TotalAvailableCoin.damaged", StringComparison.Ordinal));
            store.SetInt("TotalAvailableCoin", 114);
        }

        using var reopened = Open();
        Assert.Equal(114, reopened.GetInt("TotalAvailableCoin"));
        Assert.Equal(kept, reopened.GetString("TotalAvailableCoin.damaged"));
        // The second opening finds a good value under the key, so it must not set another copy
        // aside.
        Assert.False(reopened.HasKey("TotalAvailableCoin.damaged.2"));
    }

    [Fact]
    public void ANumberWrittenAsTextUnderItsOwnTypeReadsAsThatNumber()
    {
        using (var store = Open())
        {
            store.SetInt("TotalAvailableCoin", 1);
        }

        // Leaves the type as int but stores quoted text, which is accepted because 42 is a whole
        // number; compare 'abc' in the test above.
        Raw("UPDATE entries SET value = '42' WHERE key = 'TotalAvailableCoin'");
        using var reopened = Open();

        Assert.Equal(42, reopened.GetInt("TotalAvailableCoin"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEmptyStoreFileIsSaidToHoldNoProgress()
    {
        // SQLite takes a zero-byte file for a new database, so without this log line lost progress
        // would look like a first start.
        File.WriteAllBytes(DatabasePath, []);

        using var store = Open();
        store.SetInt("Coins", 5);

        Assert.Contains($"Store file {DatabasePath} is empty (0 bytes) and holds no progress; a fresh store starts in it", log.Lines);
    }

    /// <summary>
    /// Traces the names of the copies. "lots" is no number and ".damaged" is taken, so writing 500
    /// moves it to ".damaged.2". Writing text over the int 500 moves that to ".damaged.3". "999"
    /// reads as an int, so writing 600 over it keeps no copy and ".damaged.4" never appears.
    /// </summary>
    [Fact]
    public void AnUnreadableValueOfAnotherTypeIsKeptAsideBeforeItIsWrittenOver()
    {
        using (var store = Open())
        {
            store.SetString("TotalAvailableCoin", "lots");
            store.SetString("TotalAvailableCoin.damaged", "an earlier one");
            // A read alone gives 0 and leaves the text in place; it is the following write that
            // sets it aside.
            Assert.Equal(0, store.GetInt("TotalAvailableCoin"));

            store.SetInt("TotalAvailableCoin", 500);
            store.SetString("TotalAvailableCoin", "999");
            store.SetInt("TotalAvailableCoin", 600);
        }

        using var reopened = Open();
        Assert.Equal(600, reopened.GetInt("TotalAvailableCoin"));
        Assert.Equal("an earlier one", reopened.GetString("TotalAvailableCoin.damaged"));
        Assert.Equal("lots", reopened.GetString("TotalAvailableCoin.damaged.2"));
        Assert.Equal(500, reopened.GetInt("TotalAvailableCoin.damaged.3"));
        Assert.False(reopened.HasKey("TotalAvailableCoin.damaged.4"));
    }

    [Fact]
    public void AStoredIntegerBeyondThe32BitRangeReadsAsItsEndWithALogLine()
    {
        using (var store = Open())
        {
            store.SetInt("TotalAvailableCoin", 1);
            store.SetInt("Debt", 1);
        }

        // Whole numbers this large fit SQLite's 64-bit integers but not an int, so only the read
        // has to limit them. The two signs cover both ends of the range.
        Raw("UPDATE entries SET value = 99999999999 WHERE key = 'TotalAvailableCoin'; UPDATE entries SET value = -99999999999 WHERE key = 'Debt'");

        using var reopened = Open();
        Assert.Equal(int.MaxValue, reopened.GetInt("TotalAvailableCoin"));
        Assert.Equal(int.MinValue, reopened.GetInt("Debt"));
        Assert.Contains("Stored key TotalAvailableCoin holds 99999999999, beyond a 32-bit integer; read as 2147483647", log.Lines);
    }

    [Fact]
    public void DeletionsArePersisted()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
            // Deleting a key that does not exist must pass without an exception.
            store.DeleteKey("never-written");
        }

        using (var store = Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            store.DeleteAll();
        }

        using var cleared = Open();
        Assert.False(cleared.HasKey("b"));
    }

    /// <summary>
    /// The keys hold quotes, a parameter-like name and wildcard characters, which would go wrong if
    /// a key were pasted into the SQL or matched as a pattern.
    /// </summary>
    [Theory]
    [InlineData("x'); DROP TABLE entries; --")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("$key")]
    [InlineData("a%_*")]
    public void SqlLookingKeysAreStoredVerbatim(string key)
    {
        using (var store = Open())
        {
            store.SetInt("other", 9);
            store.SetString(key, key);
        }

        using var reopened = Open();
        Assert.Equal(key, reopened.GetString(key));
        // The other row shows that the odd key neither dropped the table nor touched its
        // neighbours.
        Assert.Equal(9, reopened.GetInt("other"));
        // Would be true if "a%_*" or another key were matched or stored as anything but its exact
        // text.
        Assert.False(reopened.HasKey("a"));
    }

    [Fact]
    public void WritesSurviveTheProcessBeingKilled()
    {
        // The child is killed as soon as Start returns, so the checks below hold only if its 50
        // rounds of writes are done by then.
        using (var child = StoreWriterChild.Start(folder.Path, 50))
        {
            // Process.Kill is SIGKILL here: no finaliser, no dispose, no checkpoint of the journal.
            child.Kill();
            // Kill does not wait for the process to go, and the file should not be opened while
            // the child may still hold it.
            child.WaitForExit();
        }

        using var store = Open();
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(i * 7, store.GetInt($"int{i}"));
            // A quarter is exact in binary, so the floats can be compared without a tolerance.
            Assert.Equal(i + 0.25f, store.GetFloat($"float{i}"));
            Assert.Equal($"value {i}", store.GetString($"string{i}"));
        }
    }

    [Fact]
    public void AKillInsideABatchKeepsNoneOfItsWrites()
    {
        using (var child = StoreWriterChild.Start(folder.Path, 1, inBatch: true))
        {
            child.Kill();
            child.WaitForExit();
        }

        using var store = Open();
        Assert.Equal(0, store.GetInt("int0"));
        // This value must outlive the same kill, so losing the batch does not take other writes
        // with it.
        Assert.Equal("value 0", store.GetString("string0"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatchKeepsAllItsWritesOrNone(bool interrupted)
    {
        using (var store = Open())
        {
            store.SetInt("coins", 300);
            store.SetString("gone", "kept");
            if (interrupted)
            {
                // Makes the batch below fail, so that Batch returns false and the values from
                // before it must come back.
                StoreFaults.InterruptBatches(store);
            }

            // Mixes an overwrite, a new key, a deletion and a nested batch, because undoing each
            // needs something different: 300 again, no ball3, "gone" present and no inner value.
            var kept = store.Batch(() =>
            {
                store.SetInt("coins", 0);
                store.SetInt("ball3", 1);
                store.DeleteKey("gone");
                // The inner batch has no fate of its own: its float is kept or lost together with
                // the outer one.
                store.Batch(() => store.SetFloat("inner", 1.5f));
            });

            Assert.Equal(!interrupted, kept);
            Assert.Equal(interrupted, log.Contains("none of them is kept"));
            // Checked on the open store too, so a failed batch must be undone in what the store
            // reads, not only in the file.
            Check(store);
        }

        using var reopened = Open();
        Check(reopened);

        // Expects the old state when interrupted and the new one otherwise; it takes interrupted
        // from the enclosing method.
        void Check(KeyValueStore s)
        {
            Assert.Equal(interrupted ? 300 : 0, s.GetInt("coins"));
            Assert.Equal(!interrupted, s.HasKey("ball3"));
            Assert.Equal(interrupted, s.HasKey("gone"));
            Assert.Equal(interrupted ? 0f : 1.5f, s.GetFloat("inner"));
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated database")]
    public void AnUnusableFileIsMovedAsideAndAFreshStoreStarts(string damage)
    {
        byte[] damaged;
        if (damage == "garbage")
        {
            // The bytes run 0, 31, 62 and so on, wrapping at 256, so the file lacks the text that
            // opens an SQLite database.
            damaged = [.. Enumerable.Range(0, 8192).Select(i => (byte)(i * 31))];
        }
        else
        {
            // The store must be closed before its file is read. 200 values of 100 characters make
            // it far longer than the 4096 bytes kept below.
            using (var store = Open())
            {
                for (var i = 0; i < 200; i++)
                {
                    store.SetString($"k{i}", new string('x', 100));
                }
            }

            damaged = File.ReadAllBytes(DatabasePath)[..4096];
            // SQLite's file header fills bytes 0 to 99, so this spoils the first byte after it:
            // the file still starts like a database but its first page is broken.
            damaged[100] ^= 0xFF;
        }

        File.WriteAllBytes(DatabasePath, damaged);

        using (var fresh = Open())
        {
            Assert.False(fresh.HasKey("k0"));
            fresh.SetInt("Coins", 500);
        }

        // The write-ahead log and shared-memory files may be moved along under the same prefix, so
        // they are left out to count the database alone.
        var aside = Assert.Single(
            Directory.GetFiles(folder.Path, KeyValueStore.DefaultFileName + ".broken-*"),
            f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        // The file set aside must match byte for byte, so that whatever can be rescued from it is
        // still there.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.StartsWith($"Store file {DatabasePath} is not a usable database", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        using var reopened = Open();
        Assert.Equal(500, reopened.GetInt("Coins"));
    }

    [Fact]
    public void TwoBrokenFilesInOneSecondAreBothKept()
    {
        File.WriteAllText(DatabasePath, new string('a', 5000));
        // Opening moves the bad file away and starts a new one; closing it lets the next line
        // overwrite that with a second bad file.
        Open().Dispose();
        File.WriteAllText(DatabasePath, new string('b', 5000));
        Open().Dispose();

        // The folder lists files in no promised order, so the contents are sorted before they are
        // compared.
        var kept = Directory.GetFiles(folder.Path, KeyValueStore.DefaultFileName + ".broken-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal([new string('a', 5000), new string('b', 5000)], kept);
    }

    [Fact]
    public void TheEngineOpensItsStoreAndLogInTheDataFolder()
    {
        // The host is closed before the log file is read and the store is opened a second time.
        using (var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false }))
        {
            host.Engine.Store.SetInt("FirstTime", 1);
            host.Engine.Log.Write("hello from the engine");
        }

        Assert.Contains("hello from the engine", File.ReadAllLines(folder.File(Log.DefaultFileName)));
        using var store = Open();
        Assert.Equal(1, store.GetInt("FirstTime"));
    }

    [Fact]
    public void StoredValuesAreTypedRowsInOneTable()
    {
        using (var store = Open())
        {
            store.SetInt("i", 3);
            store.SetFloat("f", 1.5f);
            store.SetString("s", "t");
        }

        // Without pooling the connection really closes on dispose; a pooled one would keep the
        // file open after the test.
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // Joins the key, the store's own type name and SQLite's storage class, so a float gives
        // "f:float:real" and a value saved as text by mistake would show.
        command.CommandText = "SELECT key || ':' || type || ':' || typeof(value) FROM entries ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add(reader.GetString(0));
        }

        Assert.Equal(["f:float:real", "i:int:integer", "s:string:text"], rows);
    }

    private KeyValueStore Open() => KeyValueStore.Open(DatabasePath, log);

    /// <summary>
    /// Changes the file without the store, to make rows its own setters would not write. Close the
    /// store first; the text may hold several statements.
    /// </summary>
    private void Raw(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
