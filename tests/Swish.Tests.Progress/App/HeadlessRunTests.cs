/*
 * Runs whole autoplayed games through HeadlessRun on a temporary data folder, then reads what was
 * left on disk: the key-value store and the log file. Two of the tests first prepare the store to
 * set up their case. They close it before the run starts, and the checks afterwards open the files
 * afresh, so they see saved data and not state in memory.
 */
using Swish.Game;
using Swish.Game.Economy;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;
using Swish.Tests.Storage;

namespace Swish.Tests.App;

public sealed class HeadlessRunTests
{
    [Fact]
    public void AnAutoplayedGameIsPlayedToItsEndAndRecordedWithoutAWindow()
    {
        using var folder = new TempFolder();

        var code = HeadlessRun.Run(CommandLine.Parse(["--headless", "--autoplay", "--games", "1", "--seed", "3", "--data-dir", folder.Path]));

        Assert.Equal(0, code);
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(folder.File(KeyValueStore.DefaultFileName), log);
        Assert.True(store.GetInt("TimeAttackTotalTimesPlayed") >= 1);
        Assert.Contains("\"Score\"", store.GetString("ScoreHandlerData"), StringComparison.Ordinal);
        Assert.Contains("1 finished games", File.ReadAllText(folder.File(Log.DefaultFileName)), StringComparison.Ordinal);
    }

    // Text in a number key would read as 0 and the game's first payment would write over it.
    [Fact]
    public void TextInTheCoinKeyIsKeptAsideAndTheGamePaysIntoAFreshWallet()
    {
        using var folder = new TempFolder();
        using (var log = new Log { ToStandardError = false })
        using (var store = KeyValueStore.Open(folder.File(KeyValueStore.DefaultFileName), log))
        {
            store.SetInt(SaveKeys.FirstTime, 1);
            store.SetInt("TotalAvailableCoin", 1);
            using var damage = store.Connection.CreateCommand();
            // Raw SQL gets past SetInt, which takes only numbers: the row still counts as an int
            // while its value is text, as the message checked below says.
            damage.CommandText = "UPDATE entries SET value = 'abc' WHERE key = 'TotalAvailableCoin'";
            damage.ExecuteNonQuery();
        }

        HeadlessRun.Run(CommandLine.Parse(["--headless", "--autoplay", "--games", "1", "--seed", "3", "--data-dir", folder.Path]));

        using var reopenLog = new Log { ToStandardError = false };
        using var reopened = KeyValueStore.Open(folder.File(KeyValueStore.DefaultFileName), reopenLog);
        Assert.Equal("abc", reopened.GetString("TotalAvailableCoin.damaged"));
        // The damaged key reads as absent, so the 1 stored above is gone and an amount of at least
        // 1 has to come from the game itself.
        Assert.InRange(reopened.GetInt("TotalAvailableCoin"), 1, int.MaxValue);
        Assert.Contains(
            "Stored key TotalAvailableCoin has an int value that cannot be read (\"abc\"); kept it as TotalAvailableCoin.damaged, and the key reads as absent",
            File.ReadAllLines(folder.File(Log.DefaultFileName)));
    }

    [Fact]
    public void TheBotDeclinesTheFreeBallOfferAndPlaysOn()
    {
        using var folder = new TempFolder();
        using (var log = new Log { ToStandardError = false })
        using (var store = KeyValueStore.Open(folder.File(KeyValueStore.DefaultFileName), log))
        {
            // One game short of the offer: the first game over opens it.
            store.SetInt(SaveKeys.CurrentGamePlayIndex, 4);
        }

        // The 400 seconds bound the run, so a bot stuck at the offer would end with fewer than two
        // finished games and fail the check below.
        HeadlessRun.Run(CommandLine.Parse(["--headless", "--autoplay", "--games", "2", "--seconds", "400", "--seed", "3", "--data-dir", folder.Path]));

        var written = File.ReadAllText(folder.File(Log.DefaultFileName));
        Assert.Contains("2 finished games", written, StringComparison.Ordinal);
    }
}
