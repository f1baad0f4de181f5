/*
 * Builds the continue offer as a tree of named items and hands those that change to a
 * GetMoreTimeGUIItemsManager on the same root. The manager is added first, because
 * DialogLayout.Begin takes it and the build then stores texts, an image and a button in its
 * properties. Texts that depend on the offer start empty, while fixed captions are translated
 * during the build. Entry delays grow from 0.1 to 0.4 down the screen, so the items arrive roughly
 * from top to bottom.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"GetMoreTimesScreen": the offer's heading, the seconds left in a disc, the two amounts with their prices, the free event, the video button and skip.</summary>
/// <remarks>
/// Nothing is bought on this screen, so the two price rows read as lines of a table: smaller muted type over a hairline,
/// with nothing behind them that could pass for a button; only the free event's row holds a button.
/// </remarks>
public static class GetMoreTimesTemplate
{
    /// <summary>
    /// The free event's plate uses both measures; the price rows take only the width, for their
    /// hairlines.
    /// </summary>
    private static readonly Vector2 RowSize = new(400f, 52f);

    /// <summary>
    /// Half of this sets the hairline's distance below a row's centre, 20 pixels.
    /// </summary>
    private const float RowHeight = 40f;

    // The hairline under a row of the table.
    private static readonly Color Rule = new(1f, 1f, 1f, 0.16f);

    private static readonly Color InformationInk = UiPalette.Ink.WithAlpha(0.8f);

    public static Template Create() => new(ScreenNames.GetMoreTimes, root =>
    {
        var offer = root.AddComponent<GetMoreTimeGUIItemsManager>();
        var layout = DialogLayout.Begin(root, offer, new Vector2(270f, 480f), new Vector2(470f, 720f), 0.3f, inFront: false);
        // The coin balance and the free event's row start on the side the texts read from; the two price rows have
        // labels of their own for each direction.
        layout.AlongReading(() =>
        {
            var top = ItemEntry.Fade(0.1f);
            layout.Image("CoinIcon", new Vector2(96f, 172f), new Vector2(36f), UiArt.Coin(36f), top, 0.6f);
            offer.TotalCoinText = layout.Label("TotalCoinText", new Vector2(122f, 172f), "0", UiType.Body, top, UiPalette.Gold, anchor: TextAnchor.MiddleLeft).GetComponent<UiText>();
            layout.CaptionButton("AddCoin", new Vector2(440f, 172f), new Vector2(56f, 44f), ButtonStyle.Quiet, "+", top);
        });

        var drop = ItemEntry.Drop(0.1f);
        offer.HeadingText = layout.Label("HeadingText", new Vector2(270f, 232f), "", UiType.Heading, drop, UiPalette.Orange).GetComponent<UiText>();
        var details = layout.Label("PageDetails", new Vector2(270f, 280f), "", UiType.Body, drop, UiPalette.Muted, bold: false).GetComponent<UiText>()!;
        // A share of the reference width, not pixels: 0.78 of 540 is about 421, which stays inside
        // the 470 wide panel.
        details.WrapWidth = 0.78f;
        offer.PageDetails = details;

        var pop = ItemEntry.Pop(0.15f);
        layout.Image("TimerDisc", new Vector2(270f, 372f), new Vector2(118f), UiArt.Dot(118f, UiPalette.Rose), pop);
        offer.TimerText = layout.Label("TimerText", new Vector2(270f, 369f), "11", 64f, pop).GetComponent<UiText>();

        // The first row is centred on 476 with its line at 496, the second on 526 with its line at
        // 546.
        for (var i = 0; i < 2; i++)
        {
            var y = 476f + (i * 50f);
            var entry = ItemEntry.Fade(0.2f + (i * 0.05f));
            layout.Image($"OfferRow{i + 1}", new Vector2(270f, y + (RowHeight / 2f)), new Vector2(RowSize.X, 2f), null, entry, 0.2f, Rule);
            // One coin serves both directions, so its place goes through Along. It spans 439 to
            // 461 beside a price that ends at 432; mirrored, it spans 79 to 101 beside one that
            // starts at 108.
            layout.Image($"OfferCoin{i + 1}", ScreenBuilder.Along(new Vector2(450f, y)), new Vector2(22f), UiArt.Coin(22f), entry, 0.6f);
            // Both sets of labels are built whatever the direction, and they share the same strip:
            // this set's amount starts at 92 and the other's price at 108, so text in both would
            // overprint.
            var ltr = (Amount: Row(layout, $"Extra{i + 1}Text", 92f, y, TextAnchor.MiddleLeft, entry, UiType.Body), Unit: Row(layout, $"SecorLife{i + 1}", 146f, y, TextAnchor.MiddleLeft, entry, UiType.Caption), Price: Row(layout, $"CoinValue{i + 1}", 432f, y, TextAnchor.MiddleRight, entry, UiType.Body, UiPalette.Gold.WithAlpha(0.85f)));
            // Each x is 540 minus its left-to-right partner (92 gives 448, 146 gives 394, 432
            // gives 108) and the anchors swap sides. Move one set and the other must follow.
            var rtl = (Amount: Row(layout, $"Extra{i + 3}TexT", 448f, y, TextAnchor.MiddleRight, entry, UiType.Body), Unit: Row(layout, $"SecondLife{i + 3}", 394f, y, TextAnchor.MiddleRight, entry, UiType.Caption), Price: Row(layout, $"CoinValue{i + 3}", 108f, y, TextAnchor.MiddleLeft, entry, UiType.Body, UiPalette.Gold.WithAlpha(0.85f)));
            // The tuples are unpacked by position, so amount, unit and price must keep that order;
            // all three are UiText and a swap would still compile.
            if (i == 0)
            {
                (offer.Extra1Text, offer.SecorLife1, offer.CoinValue1) = ltr;
                (offer.Extra3TexT, offer.SecondLife3, offer.CoinValue3) = rtl;
            }
            else
            {
                (offer.Extra2Text, offer.SecorLife2, offer.CoinValue2) = ltr;
                (offer.Extra4TexT, offer.SecondLife4, offer.CoinValue4) = rtl;
            }
        }

        var free = ItemEntry.Fade(0.3f);
        layout.AlongReading(() =>
        {
            layout.Image("OfferRow3", new Vector2(270f, 598f), UiArt.Padded(RowSize), UiArt.Button(ButtonStyle.Quiet, RowSize, 22f), free);
            offer.ExtraFreeInternetEvents = layout.Image("ExtraFreeInternetEvents", new Vector2(98f, 598f), new Vector2(40f), null, free, 0.6f).GetComponent<UiImage>();
            // This name differs from the first row's right-to-left label, Extra3TexT, only in the
            // case of its last letter, so a lookup by name must match case.
            offer.Extra3Text = Row(layout, "Extra3Text", 128f, 598f, TextAnchor.MiddleLeft, free, UiType.Button, Color.White);
            offer.SecorLife3 = Row(layout, "SecorLife3", 198f, 598f, TextAnchor.MiddleLeft, free, UiType.Caption, Color.White);
            offer.ExtraFreeButton = layout.CaptionButton("GetNow3", new Vector2(372f, 598f), new Vector2(176f, 40f), ButtonStyle.Secondary, Localization.Tr("GetNow_Text"), free).GetComponent<UiButton>();
        });

        var rise = ItemEntry.Rise(0.35f);
        var watchSize = new Vector2(380f, 90f);
        // The button carries no caption of its own. It covers 633 to 723, and the two labels at
        // 664 and 698 are laid over it as separate items.
        layout.Button("WatchVideo", new Vector2(270f, 678f), watchSize, UiArt.Button(ButtonStyle.Primary, watchSize), rise);
        layout.Label("WatchVideoText", new Vector2(270f, 664f), Localization.Tr("WatchVideo"), UiType.Button, rise);
        offer.WatchVideoHint = layout.Label("WatchVideoHint", new Vector2(270f, 698f), "", UiType.Caption, rise, UiPalette.Ink.WithAlpha(0.85f), bold: false).GetComponent<UiText>();
        // The manager keeps the whole object here, not its text, as the wording is already set. It
        // sits in the gap between the video button's end at 723 and the skip button's start at
        // 766.
        offer.noAdPop = layout.Label("noAdPop", new Vector2(270f, 742f), Localization.Tr("NoVideo"), UiType.Body, rise, UiPalette.Rose);
        layout.CaptionButton("SkipBG", new Vector2(270f, 796f), new Vector2(300f, 60f), ButtonStyle.Quiet, Localization.Tr("Skip"), ItemEntry.Rise(0.4f));
    });

    /// <summary>
    /// Every table text starts empty and falls back to InformationInk when no colour is given.
    /// </summary>
    private static UiText Row(ScreenBuilder layout, string name, float x, float y, TextAnchor anchor, ItemEntry entry, float size, Color? color = null) =>
        layout.Label(name, new Vector2(x, y), "", size, entry, color ?? InformationInk, anchor: anchor).GetComponent<UiText>()!;
}
