/*
 * Builds the coin screens in code: each method returns a template whose callback adds the screen's
 * component to the root, lays out the items and hands the component the items it later changes.
 * Top and Row hold the layout the screens share, and Social places the small rows by index. The
 * item names are a contract, as each screen's OnSelectedEvent switches on them; a renamed button
 * would still show but its click would do nothing. Positions are item centres on a layout whose
 * middle column is x = 270.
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
    /// Also the reference size for Row: its text offsets and sizes are meant for a height of 96 and
    /// scale from there.
    /// </summary>
    private static readonly Vector2 RowSize = new(440f, 96f);
    private static readonly Vector2 SocialRowSize = new(440f, 66f);
    private const float SocialTop = 444f;
    /// <summary>
    /// Rows are 66 high, so a step of 74 leaves a gap of 8 between them.
    /// </summary>
    private const float SocialStep = 74f;

    public static Template CoinPurchase() => new(ScreenNames.CoinPurchase, root =>
    {
        var screen = root.AddComponent<CoinPurchaseGUIItemsManager>();
        var layout = Top(root, screen, out var balance);
        // ShowBalance writes through this field, so it has to be set before the screen's Start
        // shows the first balance.
        screen.TotalCoinText = balance;
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("Coins"), UiType.Heading, ItemEntry.Drop(0.08f), UiPalette.Orange);
        var coin = layout.Image("BigCoin", new Vector2(270f, 300f), new Vector2(170f), UiArt.Coin(170f), ItemEntry.Pop(0.1f));
        CoinSpin.Attach(coin);
        layout.Label("CoinHint", new Vector2(270f, 420f), Localization.Tr("CoinScreenHint"), UiType.Body, ItemEntry.Fade(0.15f), UiPalette.Muted, bold: false);
        // The "+500" is fixed text, while the payout comes from GetMoreVideoCoinsValue; a change
        // to one needs the same change to the other.
        Row(layout, "GetCoinAds", 520f, RowSize, ButtonStyle.Primary, Localization.Tr("WatchVideo"), "+500", 0.15f);
        Row(layout, "FreeBG", 640f, RowSize, ButtonStyle.Accent, Localization.Tr("FreeCoins"), Localization.Tr("FreeCoinsHint"), 0.2f);
        Row(layout, "RateAndReview", 760f, RowSize, ButtonStyle.Secondary, Localization.Tr("RateGame"), Localization.Tr("RateGameHint"), 0.25f);
        // Start hides this line, and GetCoinAds shows it when no video is ready.
        screen.noAdPop = layout.Label("noAdPop", new Vector2(270f, 850f), Localization.Tr("NoVideo"), UiType.Caption, ItemEntry.Fade(0.2f), UiPalette.Rose);
    });

    public static Template FreeCoins() => new(ScreenNames.FreeCoins, root =>
    {
        var screen = root.AddComponent<FreeCoinsScreen>();
        var layout = Top(root, screen, out var balance);
        screen.TotalCoinText = balance;
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("FreeCoins"), UiType.Heading, ItemEntry.Drop(0.08f), UiPalette.Orange);
        layout.Label("FreeHint", new Vector2(270f, 205f), Localization.Tr("FreeCoinsHint"), UiType.Body, ItemEntry.Fade(0.12f), UiPalette.Muted, bold: false);
        // The screen's fields keep the buttons so that it can reach them later; DisableClaimed,
        // for one, turns off the button of a paid claim.
        screen.WatchVideo = Row(layout, "WatchVideo", 294f, RowSize, ButtonStyle.Primary, Localization.Tr("WatchVideo"), "+500", 0.12f);

        // Only the video pays: the buttons under this line say what they do and that they bring nothing.
        layout.Label("NoCoinsTitle", new Vector2(270f, 380f), Localization.Tr("NoCoinsTitle"), UiType.Caption + 1f, ItemEntry.Fade(0.14f), UiPalette.Gold);
        // The indexes run from 0 without gaps, as each one sets its row's place. The last, 5, is
        // centred at 444 + 5 * 74 = 814 and ends at 847, above the "noAdPop" line at 906.
        screen.FBLike = Social(layout, "FBLike", 0, Localization.Tr("LikeUs"), Localization.Tr("LikeUsHint"));
        screen.TwitterFollow = Social(layout, "TwitterFollow", 1, Localization.Tr("FollowUs"), Localization.Tr("FollowUsHint"));
        screen.shareBtn = Social(layout, "shareBtn", 2, Localization.Tr("ShareGame"), Localization.Tr("ShareGameHint"));
        screen.GooglePlus = Social(layout, "GooglePlus", 3, Localization.Tr("GooglePlusShare"), Localization.Tr("NothingPostedHint"));
        screen.TwitterShare = Social(layout, "TwitterShare", 4, Localization.Tr("TwitterShare"), Localization.Tr("NothingPostedHint"));
        screen.FBShare = Social(layout, "FBShare", 5, Localization.Tr("FacebookShare"), Localization.Tr("NothingPostedHint"));
        screen.noAdPop = layout.Label("noAdPop", new Vector2(270f, 906f), Localization.Tr("NoVideo"), UiType.Caption, ItemEntry.Fade(0.2f), UiPalette.Rose);
    });

    /// <summary>
    /// The notice has no balance and its back button sits on the card, so it builds its own
    /// backdrop instead of calling Top.
    /// </summary>
    public static Template CoinNotice() => new(ScreenNames.CoinNotice, root =>
    {
        var screen = root.AddComponent<CoinPurchageForSystem>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        // One entry shared by the card and what lies on it, so that they appear together.
        var pop = ItemEntry.Pop(0.05f);
        var card = new Vector2(440f, 380f);
        layout.Image("Panel", new Vector2(270f, 470f), UiArt.Padded(card), UiArt.Panel(card), pop);
        layout.Image("NoticeCoin", new Vector2(270f, 375f), new Vector2(110f), UiArt.Coin(110f), pop, 0.6f);
        layout.Label("NoticeTitle", new Vector2(270f, 470f), Localization.Tr("NotEnoughCoins"), UiType.Heading - 6f, pop, UiPalette.Orange);
        layout.Label("NoticeText", new Vector2(270f, 520f), Localization.Tr("NotEnoughCoinsHint"), UiType.Body, pop, UiPalette.Muted, bold: false);
        layout.CaptionButton("BackBG", new Vector2(270f, 600f), new Vector2(200f, 70f), ButtonStyle.Secondary, Localization.Tr("Back"), pop);
    });

    // The backdrop, the back button and the balance, as every coin screen starts.
    private static ScreenBuilder Top(GameObject root, GUIItemsManager screen, out UiText balance)
    {
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        var top = ItemEntry.Drop(0.05f).AtTop();
        layout.IconButton("BackBG", new Vector2(52f, 64f), UiIcon.Back, ButtonStyle.Quiet, top, 68f);
        // The text goes back to the caller because each screen class has its own TotalCoinText
        // field; the common base type here does not give access to it.
        balance = CoinPill.Add(layout, new Vector2(440f, 64f), top);
        return layout;
    }

    // A wide button with its caption and, under it, a smaller line; both sized to the button's height.
    private static UiButton Row(ScreenBuilder layout, string name, float y, Vector2 size, ButtonStyle style, string caption, string hint, float delay)
    {
        var entry = ItemEntry.Rise(delay);
        // A full row gives 1; a social row gives 66 / 96 = 0.6875. The caption then sits 14 *
        // 0.6875 = 9.6 above the centre instead of 14, while the text shrinks only by the square
        // root, to about 0.83 of its size.
        var scale = size.Y / RowSize.Y;
        var button = layout.Button(name, new Vector2(270f, y), size, UiArt.Button(style, size), entry);
        layout.Label(name + "Text", new Vector2(270f, y - (14f * scale)), caption, (UiType.Button - 4f) * MathF.Sqrt(scale), entry);
        layout.Label(name + "Hint", new Vector2(270f, y + (22f * scale)), hint, UiType.Caption * MathF.Sqrt(scale), entry, UiPalette.Ink.WithAlpha(0.85f), bold: false);
        // Relies on the builder putting a UiButton on the object it returns; the null check is
        // only silenced here.
        return button.GetComponent<UiButton>()!;
    }

    // The row of a button that brings no coins, the given number of rows under the first.
    private static UiButton Social(ScreenBuilder layout, string name, int index, string caption, string hint) =>
        Row(layout, name, SocialTop + (index * SocialStep), SocialRowSize, ButtonStyle.Quiet, caption, hint, 0.16f + (index * 0.02f));
}
