/*
 * Unlocks all but one item of the catalogue, checks that the achievement has not been logged, then
 * buys the last one and checks that it has. The two cases leave either the last ball or the last
 * court, so both purchase paths have to notice completion.
 */
using Swish.Game.Economy;

namespace Swish.Tests.Menus;

/// <summary>Owning the whole catalogue earns its achievement, on the purchase that completes it and not before.</summary>
public sealed class AllOwnedAchievementTests
{
    private const string Earned = "Case 6 Executed";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastBallOrCourtBoughtEarnsTheAllOwnedAchievement(bool lastIsABall)
    {
        using var menu = MenuGame.Start();
        var catalogue = BallandEnvironmentManager.instance!;
        var balls = catalogue.TotalBallsinGame.Length;
        var courts = catalogue.TotalEnvironments.Length;
        // With lastIsABall true this stops before ball balls - 1 and the next loop takes all
        // courts; with false it is the other way round.
        for (var i = 0; i < balls - (lastIsABall ? 1 : 0); i++)
        {
            catalogue.UnlockBallFromShop(i, ShopListWidgets.None, pLock: true);
        }

        for (var i = 0; i < courts - (lastIsABall ? 0 : 1); i++)
        {
            catalogue.UnlockEnvironmentFromShop(i, ShopListWidgets.None, pLock: true);
        }

        Assert.Equal(0, Count(menu));

        // Coins are added before the real purchase, which has to return true.
        InGameCoinManager.instance!.UpdateTotalCoinValue(100_000);
        Assert.True(lastIsABall
            ? catalogue.UnlockBallFromShop(balls - 1, ShopListWidgets.None, pLock: false)
            : catalogue.UnlockEnvironmentFromShop(courts - 1, ShopListWidgets.None, pLock: false));
        Assert.Equal(1, Count(menu));
    }

    /// <summary>
    /// Counts log lines, so the final 1 also catches an achievement reported twice.
    /// </summary>
    private static int Count(MenuGame menu) => menu.Engine.Log.Lines.Count(l => l.Contains(Earned, StringComparison.Ordinal));
}
