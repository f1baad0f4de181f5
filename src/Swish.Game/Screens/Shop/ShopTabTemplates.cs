using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Scroll;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Shop;

/// <summary>The shop's three tabs, each a sideways list of one item per page between the tab row and the panel.</summary>
/// <remarks>Page n of a tab is laid out n - 1 screen widths to the right; the list slides it into view.</remarks>
public static class ShopTabTemplates
{
    /// <summary>Where the middle of an item's picture stands.</summary>
    public const float PictureY = 362f;

    private const float NameY = 510f;
    private const float ButtonY = 578f;
    private const float UpgradeButtonWidth = 340f;
    /// <summary>
    /// Equals the height of the PageBar in ShopScreenTemplate, so the dots stand on that bar; move
    /// both together.
    /// </summary>
    private const float DotsY = 634f;
    /// <summary>
    /// The bar is 330 wide, from 105 to 435. Eleven dots at this step have centres from 120 to 420
    /// and still fit on it.
    /// </summary>
    private const float DotStep = 30f;
    private const float DotSize = 14f;
    private const float ThumbSize = 20f;
    private static readonly Vector2 ListButtonSize = new(230f, 62f);

    public static Template Balls() => new(ScreenNames.BallTab, root =>
    {
        // Without a catalogue the list still gets 10 pages, but the array below is empty, so the
        // loop places nothing on them.
        var (tab, layout) = Tab(root, BallandEnvironmentManager.instance?.TotalBallsinGame.Length ?? 10);
        var balls = BallandEnvironmentManager.instance?.TotalBallsinGame ?? [];
        // The arrays must be in place before the loop, because ListEntry writes into them by
        // index.
        Lists(balls.Length, out tab.UnlockBallText, out tab.UnlockBallButton, out tab.BallBGTexture);
        for (var i = 0; i < balls.Length; i++)
        {
            // Counts from 0 here, while the list's own _CurPage counts from 1: ball 0 is on the
            // list's page 1.
            layout.Page = i;
            var entry = Entry(i);
            layout.Image("BallGlow" + i, new Vector2(270f, PictureY), new Vector2(290f), UiArt.Dot(290f, balls[i].GlowColor.WithAlpha(0.22f)), entry, 0.1f);
            Picture(layout.Image("BallPicture" + i, new Vector2(270f, PictureY), new Vector2(240f), balls[i].SelectedBallTexture, entry, 0.2f));
            layout.Label("BallName" + i, new Vector2(270f, NameY), balls[i].BallTypeName, UiType.Heading - 8f, entry);
            ListEntry(layout, "SelectBall", i, entry, tab.UnlockBallText, tab.UnlockBallButton, tab.BallBGTexture);
        }
    });

    public static Template Courts() => new(ScreenNames.EnvironmentTab, root =>
    {
        // Same scheme as for the balls, with 5 pages when there is no catalogue.
        var (tab, layout) = Tab(root, BallandEnvironmentManager.instance?.TotalEnvironments.Length ?? 5);
        var courts = BallandEnvironmentManager.instance?.TotalEnvironments ?? [];
        Lists(courts.Length, out tab.UnlockEnvironmentText, out tab.UnlockEnvironmentButton, out tab.EnvironmentBGTexture);
        var frame = new Vector2(268f);
        for (var i = 0; i < courts.Length; i++)
        {
            layout.Page = i;
            var entry = Entry(i);
            layout.Image("CourtFrame" + i, new Vector2(270f, PictureY), UiArt.Padded(frame), UiArt.Button(ButtonStyle.Quiet, frame, UiType.PanelRadius), entry, 0.1f);
            // The 246 box lies in the 268 frame with 11 pixels free at each side; raised by 4, it
            // leaves 7 above and 15 below.
            Picture(layout.Image("CourtPicture" + i, new Vector2(270f, PictureY - 4f), new Vector2(246f), courts[i].SelectedEnvironmentTexture, entry, 0.2f));
            layout.Label("CourtName" + i, new Vector2(270f, NameY), courts[i].EnvironmentTypeName, UiType.Heading - 8f, entry);
            ListEntry(layout, "SelectEnvironment", i, entry, tab.UnlockEnvironmentText, tab.UnlockEnvironmentButton, tab.EnvironmentBGTexture);
        }
    });

    public static Template Addups() => new(ScreenNames.AddupsTab, root =>
    {
        var (tab, layout) = Tab(root, 3);
        tab.Upgrades =
        [
            Upgrade(layout, 0, "Coin", UiArt.Coin(150f), Localization.Tr("CoinUpgradeTitle")),
            Upgrade(layout, 1, "Time", UiArt.Icon(UiIcon.Clock, 150f, UiPalette.Teal), Localization.Tr("TimeUpgradeTitle")),
            Upgrade(layout, 2, "Life", UiArt.Icon(UiIcon.Heart, 150f, UiPalette.Rose), Localization.Tr("LifeUpgradeTitle")),
        ];
        tab.UpGradeBtn1 = Glow(layout, 0);
        tab.UpGradeBtn2 = Glow(layout, 1);
        tab.UpGradeBtn3 = Glow(layout, 2);
    });

    // A soft light behind an upgrade page's button as the tab comes in; the tab puts it out once it has settled.
    private static UiImage Glow(ScreenBuilder layout, int page)
    {
        layout.Page = page;
        var size = new Vector2(340f, 100f);
        return layout.Image("UpGradeBtn" + (page + 1), new Vector2(270f, ButtonY), size, UiArt.Button(ButtonStyle.Primary, size, 50f), Entry(page), -0.2f, Color.White.WithAlpha(0.3f)).GetComponent<UiImage>()!;
    }

    private static (ShoScroll Tab, ScreenBuilder Layout) Tab(GameObject root, int pages)
    {
        var tab = root.AddComponent<ShoScroll>();
        var layout = new ScreenBuilder(root, tab);
        tab._ScrollType = eScrollType.ScorllHorizontal;
        tab._Pages = pages;
        // One unit is one screen width. With 3 pages ScrollAndPaging makes the bounds 3 wide and
        // each page 1, so page 3 puts the list 2 units to the left of its start.
        tab._PageSize = Vector2.One;
        // Needed for paging itself, not just for show: ScrollAndPaging.CreateDelegate works out
        // the bounds and page size only when an indicator template is set. Without one, the page
        // size would stay zero and page positions would coincide.
        PageDots.Give(tab, new Vector2(270f, DotsY), DotSize, DotStep, UiPalette.Muted.WithAlpha(0.55f), 0.8f);
        tab.PageThumbTexture = UiArt.Dot(ThumbSize, UiPalette.Orange);
        // The thumb's size relative to a dot: 20 / 14, about 1.43.
        tab.PageThumbScale = ThumbSize / DotSize;

        // The list buttons' faces: the catalogue paints the one in use differently.
        if (BallandEnvironmentManager.instance is { } catalogue)
        {
            // Faces the catalogue already has are kept, so the ball and court tabs share one pair.
            // ListEntry reads the normal face, so Tab has to run before it.
            catalogue.NormalStateTexture ??= UiArt.Button(ButtonStyle.Quiet, ListButtonSize);
            catalogue.SelectedStateTexture ??= UiArt.Button(ButtonStyle.Secondary, ListButtonSize);
        }

        return (tab, layout);
    }

    // The page the list opens on appears at once; the others are off screen until slid in.
    private static ItemEntry Entry(int page) => ItemEntry.Fade(page == 0 ? 0.05f : 0f, 0.25f);

    private static void Picture(GameObject item) => item.GetComponent<UiImage>()!.PreserveAspect = true;

    /// <summary>
    /// Gives arrays of nulls, one slot per catalogue item; a count of 0 gives empty arrays, not
    /// null ones.
    /// </summary>
    private static void Lists(int count, out UiText?[] labels, out UiButton?[] buttons, out UiImage?[] faces)
    {
        labels = new UiText?[count];
        buttons = new UiButton?[count];
        faces = new UiImage?[count];
    }

    // The price shows in the shop's panel, so a list entry has no price label or coin of its own (the catalogue hides
    // them by switching their objects off, which an item waiting for its entry animation cannot be).
    private static void ListEntry(ScreenBuilder layout, string name, int i, ItemEntry entry, UiText?[] labels, UiButton?[] buttons, UiImage?[] faces)
    {
        // The index ends the name, as in "SelectBall3" and "SelectBallText3". The button and its
        // face are two components of this one object, so the face kept below is the button's own
        // image.
        var button = layout.Button(name + i, new Vector2(270f, ButtonY), ListButtonSize, BallandEnvironmentManager.instance?.NormalStateTexture, entry);
        buttons[i] = button.GetComponent<UiButton>();
        faces[i] = button.GetComponent<UiImage>();
        labels[i] = layout.Label(name + "Text" + i, new Vector2(270f, ButtonY - 3f), Localization.Tr("UnLock"), UiType.Button - 4f, entry).GetComponent<UiText>();
    }

    private static UpgradePage Upgrade(ScreenBuilder layout, int page, string kind, Texture2D icon, string title)
    {
        layout.Page = page;
        var entry = Entry(page);
        var levels = Swish.Game.Economy.SessionRewards.instance?.UpgradeOf(page + 1)?.totalUpgrade.Count ?? 5;
        layout.Image(kind + "UpgradeGlow", new Vector2(270f, 326f), new Vector2(230f), UiArt.Dot(230f, UiPalette.Indigo), entry, 0.1f);
        layout.Image(kind + "UpgradeIcon", new Vector2(270f, 326f), new Vector2(150f), icon, entry, 0.2f);
        layout.Label(kind + "UpgradeName", new Vector2(270f, 440f), title, UiType.Heading - 10f, entry);
        var detail = layout.Label(kind + "UpgradeDetail", new Vector2(270f, 480f), "", UiType.Body - 2f, entry, UiPalette.Muted, bold: false).GetComponent<UiText>();
        // The level meter fills from the side the texts read from, and the price's coin leads its number.
        return layout.AlongReading(() =>
        {
            var fills = new GameObject?[levels];
            for (var k = 0; k < levels; k++)
            {
                var at = new Vector2(270f + ((k - ((levels - 1) / 2f)) * 42f), 522f);
                layout.Image(kind + "EnergyBack" + k, at, new Vector2(30f), UiArt.Dot(30f, UiPalette.PanelEdge), entry, 0.2f);
                fills[k] = layout.Image(kind + "EnergyFill" + k, at, new Vector2(24f), UiArt.Dot(24f, UiPalette.Gold), entry, 0.3f);
            }

            // The price stands in the room the coin leaves, and shrinks to it where the words are long ("Verbessern für 2500").
            var size = new Vector2(UpgradeButtonWidth, 64f);
            var left = 270f - (UpgradeButtonWidth / 2f);
            var button = layout.Button(kind + "UpgradeButton", new Vector2(270f, ButtonY), size, UiArt.Button(ButtonStyle.Secondary, size), entry);
            var gold = layout.Image(kind + "UpgradeGold", new Vector2(left + 30f, ButtonY - 2f), new Vector2(30f), UiArt.Coin(30f), entry, 0.6f);
            var textLeft = left + 30f + 15f + 10f;
            var textRight = 270f + (UpgradeButtonWidth / 2f) - ScreenBuilder.CaptionRoom;
            var value = ScreenBuilder.Fit(layout.Label(kind + "UpgradeValue", new Vector2((textLeft + textRight) / 2f, ButtonY - 3f), "", UiType.Body, entry), textRight - textLeft).GetComponent<UiText>();
            return new UpgradePage(detail, value, button.GetComponent<UiButton>(), fills, gold);
        });
    }
}
