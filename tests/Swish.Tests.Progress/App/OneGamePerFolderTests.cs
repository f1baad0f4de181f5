using System.Security.Cryptography;
using Swish.Game;
using Swish.Platform.Storage;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.App;

// Two games on one folder would each write back what they hold and lose the other's progress: real programs, real locks.
public sealed class OneGamePerFolderTests(ITestOutputHelper output)
{
    [Fact]
    public void ASecondProgramOnTheFolderSaysSoAndEndsWithoutWritingAnything()
    {
        using var folder = new TempFolder();
        using var first = GameProcess.Start("--headless", "--autoplay", "--seconds", "86400", "--seed", "2", "--data-dir", folder.Path);
        Assert.True(RealTime.WaitFor(() => File.Exists(folder.File(KeyValueStore.DefaultFileName)), 60), "the first game never opened its store");

        // Held still, so whatever changes in the folder is the second program's doing.
        GameProcess.Signal(first.Id, "STOP");
        var before = Snapshot(folder.Path);
        var (code, errors) = GameProcess.Run("--headless", "--autoplay", "--games", "1", "--data-dir", folder.Path);
        var after = Snapshot(folder.Path);
        GameProcess.Signal(first.Id, "CONT");

        Assert.Equal(1, code);
        Assert.Equal(DataFolderInUse.Line(folder.Path), errors.Trim());
        Assert.Equal(before, after);
    }

    [Fact]
    public void AKilledProgramLeavesNoLockBehind()
    {
        using var folder = new TempFolder();
        using (var first = GameProcess.Start("--headless", "--autoplay", "--seconds", "86400", "--data-dir", folder.Path))
        {
            Assert.True(RealTime.WaitFor(() => File.Exists(folder.File(KeyValueStore.DefaultFileName)), 60), "the first game never opened its store");
            GameProcess.Signal(first.Id, "KILL");
            Assert.True(RealTime.WaitFor(() => GameProcess.Ended(first.Id) && Free(folder.Path), 30));
        }

        var (code, errors) = GameProcess.Run("--headless", "--seconds", "1", "--data-dir", folder.Path);

        Assert.True(code == 0, errors);
        Assert.True(File.Exists(folder.File(DataFolderLock.FileName)));
    }

    // A folder the game may not write still holds the player's progress, which the game writes once it can.
    [Fact]
    public void OnAReadOnlyFolderASecondProgramIsTurnedAwayToo()
    {
        using var disk = SmallDisk.TryMount(16, out var why);
        if (disk is null)
        {
            output.WriteLine($"Not run: {why}");
            return;
        }

        var data = Path.Combine(disk.Path, "data");
        Assert.Equal(0, GameProcess.Run("--headless", "--seconds", "1", "--data-dir", data).Code);
        disk.MakeReadOnly();
        using (var first = GameProcess.Start("--headless", "--autoplay", "--seconds", "86400", "--data-dir", data))
        {
            Assert.True(RealTime.WaitFor(() => !Free(data), 60), "the first game never locked the folder");

            Assert.Equal(1, GameProcess.Run("--headless", "--seconds", "1", "--data-dir", data).Code);
        }

        disk.MakeWritable();
    }

    // The copy started for another try at the window is the one that plays: it holds the folder with its starter,
    // and ends when the starter ends, by kill -9 too.
    [Theory]
    [InlineData("KILL")]
    [InlineData("TERM")]
    public void TheCopyStartedForAnotherWindowTryHoldsTheFolderAndEndsWithItsStarter(string signal)
    {
        using var folder = new TempFolder();
        var (starter, starterId, playerId) = WindowRetryChild.Start(folder.Path);
        using (starter)
        {
            Assert.NotEqual(starterId, playerId);
            Assert.Equal(1, GameProcess.Run("--headless", "--seconds", "1", "--data-dir", folder.Path).Code);

            GameProcess.Signal(starterId, signal);

            Assert.True(RealTime.WaitFor(() => GameProcess.Ended(playerId), 30), "the copy outlived its starter");
            Assert.True(RealTime.WaitFor(() => GameProcess.Ended(starterId), 30), "the starter did not end");
        }

        Assert.True(RealTime.WaitFor(() => Free(folder.Path), 30), "the folder stayed locked");
    }

    // A process whose main thread has ended may still be ending its other threads, and holds its files until the last.
    private static bool Free(string folder)
    {
        using var taken = DataFolderLock.Take(folder);
        return !taken.HeldElsewhere;
    }

    // Names, times and contents; the lock file's content cannot be read while it is held, and it stays empty.
    private static string[] Snapshot(string folder) =>
        [.. Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => $"{p} {File.GetLastWriteTimeUtc(p):O} {new FileInfo(p) switch
            {
                { Exists: false } => "folder",
                { Name: DataFolderLock.FileName, Length: var length } => length.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p))),
            }}")];
}
