/*
 * Builds the shop screen as one delegate that puts a manager on the root, lays items out through a
 * ScreenBuilder and hands the manager the widgets it needs later. Positions are reference pixels
 * with y running down, and 270 is the middle of the width. Order matters in two places: a caption
 * is looked up by name only after its button is laid out, and the panel's texts are read by index
 * from the array that created them. Items that come in together share one ItemEntry.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Shop;

/// <summary>"ShopScreen_1": back, coins and free coins on top, the three tabs, arrows and page bar around the tab's list, the buy-or-watch panel and Play.</summary>
public static class ShopScreenTemplate
{
    /// <summary>
    /// Middle of the panel; its items are offset from here, so changing it moves them together.
    /// With a height of 172 the panel covers y 656 to 828, between the page bar at 634 and the
    /// notice at 850.
    /// </summary>
    private const float PanelY = 742f;
    private static readonly Vector2 PanelSize = new(500f, 172f);
    /// <summary>
    /// Centred at x 150 and 390, the two buttons cover 44 to 256 and 284 to 496, which leaves 28
    /// pixels for the "/" between them.
    /// </summary>
    private static readonly Vector2 PanelButton = new(212f, 86f);
    /// <summary>
    /// Tabs stand 176 apart (94, 270, 446), so a width of 164 leaves 12 pixels between neighbours.
    /// </summary>
    private static readonly Vector2 TabSize = new(164f, 62f);
    private static readonly Vector2 FreeCoinsSize = new(152f, 58f);

    /// <summary>The width a tab's title may take, in reference pixels.</summary>
    public const float TabCaptionRoom = 148f;

    /// <summary>The width the free-coins caption may take.</summary>
    public const float FreeCaptionRoom = 136f;

    /// <summary>The width the Play caption may take.</summary>
    public const float PlayCaptionRoom = 320f;

    /// <summary>The width the panel's heading may take.</summary>
    public const float PanelCaptionRoom = 460f;

    /// <summary>
    /// The texts are translated when the delegate runs, not when Create is called.
    /// </summary>
    public static Template Create() => new(ScreenNames.Shop, root =>
    {
        var shop = root.AddComponent<ShopScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, shop);
        layout.Backdrop();

        var top = ItemEntry.Drop(0.05f).AtTop();
        layout.IconButton("BackBG", new Vector2(52f, 64f), UiIcon.Back, ButtonStyle.Quiet, top, 68f);
        shop.TotalCoinText = CoinPill.Add(layout, new Vector2(200f, 64f), top);
        layout.CaptionButton("AddCoin", new Vector2(312f, 64f), new Vector2(54f), ButtonStyle.Secondary, "+", top);
        layout.CaptionButton("FreeCoins", new Vector2(440f, 64f), FreeCoinsSize, ButtonStyle.Accent, Localization.Tr("FreeCoins"), top);
        // CaptionButton's own result is the button, so the caption is fetched by the button's name
        // plus "Text".
        shop._FreeText = Caption(root, "FreeCoinsText", UiType.Caption + 1f);

        layout.Label("Title", new Vector2(270f, 140f), Localization.Tr("Shop"), UiType.Heading, ItemEntry.Drop(0.08f), UiPalette.Orange);
        // The tabs and the two ways to unlock start on the side the texts read from. The top bar keeps its corner
        // by the back arrow, and the pages turn by arrows that point their own way, so those stay as drawn.
        layout.AlongReading(() =>
        {
            var tabs = ItemEntry.Drop(0.1f);
            shop.BallText = Tab(layout, "SelectBall", "ShopBallText", 94f, Localization.Tr("Balls"), tabs);
            shop.EnvironmentText = Tab(layout, "SelectEnvironment", "ShopEnvironmentText", 270f, Localization.Tr("Environments"), tabs);
            shop.UpgradeText = Tab(layout, "SelectAddups", "AddUpsText", 446f, Localization.Tr("Upgrades"), tabs);
        });

        var side = ItemEntry.Fade(0.15f);
        // Both arrows stand 232 pixels from the middle, level with the centre of the item's
        // picture.
        layout.IconButton("PreviousPage", new Vector2(38f, ShopTabTemplates.PictureY), UiIcon.Back, ButtonStyle.Quiet, side, 54f);
        layout.IconButton("NextPage", new Vector2(502f, ShopTabTemplates.PictureY), UiIcon.Forward, ButtonStyle.Quiet, side, 54f);
        // Shares y 634 with the tabs' page dots, which are drawn at depth 0.8 over this bar's 0.2.
        // Ten pages put dot centres from x 120 to 390, inside the bar's 105 to 435.
        shop.PageBar = layout.Button("PageBar", new Vector2(270f, 634f), new Vector2(330f, 6f), UiArt.Button(ButtonStyle.Quiet, new Vector2(330f, 6f), 3f), side, 0.2f);

        var panel = ItemEntry.Rise(0.15f);
        layout.AlongReading(() =>
        {
            // The order is a contract: entries 3, 7, 8 and 10 are read by index below, so
            // inserting or moving one means changing those numbers. Drawing order comes from depth
            // instead, which is why the card can stand late in the list at -0.5 and still lie
            // behind the rest.
            shop.AdsObject =
            [
                layout.Button("BuyBtn", new Vector2(150f, PanelY), PanelButton, UiArt.Button(ButtonStyle.Secondary, PanelButton), panel),
                layout.Label("BuyForText", new Vector2(150f, PanelY - 20f), Localization.Tr("Buy_For_Text"), UiType.Caption + 1f, panel),
                layout.Image("PriceCoin", new Vector2(116f, PanelY + 16f), new Vector2(28f), UiArt.Coin(28f), panel, 0.6f),
                layout.Label("ItemPrice", new Vector2(136f, PanelY + 16f), "", UiType.Body + 2f, panel, UiPalette.Gold, anchor: TextAnchor.MiddleLeft),
                layout.Label("OrText", new Vector2(270f, PanelY), "/", UiType.Heading - 8f, panel, UiPalette.Muted),
                layout.Button("WatchVideoBtn", new Vector2(390f, PanelY), PanelButton, UiArt.Button(ButtonStyle.Accent, PanelButton), panel),
                layout.Label("ReqVideoText", new Vector2(390f, PanelY + 16f), "", UiType.Caption, panel),
                layout.Label("VideoCountText", new Vector2(390f, PanelY - 20f), "", UiType.Caption + 3f, panel, UiPalette.Gold),
                layout.Label("MoreText", new Vector2(270f, PanelY + 66f), "", UiType.Caption - 1f, panel, UiPalette.Muted, bold: false),
                layout.Image("PanelCard", new Vector2(270f, PanelY), UiArt.Padded(PanelSize), UiArt.Panel(PanelSize), panel, -0.5f),
                layout.Label("UnlockNowText", new Vector2(270f, PanelY - 64f), "", UiType.Body, panel, UiPalette.Orange),
            ];
        });

        shop.ItemPrice = Text(shop.AdsObject[3]!);
        shop.MoreText = Text(shop.AdsObject[8]!);
        shop.VideoCountText = Text(shop.AdsObject[7]!);
        shop.UnlockNowText = Text(shop.AdsObject[10]!);
        // Same place and size as the card, but at -0.4 it covers the card and stays behind the
        // panel's texts and buttons.
        shop.AdsBg = layout.Image("AdsBg", new Vector2(270f, PanelY), UiArt.Padded(PanelSize), UiArt.Button(ButtonStyle.Quiet, PanelSize, UiType.PanelRadius), panel, -0.4f);
        // Stands on the same spot as SucessText, so the two would overlap if shown together.
        shop.PostText = Text(layout.Label("PostText", new Vector2(270f, PanelY), "", UiType.Heading - 8f, panel, UiPalette.Teal));
        shop.SucessText = Text(layout.Label("SucessText", new Vector2(270f, PanelY), "", UiType.Heading - 8f, panel, UiPalette.Gold));
        shop.noAdPop = layout.Label("noAdPop", new Vector2(270f, 850f), Localization.Tr("NoVideo"), UiType.Caption, panel, UiPalette.Rose);

        var play = ItemEntry.Rise(0.2f).AtBottom();
        shop.PlayButton = layout.CaptionButton("PlayBG", new Vector2(270f, 904f), new Vector2(UiType.ButtonWidth - 40f, 74f), ButtonStyle.Primary, Localization.Tr("Play"), play);
        // Has to follow the Play button, whose layout creates the item found here.
        shop.PlayText = Caption(root, "PlayBGText", UiType.Button);
    });

    /// <summary>
    /// The item must carry a UiText; the "!" only quiets the compiler, and a null would end up in
    /// the manager's field.
    /// </summary>
    private static UiText Text(GameObject item) => item.GetComponent<UiText>()!;

    /// <summary>
    /// Sets the size on the finished caption, replacing the one its button gave it.
    /// </summary>
    private static UiText Caption(GameObject root, string name, float size)
    {
        var caption = Text(root.Transform.Find(name)!.GameObject);
        caption.FontSize = size;
        return caption;
    }

    /// <summary>
    /// Lays out face and title as separate items, the title 2 pixels higher, and returns only the
    /// title's text.
    /// </summary>
    private static UiText Tab(ScreenBuilder layout, string button, string label, float x, string caption, ItemEntry entry)
    {
        layout.Button(button, new Vector2(x, 208f), TabSize, UiArt.Button(ButtonStyle.Quiet, TabSize, 24f), entry);
        return Text(layout.Label(label, new Vector2(x, 206f), caption, UiType.Caption + 3f, entry));
    }
}
