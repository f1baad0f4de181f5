namespace Swish.Game.Economy;

/// <summary>One level of an upgrade.</summary>
/// <param name="ItemUpgradeName">Its label.</param>
/// <param name="UpgradePercentage">The number the shop's upgrade text shows.</param>
/// <param name="CoinUpgrade">Extra coins per game (coin upgrade), or coins off the continue prices (time and life upgrades).</param>
/// <param name="UpgradeCost">Coins to buy this level.</param>
public sealed record TotalUpgrade(string ItemUpgradeName, int UpgradePercentage, int CoinUpgrade, int UpgradeCost);
