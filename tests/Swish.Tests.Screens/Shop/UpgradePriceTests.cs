using System.Globalization;
using Swish.Game.Economy;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>An upgrade page shows its next level's price twice, on the page's own button and on the panel below: both must be the price charged.</summary>
public sealed class UpgradePriceTests
{
    [Theory]
    [InlineData(1, "CoinUpgradeButton", "CoinUpgradeValue")]
    [InlineData(2, "TimeUpgradeButton", "TimeUpgradeValue")]
    [InlineData(3, "LifeUpgradeButton", "LifeUpgradeValue")]
    public void EveryPriceShownIsThePriceChargedAfterBuysWithEitherButton(int page, string pageButton, string pagePrice)
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectAddups", page);
        var upgrade = SessionRewards.instance!.UpgradeOf(page)!;
        ShopGame.SetCoins(upgrade.totalUpgrade.Sum(l => l.UpgradeCost));

        // The page's button and the panel's, in turns, as a player trying both would.
        for (var level = 0; level < upgrade.totalUpgrade.Count; level++)
        {
            var shownOnPage = LastNumber(menu.TextOf(pagePrice));
            var shownOnPanel = LastNumber(menu.TextOf("ItemPrice"));
            Assert.Equal(upgrade.totalUpgrade[level].UpgradeCost, shownOnPage);
            Assert.Equal(shownOnPage, shownOnPanel);

            var before = InGameCoinManager.instance!.TotalCoinsInGame;
            menu.Click(level % 2 == 0 ? pageButton : "BuyBtn");
            menu.Host.Step();

            Assert.Equal(level + 1, upgrade.currentUpgrade);
            Assert.Equal(shownOnPage, before - InGameCoinManager.instance.TotalCoinsInGame);
        }

        Assert.Equal(0, InGameCoinManager.instance!.TotalCoinsInGame);
        Assert.False(ShopGame.Shown(menu, "BuyBtn"));
        Assert.Equal("", menu.TextOf("ItemPrice"));
    }

    private static int LastNumber(string text) =>
        int.Parse(text.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^1], CultureInfo.InvariantCulture);
}
