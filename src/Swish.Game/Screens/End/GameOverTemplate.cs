/*
 * Builds the game over page and hands its parts to the manager that runs it. Create adds the
 * manager first, then lays out the page from top to bottom, storing in the manager's fields the
 * labels, images and buttons it has to change later. Result and offer labels start empty and get
 * their text from the manager. Button names are the link back, since the manager tells clicks
 * apart by them. Whatever belongs to the ball offer also goes into OfferPanel, so that it can
 * vanish as one.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"GameOverScreen": the coin balance on top, the title, the result card, a ball to try, retry, and the way to the menu and the shop.</summary>
public static class GameOverTemplate
{
    /// <summary>The button that opens the game's replay in a window of its own.</summary>
    public const string WatchReplayButton = "WatchReplayButton";

    /// <summary>The button that copies the game's replay to a folder the player chooses.</summary>
    public const string SaveReplayButton = "SaveReplayButton";

    /// <summary>
    /// Positions are centres, so the card at y 375 spans 210 to 540 and the offer at y 640 spans
    /// 545 to 735. Only 5 units lie between them: growing either means moving the other.
    /// </summary>
    private static readonly Vector2 ResultSize = new(480f, 330f);
    private static readonly Vector2 OfferSize = new(480f, 190f);

    public static Template Create() => new(ScreenNames.GameOver, root =>
    {
        var screen = root.AddComponent<GameOverScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();

        // The coin balance, the offer's ball and price and the last row's two buttons start on the side the texts read from.
        layout.AlongReading(() =>
        {
            var top = ItemEntry.Drop(0.05f).AtTop();
            layout.Image("CoinPanel", new Vector2(112f, 64f), UiArt.Padded(new Vector2(172f, 60f)), UiArt.Button(ButtonStyle.Quiet, new Vector2(172f, 60f), 30f), top);
            layout.Image("CoinIcon", new Vector2(56f, 64f), new Vector2(44f), UiArt.Coin(44f), top, 0.6f);
            // The "0" stands only until the manager's Start writes the real balance.
            screen.TotalGoldTextMiddle = Text(layout.Label("TotalGoldTextMiddle", new Vector2(88f, 64f), "0", UiType.Body + 3f, top, UiPalette.Gold, anchor: TextAnchor.MiddleLeft));
        });

        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("GameOver"), 64f, ItemEntry.Drop(0.1f), UiPalette.Orange);

        var card = ItemEntry.Pop(0.15f);
        layout.Image("ResultPanel", new Vector2(270f, 375f), UiArt.Padded(ResultSize), UiArt.Panel(ResultSize), card);
        // Rows sit at y 250, 300, 350 and 400 and fade in at 0.25 to 0.40, one after another, with
        // the two lines below them following at 0.45. Item names count from 1, the arrays from 0.
        for (var i = 0; i < 4; i++)
        {
            var y = 250f + (i * 50f);
            var entry = ItemEntry.Fade(0.25f + (i * 0.05f));
            screen.AreaText[i] = Text(layout.RowCaption($"Area{i + 1}Text", new Vector2(60f, y), "", UiType.Body, entry, UiPalette.Muted));
            screen.AreaValue[i] = Text(layout.RowValue($"Area{i + 1}Value", new Vector2(480f, y), "", UiType.Body + 5f, entry));
        }

        var facts = ItemEntry.Fade(0.45f);
        // Shares its line between the best score and a daily game's outcome, so it must have room
        // for either.
        screen.HighScoreTextMiddle = Text(layout.Label("HighScoreTextMiddle", new Vector2(270f, 462f), "", UiType.Body, facts, UiPalette.Muted));
        screen.GoldGainedText = Text(layout.Label("GoldGainedText", new Vector2(270f, 506f), "", UiType.Body + 3f, facts, UiPalette.Gold));

        var offer = ItemEntry.Rise(0.4f);
        layout.AlongReading(() =>
        {
            screen.OfferPanel.Add(layout.Image("OfferPanel", new Vector2(270f, 640f), UiArt.Padded(OfferSize), UiArt.Panel(OfferSize), offer));
            screen.OfferPanel.Add(layout.Label("TryThisBallText", new Vector2(270f, 572f), Localization.Tr("TryThisBall"), UiType.Caption, offer, UiPalette.Orange));
            // Made without a texture, because the ball is not known to the template; FillOffer
            // sets it. Keeping the aspect stops a texture that is not square from being stretched
            // into the square.
            var ball = layout.Image("BallTexture", new Vector2(110f, 650f), new Vector2(104f), null, offer);
            ball.GetComponent<UiImage>()!.PreserveAspect = true;
            screen.BallTexture = ball.GetComponent<UiImage>();
            screen.OfferPanel.Add(ball);
            screen.OfferPanel.Add(layout.Image("GoldBG", new Vector2(200f, 622f), new Vector2(30f), UiArt.Coin(30f), offer, 0.6f));
            // Add lists the label for hiding and gives it back, so the same expression can also
            // store its text for the manager.
            screen.BallPrice = Text(Add(screen, layout.Label("BallPrice", new Vector2(222f, 622f), "", UiType.Body + 3f, offer, UiPalette.Gold, anchor: TextAnchor.MiddleLeft)));
            screen.BallVideoCount = Text(Add(screen, layout.Label("BallVideoCount", new Vector2(186f, 668f), "", UiType.Caption, offer, UiPalette.Teal, anchor: TextAnchor.MiddleLeft)));
            screen.ReqVideoText = Text(Add(screen, layout.Label("ReqVideoText", new Vector2(186f, 698f), "", UiType.Caption, offer, UiPalette.Muted, bold: false, anchor: TextAnchor.MiddleLeft)));
            var buttonSize = new Vector2(164f, 64f);
            screen.OfferPanel.Add(layout.CaptionButton("BuyNowBtn", new Vector2(420f, 612f), buttonSize, ButtonStyle.Secondary, Localization.Tr("Buy"), offer));
            // A button's caption is an item of its own, named after the button with "Text" added.
            // It needs its own entry in the list, and it can only be found once the button above
            // has been made.
            screen.OfferPanel.Add(OfferCaption(root, "BuyNowBtnText"));
            screen.OfferPanel.Add(layout.CaptionButton("watchVideoBtn", new Vector2(420f, 686f), buttonSize, ButtonStyle.Accent, Localization.Tr("Video"), offer));
            screen.OfferPanel.Add(OfferCaption(root, "watchVideoBtnText"));
        });

        // These two lie within the offer's area, at y 626 and 672, and stay out of OfferPanel on
        // purpose: they are what shows once the panel is hidden. Both are empty until then, so
        // they do not cover the offer.
        screen.SucessText = Text(layout.Label("SucessText", new Vector2(270f, 626f), "", UiType.Heading, offer, UiPalette.Teal));
        screen.GoUnlockedText = Text(layout.Label("GoUnlockedText", new Vector2(270f, 672f), "", UiType.Body, offer, UiPalette.Muted));

        var rise = ItemEntry.Rise(0.5f).AtBottom();
        var bottom = ItemEntry.Rise(0.58f).AtBottom();
        var small = new Vector2(166f, 72f);
        layout.AlongReading(() =>
        {
            // Retry spans x 22 to 270 and the replay button 282 to 518, which leaves 12 between
            // them and 22 at either edge. The three below are 166 wide with gaps of 7, so a wider
            // one would touch its neighbour.
            screen.RetryBUtton = layout.CaptionButton("RetryButtonBG", new Vector2(146f, 800f), new Vector2(248f, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("Retry"), rise);
            layout.CaptionButton(WatchReplayButton, new Vector2(400f, 800f), new Vector2(236f, UiType.ButtonHeight), ButtonStyle.Secondary, Localization.Tr("WatchReplay"), rise);
            layout.CaptionButton("MenuButtonBG", new Vector2(97f, 898f), small, ButtonStyle.Quiet, Localization.Tr("Menu"), bottom);
            layout.CaptionButton(SaveReplayButton, new Vector2(270f, 898f), small, ButtonStyle.Quiet, Localization.Tr("SaveReplay"), bottom);
            layout.CaptionButton("StoreBG", new Vector2(443f, 898f), small, ButtonStyle.Quiet, Localization.Tr("Shop"), bottom);
        });
        // Looked up after the button exists, so that the caption can pulse together with it. If it
        // is not found, the field stays null and only the button is passed on.
        screen.RetryText = root.Transform.Find("RetryButtonBGText")?.GameObject;
    });

    /// <summary>
    /// Meant for items made as labels; the exclamation mark only quiets the null check, so an item
    /// without a UiText would give null here.
    /// </summary>
    private static UiText Text(GameObject item) => item.GetComponent<UiText>()!;

    // The offer's buttons sit beside the ball's price, so their captions are a size down to hold "COMPRAR" or "ACHETER".
    private static GameObject OfferCaption(GameObject root, string name)
    {
        // A wrong name fails right here, while the screen is being built, as the lookup result is
        // used without a check.
        var caption = root.Transform.Find(name)!.GameObject;
        Text(caption).FontSize = UiType.Button - 5f;
        return caption;
    }

    private static GameObject Add(GameOverScreenGUIItemsManager screen, GameObject item)
    {
        screen.OfferPanel.Add(item);
        return item;
    }
}
