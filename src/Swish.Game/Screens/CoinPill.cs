using System.Globalization;
using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.UI;

namespace Swish.Game.Screens;

/// <summary>The coin balance as the shop and the coin screens show it: a coin and the number on a rounded pill.</summary>
public static class CoinPill
{
    private static readonly Vector2 Size = new(160f, 58f);

    /// <summary>Adds the pill centred at <paramref name="centre"/>; its number is the item "TotalCoinText".</summary>
    public static UiText Add(ScreenBuilder layout, Vector2 centre, ItemEntry entry)
    {
        ArgumentNullException.ThrowIfNull(layout);
        layout.Image("CoinPanel", centre, UiArt.Padded(Size), UiArt.Button(ButtonStyle.Quiet, Size, Size.Y / 2f), entry);
        // The coin leads the number, from the side the texts read from.
        layout.Image("CoinIcon", ScreenBuilder.Along(centre - new Vector2(54f, 0f), centre.X), new Vector2(40f), UiArt.Coin(40f), entry, 0.6f);
        return layout.Label("TotalCoinText", ScreenBuilder.Along(centre - new Vector2(26f, 0f), centre.X), "0", UiType.Body + 3f, entry, UiPalette.Gold, anchor: ScreenBuilder.StartAnchor).GetComponent<UiText>()!;
    }

    /// <summary>Writes the wallet's balance on <paramref name="label"/>.</summary>
    public static void ShowBalance(UiText? label) => ScreenItems.Write(label, (InGameCoinManager.instance?.TotalCoinsInGame ?? 0).ToString(CultureInfo.InvariantCulture));
}
