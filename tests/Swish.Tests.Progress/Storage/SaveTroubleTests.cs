/*
 * Runs the game and its store while saving is impossible, and checks that nothing is lost once it
 * works again. The first two tests mount a small disk, fill it or make it read-only, step the game
 * until the notice shows, undo the trouble and give the store time to retry. After the game has
 * closed they open the database anew, so the final checks are on what reached the disk. The last
 * test needs no mount and uses a store alone.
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
    /// <summary>
    /// The exact text on screen, compared in both game tests, so it must change together with the
    /// game's wording.
    /// </summary>
    private const string Notice = "Progress cannot be saved right now";

    // The games service's board and the log share the disk: the board score waits with the store's values, and the
    // log file is written again once there is room.
    [Fact]
    public void OnAFullDiskThePlayerIsToldOncePlayGoesOnAndTheProgressBoardAndLogAreWrittenWhenSpaceReturns()
    {
        // Mounting may not be possible on a machine; then the reason is printed and the test ends
        // without failing. The disk is declared first and so disposed last, after the game and the
        // stores have let go of their files.
        using var disk = SmallDisk.TryMount(16, out var why);
        if (disk is null)
        {
            output.WriteLine($"Not run: {why}");
            return;
        }

        var data = Path.Combine(disk.Path, "data");
        int coins;
        int played;
        int best;
        using (var game = MenuGame.Start(Options(data), "--autoplay"))
        {
            game.Engine.Log.ReopenSeconds = 0;
            disk.Fill();

            // The log's last page of the disk may have room for a few lines yet: these take more than a page.
            for (var i = 0; i < 50; i++)
            {
                game.Engine.Log.Write($"Filler line {i} {new string('.', 100)}");
            }

            // The step limit is generous because the notice can come only after the game has tried
            // to save something.
            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null, 30f), "the player was never told");
            Assert.Equal(Notice, game.TextOf(ScreenNotice.TextName));
            Assert.True(game.Engine.Store.CannotSave);

            // Play goes on to its game over, and the notice does not come back while the disk stays full.
            game.Host.StepSeconds(SaveTroubleNotice.ShownSeconds + 0.1f);
            // Stops at whichever comes first; if a new notice beats the game over screen, the type
            // check on the next line fails.
            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null || game.Shown is GameOverScreenGUIItemsManager, 150f));
            Assert.IsType<GameOverScreenGUIItemsManager>(game.Shown);
            game.Host.StepSeconds(1f);
            Assert.True(game.Engine.Store.CannotSave);

            disk.Free();
            // Steps a little longer than the retry interval, so that at least one retry falls
            // after the space was freed.
            game.Host.StepSeconds((float)KeyValueStore.RetrySeconds + 0.5f);
            Assert.False(game.Engine.Store.CannotSave);
            Assert.True(game.Engine.Log.Contains("Store saves again"));
            // Taken while the game still runs, to be compared with the file once it has closed.
            coins = InGameCoinManager.instance!.TotalCoinsInGame;
            played = game.Engine.Store.GetInt("TimeAttackTotalTimesPlayed");
            best = game.Engine.Store.GetInt("TimeAttackHighScore");
            // The disk stayed full through many attempts, yet the log and the store may each
            // report it only once.
            Assert.Single(game.Engine.Log.Lines, l => l.StartsWith("Cannot write the log file", StringComparison.Ordinal));
            Assert.Single(game.Engine.Log.Lines, l => l.StartsWith("Store cannot", StringComparison.Ordinal));
            Assert.DoesNotContain(game.Engine.Log.Lines, l => l.StartsWith("errorrr scoreee", StringComparison.Ordinal));
        }

        Assert.True(played >= 1);
        Assert.Contains(File.ReadLines(Path.Combine(data, Log.DefaultFileName)), l => l.Contains("is written again", StringComparison.Ordinal));
        Assert.Contains(File.ReadLines(Path.Combine(data, Log.DefaultFileName)), l => l.StartsWith("Store saves again", StringComparison.Ordinal));
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(Path.Combine(data, KeyValueStore.DefaultFileName), log);
        Assert.Equal(coins, store.GetInt("TotalAvailableCoin"));
        Assert.Equal(played, store.GetInt("TimeAttackTotalTimesPlayed"));
        // The board's scores lie in the same database file as the store's values, so the store's
        // connection can read them.
        using var board = store.Connection.CreateCommand();
        board.CommandText = "SELECT MAX(score) FROM board_scores";
        // SQLite returns integers as long, hence the conversion. An empty table gives a database
        // null, which fails to convert and so fails the test too.
        Assert.Equal(best, Convert.ToInt32(board.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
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
        // Closed before the disk turns read-only, so that the 1234 coins are already in the file.
        using (var first = MenuGame.Start(Options(data)))
        {
            first.Engine.Store.SetInt("TotalAvailableCoin", 1234);
        }

        disk.MakeReadOnly();
        using (var game = MenuGame.Start(Options(data)))
        {
            // Saved values must still be readable when nothing can be written.
            Assert.Equal(1234, InGameCoinManager.instance!.TotalCoinsInGame);
            Assert.True(game.Host.StepUntil(() => game.Engine.Find(ScreenNotice.ObjectName) is not null, 2f), "the player was never told");
            Assert.Equal(Notice, game.TextOf(ScreenNotice.TextName));
            // Changes the total in memory while the disk refuses writes: 1234 + 100 has to reach
            // the file as 1334 after the retry.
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

    /// <summary>
    /// A store that could not read its file does not know what is in it, so the values it collects
    /// meanwhile must not replace the saved ones, even when the file comes back.
    /// </summary>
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
            // Accepted without an exception, but it must remain a value of this session only.
            fresh.SetInt("TotalAvailableCoin", 500);
            Directory.Delete(path);
            File.Move(path + ".away", path);
            // Passes more than the retry interval, so a retry is due just when the real file is
            // back in place, the moment at which 500 could replace 4000.
            fresh.RetryWaitingWrites(KeyValueStore.RetrySeconds + 1);
        }

        using var reopened = KeyValueStore.Open(path, log);
        Assert.Equal(4000, reopened.GetInt("TotalAvailableCoin"));
    }

    /// <summary>
    /// The fixed seed gives both game tests the same random sequence from run to run.
    /// </summary>
    private static EngineOptions Options(string data) => new() { DataDirectory = data, LogToStandardError = false, Seed = 4 };
}
