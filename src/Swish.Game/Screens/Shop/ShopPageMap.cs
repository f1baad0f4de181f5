namespace Swish.Game.Screens.Shop;

/// <summary>Which page of a shop tab a press on its page bar means, the bar read from 0 at one end to 1 at the other.</summary>
public static class ShopPageMap
{
    /// <summary>The bar's value in whole tenths, 0 to 10.</summary>
    public static int Tenths(float value) => (int)(Math.Clamp(value, 0f, 1f) * 10f);

    /// <summary>Pages 1 to 10 of the balls, one per tenth, the far end counting as the last.</summary>
    public static int BallPage(float value) => Tenths(value) is var v && v == 10 ? 10 : v + 1;

    /// <summary>Pages 1 to 5 of the courts, one per two tenths.</summary>
    public static int EnvironmentPage(float value) => Tenths(value) is var v && v == 10 ? 5 : (v / 2) + 1;

    /// <summary>Pages 1 to 3 of the upgrades, the bar split in three.</summary>
    public static int AddupsPage(float value) => (Math.Min(Tenths(value), 9) * 3 / 10) + 1;
}
