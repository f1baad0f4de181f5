/*
 * Checks how a game session pays coins, sells upgrade levels, restores saved progress and prices
 * continues. Each test starts a game on its own new data folder, drives the rewards, wallet or
 * session object, and then compares the result with the wallet balance, the stored keys or the
 * session's price fields. The folder carries state from one start to the next, which the reload
 * test relies on by ending its first game before it starts the second.
 */
using Swish.Game.Session;

namespace Swish.Tests.Progress;

public sealed class SessionRewardsTests
{
    /// <summary>
    /// The quarter drops its fraction and each coin level tried adds 10: 130 gives 32 at level 0,
    /// and 32 + 20 = 52 at level 2. A score of 3 earns nothing by itself, so its 10 coins at level
    /// 1 are pure bonus.
    /// </summary>
    [Theory]
    [InlineData(130, 0, 32)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 1, 10)]
    [InlineData(130, 2, 52)]
    public void AGameEarnsAQuarterOfItsScorePlusTheCoinBonus(int score, int coinLevel, int coins)
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        game.Rewards.CoinUpgrades.currentUpgrade = coinLevel;
        // A new game already holds coins, so the award is measured against this balance. The
        // calculation also banks the coins, which is why the stored total is checked after a
        // single call.
        var before = game.Wallet.TotalCoinsInGame;

        Assert.Equal(coins, game.Rewards.CalculateFinalGoldAwarded(score));
        Assert.Equal(before + coins, game.Store.GetInt("TotalAvailableCoin"));
    }

    [Theory]
    [InlineData(1, "CoinUpgrades")]
    [InlineData(2, "TimeUpgrades")]
    [InlineData(3, "LifeUpgrades")]
    public void AnUpgradeBoughtWithExactlyEnoughCoinsLeavesNone(int id, string key)
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var cost = game.Rewards.UpgradeOf(id)!.totalUpgrade[0].UpgradeCost;
        // The wallet call adds a signed amount, so passing the cost minus the balance leaves
        // exactly the cost, whatever the game started with.
        game.Wallet.UpdateTotalCoinValue(cost - game.Wallet.TotalCoinsInGame);

        Assert.True(game.Rewards.Upgrade(id, pbool: false));

        Assert.Equal(0, game.Wallet.TotalCoinsInGame);
        Assert.Equal(1, game.Store.GetInt(key));
    }

    [Fact]
    public void TooFewCoinsBuyNoLevelAndAskForTheCoinScreen()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var cost = game.Rewards.CoinUpgrades.totalUpgrade[0].UpgradeCost;
        // Leaves the balance one coin short, the closest case that must still be refused.
        game.Wallet.UpdateTotalCoinValue(cost - 1 - game.Wallet.TotalCoinsInGame);
        var asked = 0;
        game.Rewards.NotEnoughCoins += () => asked++;

        Assert.False(game.Rewards.Upgrade(1, pbool: false));

        // A refusal raises the event once, takes no coins and stores no level.
        Assert.Equal((1, cost - 1, 0), (asked, game.Wallet.TotalCoinsInGame, game.Store.GetInt("CoinUpgrades")));
    }

    [Fact]
    public void LevelsEarnedByVideosAreFreeUntilTheLastOne()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var levels = game.Rewards.LifeUpgrades.totalUpgrade.Count;
        Assert.Equal(5, levels);

        for (var i = 0; i < levels; i++)
        {
            Assert.True(game.Rewards.Upgrade(3, pbool: true));
        }

        // All five levels are taken by now, so a sixth is refused, and so is id 4, which matches
        // no upgrade. The starting 500 coins are untouched throughout because pbool makes a level
        // free.
        Assert.False(game.Rewards.Upgrade(3, pbool: true));
        Assert.False(game.Rewards.Upgrade(4, pbool: true));
        Assert.Equal(500, game.Wallet.TotalCoinsInGame);
        Assert.Equal(levels, game.Store.GetInt("LifeUpgrades"));
    }

    [Fact]
    public void StatisticsAndLevelsAreLoadedOnTheNextStart()
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            first.Store.SetInt("SuddenDeathHigestCombos", 7);
            first.Store.SetFloat("ChallengesTotalSession", 95.5f);
            first.Store.SetInt("CurrentGamePlayIndex", 2);
            first.Rewards.Upgrade(2, pbool: true);
        }

        using var second = ProgressGame.Start(folder.Path);

        var statistics = second.Rewards.Statistics;
        // The stored key is spelled CurrentGamePlayIndex but the property CurrentGameplayIndex, so
        // renaming either to match the other can lose the saved value.
        Assert.Equal((7, 95.5f, 2), (statistics.SuddenDeathHigestCombos, statistics.ChallengesTotalSession, statistics.CurrentGameplayIndex));
        Assert.Equal(1, second.Rewards.TimeUpgrades.currentUpgrade);
    }

    [Fact]
    public void ContinuePricesDoubleOncePerGrantedContinue()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var session = game.Host.Engine.CreateObject("GameManager").AddComponent<MainGameManager>();
        session.getmoretimevalue1 = session.getmorelifevalue1 = 100;
        session.getmoretimevalue2 = session.getmorelifevalue2 = 250;

        // The first offer of a game, the first game since the start included, shows the base prices.
        session.CalculateGetMoreCoinValue();
        Assert.Equal((100, 250, 100, 250), (session.getmoretimevalue1, session.getmoretimevalue2, session.getmorelifevalue1, session.getmorelifevalue2));

        session.getmorecoinvaluecounter = 1;
        session.CalculateGetMoreCoinValue();
        Assert.Equal((200, 500, 200, 500), (session.getmoretimevalue1, session.getmoretimevalue2, session.getmorelifevalue1, session.getmorelifevalue2));

        // The counter has not moved since the last call, so the price stays at 200. Prices follow
        // the counter, not the number of calls: at 2 they are 100 × 4 = 400 and 250 × 4 = 1000.
        session.CalculateGetMoreCoinValue();
        Assert.Equal(200, session.getmoretimevalue1);

        session.getmorecoinvaluecounter = 2;
        session.CalculateGetMoreCoinValue();
        Assert.Equal((400, 1000), (session.getmoretimevalue1, session.getmorelifevalue2));

        // After the reset, a price put back to 100 must be taken as the base again and not be
        // doubled.
        session.ResetContinues();
        session.getmoretimevalue1 = 100;
        session.CalculateGetMoreCoinValue();
        Assert.Equal(100, session.getmoretimevalue1);
    }
}
