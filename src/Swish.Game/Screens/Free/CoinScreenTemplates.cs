/*
 * Builds three screens in code, each by adding its controller to the root and then laying out
 * items that report to it. The two coin screens share Top for the backdrop, back button and
 * balance, and Row for their wide buttons; the notice lays out its own card. Item names are the
 * contract with the controllers, whose OnSelectedEvent switches on them. Items that a controller
 * changes later are stored in its fields while the screen is built.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>The full screens of the coin economy: "CoinPurchase", "FreeCoinsScreen" and the notice "CoinPurchageForSystem".</summary>
public static class CoinScreenTemplates
{
    /// <summary>
    /// Rows are 96 high, so the coin screen's spacing of 120 leaves gaps of 24 and the free-coins
    /// screen's 130 leaves 34; a taller row needs new y values in both.
    /// </summary>
    private static readonly Vector2 RowSize = new(440f, 96f);

    public static Template CoinPurchase() => new(ScreenNames.CoinPurchase, root =>
    {
        var screen = root.AddComponent<CoinPurchaseGUIItemsManager>();
        var layout = Top(root, screen, out var balance);
        // ShowBalance writes to this text, both when the screen starts and after a reward.
        screen.TotalCoinText = balance;
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("Coins"), UiType.Heading, ItemEntry.Drop(0.08f), UiPalette.Orange);
        var coin = layout.Image("BigCoin", new Vector2(270f, 300f), new Vector2(170f), UiArt.Coin(170f), ItemEntry.Pop(0.1f));
        CoinSpin.Attach(coin);
        layout.Label("CoinHint", new Vector2(270f, 420f), Localization.Tr("CoinScreenHint"), UiType.Body, ItemEntry.Fade(0.15f), UiPalette.Muted, bold: false);
        // The "+500" is fixed text, while the payout comes from the controller's
        // GetMoreVideoCoinsValue, so a new amount must be changed in both places.
        Row(layout, "GetCoinAds", 520f, ButtonStyle.Primary, Localization.Tr("WatchVideo"), "+500", 0.15f);
        Row(layout, "FreeBG", 640f, ButtonStyle.Accent, Localization.Tr("FreeCoins"), Localization.Tr("FreeCoinsHint"), 0.2f);
        Row(layout, "RateAndReview", 760f, ButtonStyle.Secondary, Localization.Tr("RateGame"), Localization.Tr("RateGameHint"), 0.25f);
        // The controller hides this label in Start and shows it when a video is asked for but none
        // is ready.
        screen.noAdPop = layout.Label("noAdPop", new Vector2(270f, 850f), Localization.Tr("NoVideo"), UiType.Caption, ItemEntry.Fade(0.2f), UiPalette.Rose);
    });

    public static Template FreeCoins() => new(ScreenNames.FreeCoins, root =>
    {
        var screen = root.AddComponent<FreeCoinsScreen>();
        var layout = Top(root, screen, out var balance);
        screen.TotalCoinText = balance;
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("FreeCoins"), UiType.Heading, ItemEntry.Drop(0.08f), UiPalette.Orange);
        layout.Label("FreeHint", new Vector2(270f, 210f), Localization.Tr("FreeCoinsHint"), UiType.Body, ItemEntry.Fade(0.12f), UiPalette.Muted, bold: false);
        screen.WatchVideo = Row(layout, "WatchVideo", 320f, ButtonStyle.Primary, Localization.Tr("WatchVideo"), "+500", 0.12f);
        // The controller keeps the button so that DisableClaimed can switch it off once a like has
        // been paid; the follow button below is kept for the same reason.
        screen.FBLike = Row(layout, "FBLike", 450f, ButtonStyle.Secondary, Localization.Tr("LikeUs"), Localization.Tr("LikeUsHint"), 0.16f);
        screen.TwitterFollow = Row(layout, "TwitterFollow", 580f, ButtonStyle.Secondary, Localization.Tr("FollowUs"), Localization.Tr("FollowUsHint"), 0.2f);
        screen.shareBtn = Row(layout, "shareBtn", 710f, ButtonStyle.Accent, Localization.Tr("ShareGame"), Localization.Tr("ShareGameHint"), 0.24f);
        screen.noAdPop = layout.Label("noAdPop", new Vector2(270f, 820f), Localization.Tr("NoVideo"), UiType.Caption, ItemEntry.Fade(0.2f), UiPalette.Rose);
    });

    public static Template CoinNotice() => new(ScreenNames.CoinNotice, root =>
    {
        // This controller closes the notice by a timer as well as by its button, so no item has to
        // be pressed to leave.
        var screen = root.AddComponent<CoinPurchageForSystem>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        var pop = ItemEntry.Pop(0.05f);
        var card = new Vector2(440f, 380f);
        // The art is drawn for the bare card and the image takes the padded size; both come from
        // the same vector, so resizing the card keeps them in step.
        layout.Image("Panel", new Vector2(270f, 470f), UiArt.Padded(card), UiArt.Panel(card), pop);
        layout.Image("NoticeCoin", new Vector2(270f, 375f), new Vector2(110f), UiArt.Coin(110f), pop, 0.6f);
        layout.Label("NoticeTitle", new Vector2(270f, 470f), Localization.Tr("NotEnoughCoins"), UiType.Heading - 6f, pop, UiPalette.Orange);
        layout.Label("NoticeText", new Vector2(270f, 520f), Localization.Tr("NotEnoughCoinsHint"), UiType.Body, pop, UiPalette.Muted, bold: false);
        // The caption button carries the name "BackBG", as the back icon does on the other
        // screens, and here it leads to GoBack.
        layout.CaptionButton("BackBG", new Vector2(270f, 600f), new Vector2(200f, 70f), ButtonStyle.Secondary, Localization.Tr("Back"), pop);
    });

    // The backdrop, the back button and the balance, as every coin screen starts.
    private static ScreenBuilder Top(GameObject root, GUIItemsManager screen, out UiText balance)
    {
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        var top = ItemEntry.Drop(0.05f).AtTop();
        // Both controllers that use Top handle "BackBG", but each returns to its own remembered
        // screen, or to the main menu when none is set.
        layout.IconButton("BackBG", new Vector2(52f, 64f), UiIcon.Back, ButtonStyle.Quiet, top, 68f);
        balance = CoinPill.Add(layout, new Vector2(440f, 64f), top);
        return layout;
    }

    // A wide button with its caption and, under it, a smaller line.
    private static UiButton Row(ScreenBuilder layout, string name, float y, ButtonStyle style, string caption, string hint, float delay)
    {
        // One entry is shared by the button and its two labels, so they come in together with the
        // same delay.
        var entry = ItemEntry.Rise(delay);
        var button = layout.Button(name, new Vector2(270f, y), RowSize, UiArt.Button(style, RowSize), entry);
        // The lines sit around the row's y: for a row at 520 the caption is at 506 and the hint at
        // 542.
        layout.Label(name + "Text", new Vector2(270f, y - 14f), caption, UiType.Button - 4f, entry);
        layout.Label(name + "Hint", new Vector2(270f, y + 22f), hint, UiType.Caption, entry, UiPalette.Ink.WithAlpha(0.85f), bold: false);
        // Callers that need to disable the row later keep this component; the coin screen ignores
        // it.
        return button.GetComponent<UiButton>()!;
    }
}
