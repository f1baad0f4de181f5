/*
 * Runs the full game while its data folder fills up, turns read-only or cannot be read, and checks
 * both what the player sees and what is finally stored. The disk tests mount a small tmpfs, break
 * it, wait for the notice, repair it, and step past the store's retry interval. Each test then
 * reopens the database with a separate store, so the result comes from the file and not from the
 * game's memory.
 */
using Swish.Game.Economy;
using Swish.Game.Screens.End;
using Swish.Platform;
using Swish.Platform.Diagnostics;
using Swish.Platform.Services;
using Swish.Platform.Storage;
using Swish.Tests.Menus;
using Xunit.Abstractions;

namespace Swish.Tests.Storage;

// The real game on a disk of its own that fills up or turns read-only under it.
public sealed class SaveTroubleTests(ITestOutputHelper output)
{
    private const string Notice = "Progress cannot be saved right now";

    [Fact]
    public void OnAFullDiskThePlayerIsToldOncePlayGoesOnAndTheProgressIsWrittenWhenSpaceReturns()
    {
        using var disk = SmallDisk.TryMount(16, out var why);
        // Without the rights to mount, the test writes the reason to its output and returns, which
        // counts as a pass.
        if (disk is null)
        {
            output.WriteLine($"Not run: {why}");
            return;
        }

        var data = Path.Combine(disk.Path, "data");
        int coins;
        int played;
        using (var game = MenuGame.Start(Options(data), "--autoplay"))
        {
            // The disk is filled only after the game has started, so its store opened normally and
            // trouble begins with a later write.
            disk.Fill();

            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null, 30f), "the player was never told");
            Assert.Equal(Notice, game.TextOf(ScreenNotice.TextName));
            Assert.True(game.Engine.Store.CannotSave);

            // Play goes on to its game over, and the notice does not come back while the disk stays full.
            game.Host.StepSeconds(SaveTroubleNotice.ShownSeconds + 0.1f);
            // Stops at whichever comes first, a returning notice or the game-over screen; the type
            // check that follows tells which one it was.
            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null || game.Shown is GameOverScreenGUIItemsManager, 150f));
            Assert.IsType<GameOverScreenGUIItemsManager>(game.Shown);
            game.Host.StepSeconds(1f);
            Assert.True(game.Engine.Store.CannotSave);

            disk.Free();
            // The store retries at intervals, so the game must run for a full interval after the
            // space is freed, with half a second to spare.
            game.Host.StepSeconds((float)KeyValueStore.RetrySeconds + 0.5f);
            Assert.False(game.Engine.Store.CannotSave);
            Assert.True(game.Engine.Log.Contains("Store saves again"));
            // Taken from the running game before it is disposed, to be compared with what the file
            // holds afterwards.
            coins = InGameCoinManager.instance!.TotalCoinsInGame;
            played = game.Engine.Store.GetInt("TimeAttackTotalTimesPlayed");
        }

        // Rules out a hollow match below, where a count of 0 would equal the 0 read for an absent
        // key.
        Assert.True(played >= 1);
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(Path.Combine(data, KeyValueStore.DefaultFileName), log);
        Assert.Equal(coins, store.GetInt("TotalAvailableCoin"));
        Assert.Equal(played, store.GetInt("TimeAttackTotalTimesPlayed"));
    }

    [Fact]
    public void AReadOnlyDataFolderShowsTheSavedProgressAndWritesItsChangesOnceItCan()
    {
        using var disk = SmallDisk.TryMount(16, out var why);
        if (disk is null)
        {
            output.WriteLine($"Not run: {why}");
            return;
        }

        var data = Path.Combine(disk.Path, "data");
        using (var first = MenuGame.Start(Options(data)))
        {
            first.Engine.Store.SetInt("TotalAvailableCoin", 1234);
        }

        // The first game is disposed by now; Linux refuses a read-only remount while a file on the
        // disk is open for writing.
        disk.MakeReadOnly();
        using (var game = MenuGame.Start(Options(data)))
        {
            Assert.Equal(1234, InGameCoinManager.instance!.TotalCoinsInGame);
            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null, 2f), "the player was never told");
            Assert.Equal(Notice, game.TextOf(ScreenNotice.TextName));
            // Changed while nothing can be written, so the final 1334 (1234 + 100) proves that the
            // waiting write was made later.
            InGameCoinManager.instance.UpdateTotalCoinValue(100);

            disk.MakeWritable();
            game.Host.StepSeconds((float)KeyValueStore.RetrySeconds + 0.5f);
            Assert.False(game.Engine.Store.CannotSave);
        }

        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(Path.Combine(data, KeyValueStore.DefaultFileName), log);
        Assert.Equal(1334, store.GetInt("TotalAvailableCoin"));
        Assert.Equal(1, store.GetInt("FirstTime"));
    }

    [Fact]
    public void AStoreThatStartedWithoutTheSavedValuesNeverWritesOverThem()
    {
        using var folder = new TempFolder();
        var path = folder.File(KeyValueStore.DefaultFileName);
        using var log = new Log { ToStandardError = false };
        using (var saved = KeyValueStore.Open(path, log))
        {
            saved.SetInt("TotalAvailableCoin", 4000);
        }

        // The file is there but cannot be read: a folder of that name stands in for a file the game may not open.
        File.Move(path, path + ".away");
        Directory.CreateDirectory(path);
        using (var fresh = KeyValueStore.Open(path, log))
        {
            Assert.True(fresh.CannotSave);
            // Accepted in memory only: this store never saw the 4000, so its 500 must not reach
            // the file.
            fresh.SetInt("TotalAvailableCoin", 500);
            // Puts the real file back, so the path can be written again and only the store's own
            // rule protects the saved value.
            Directory.Delete(path);
            File.Move(path + ".away", path);
            // Calls the retry directly, with a value beyond the interval, because no engine is
            // running here to do it.
            fresh.RetryWaitingWrites(KeyValueStore.RetrySeconds + 1);
        }

        using var reopened = KeyValueStore.Open(path, log);
        Assert.Equal(4000, reopened.GetInt("TotalAvailableCoin"));
    }

    /// <summary>
    /// The fixed seed keeps the random choices of a run repeatable, which matters for the
    /// autoplayed game and its time limits.
    /// </summary>
    private static EngineOptions Options(string data) => new() { DataDirectory = data, LogToStandardError = false, Seed = 4 };
}
