/*
 * Pushes coins, play counts and session times to the ends of their ranges, through direct store
 * writes, a full game and plain arithmetic. The usual pattern is two starts on one folder: the
 * first plants an extreme value in the store, and the second reads it back and must clamp it.
 * Values already in memory are left alone by such a write, so the restart is needed.
 */
using Swish.Game.Economy;
using Swish.Game.Screens.Menus;
using Swish.Platform;
using Swish.Tests.Menus;

namespace Swish.Tests.Progress;

// Coins and counters near the ends of their range stop there; stored values that make no sense are clamped with a log line.
public sealed class SaturationTests
{
    [Fact]
    public void CoinsNearTheTopStopThereAfterAGameAndTheMenuShowsThem()
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            // One below the top, so a single coin would still fit and the second must be cut off.
            // The play count already sits at the top, where one more game would otherwise wrap to
            // a negative number.
            first.Store.SetInt(SaveKeys.TotalAvailableCoin, int.MaxValue - 1);
            first.Store.SetInt("TimeAttackTotalTimesPlayed", int.MaxValue);
            first.Store.SetInt("TimeAttackTotalBallSinked", int.MaxValue - 1);
        }

        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 3 });
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        // One basket is needed to bring the sunk ball count from one below the top up to it.
        menu.ThrowUntil(() => menu.Game.BasketSinked >= 1, 40f);
        menu.RunOutOfTime();

        // A long game's worth of points, so its coins carry the balance past the top.
        menu.Game.TimeAttackScore = 400;
        menu.Click("SkipBG");
        menu.WaitFor<Game.Screens.End.GameOverScreenGUIItemsManager>();
        // Guards the test itself: with fewer than 2 coins earned, the balance would not pass the
        // top and the check below would prove nothing about saturation.
        Assert.True(InGameCoinManager.instance!.coingained >= 2, "the game earned too few coins to reach the top");
        menu.Screens.LoadScreen("MainMenu_1");
        menu.WaitFor<MainScreenGUIItemsManager>();

        Assert.Equal(int.MaxValue, menu.Engine.Store.GetInt(SaveKeys.TotalAvailableCoin));
        Assert.Equal("2147483647", menu.TextOf("TotalCoinText"));
        Assert.Equal(int.MaxValue, menu.Engine.Store.GetInt("TimeAttackTotalTimesPlayed"));
        Assert.Equal(int.MaxValue, menu.Engine.Store.GetInt("TimeAttackTotalBallSinked"));
    }

    /// <summary>
    /// Covers the wallet, a play count and a high score, from just below zero down to the smallest
    /// int.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.TotalAvailableCoin, -50)]
    [InlineData("SuddenDeathTotalTimesPlayed", -1)]
    [InlineData("TimeAttackHighScore", int.MinValue)]
    public void ANegativeStoredCountReadsAsZeroWithALogLine(string key, int stored)
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            first.Store.SetInt(key, stored);
        }

        using var game = ProgressGame.Start(folder.Path);

        // Coins are held by the wallet. The other keys have the same name as a PlayerStatistics
        // property, so reflection finds the value from the key alone.
        Assert.Equal(0, key == SaveKeys.TotalAvailableCoin ? game.Wallet.TotalCoinsInGame : (int)typeof(PlayerStatistics).GetProperty(key)!.GetValue(game.Rewards.Statistics)!);
        Assert.True(game.Host.Engine.Log.Contains($"Stored {key} is {stored}, below 0; read as 0"));
    }

    /// <summary>
    /// Infinity becomes the largest finite float, while NaN and negative times become 0.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, float.MaxValue)]
    [InlineData(float.NaN, 0f)]
    [InlineData(-3f, 0f)]
    public void StoredSecondsThatAreNotAFiniteTimeAreClampedWithALogLine(float stored, float read)
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            first.Store.SetFloat("TimeAttackTotalSession", stored);
        }

        using var game = ProgressGame.Start(folder.Path);

        Assert.Equal(read, game.Rewards.Statistics.TimeAttackTotalSession);
        // Adding another minute must not bring back infinity or NaN, since one such value would
        // spoil each later sum.
        Assert.True(float.IsFinite(game.Rewards.Statistics.TimeAttackTotalSession + 60f) || read == float.MaxValue);
        Assert.True(game.Host.Engine.Log.Contains("Stored TimeAttackTotalSession is "));
    }

    /// <summary>
    /// Checks both ends and their edges: 2147483600 + 47 is exactly 2147483647 and so fits, 5 more
    /// than the maximum stays at the maximum, and 10 - 3 is a plain 7.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    [InlineData(int.MinValue, -5, int.MinValue)]
    [InlineData(2147483600, 47, int.MaxValue)]
    [InlineData(10, -3, 7)]
    public void AddingStopsAtTheEndsOfTheRange(int value, int more, int sum) => Assert.Equal(sum, Saturating.Add(value, more));
}
