/*
 * Boots the real game for each case, resizes its window, clicks through to a screen and checks
 * where the items lie once that screen has settled. Positions are read as viewport fractions with
 * y growing upwards, so a larger y is higher in the window. Fractions serve for order and cover;
 * they are turned into pixels where shape, distance or equality between two games matters. The
 * helpers at the end do the starting, the reading and the conversion.
 */
using Swish.Game.Screens.Menus;
using Swish.Game.Screens.Shop;
using Swish.Game.UI;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.UI;

/// <summary>Screens hold together in windows from wide ones to those twice as tall as wide and more, and after a resize.</summary>
public sealed class TallWindowTests
{
    /// <summary>
    /// Height over width runs from 0.56 (1280x720) through 1.78 (540x960) to 2.2 and 2.25, so both
    /// sides of the 540x960 shape are tried.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 400, 900 }, { 400, 880 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheBackdropAndTheDialogsShadeCoverTheWholeWindow(int width, int height)
    {
        using var menu = At(width, height);
        AssertCovers(menu, "Background");

        menu.Engine.RequestClose();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ExitPopupUIManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        AssertCovers(menu, "Dim");
    }

    /// <summary>
    /// Four windows times five headings give 20 cases. The third value is a comma-separated path of
    /// clicks, as one heading lies two screens deep.
    /// </summary>
    public static TheoryData<int, int, string, string> Headings
    {
        get
        {
            var cases = new TheoryData<int, int, string, string>();
            foreach (var (width, height) in new[] { (540, 960), (400, 900), (400, 880), (1280, 720) })
            {
                cases.Add(width, height, "StatsButton", "StatsIcon");
                cases.Add(width, height, "AchievementButton", "MedalIcon");
                cases.Add(width, height, "SettingButton,MoreSettings", "SettingsIcon");
                cases.Add(width, height, "LeaderBoardButton", "TrophyIcon");
                cases.Add(width, height, "MusicSelectionButton", "MusicIcon");
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Headings))]
    public void HeadingIconsStandAboveTheirTitles(int width, int height, string clicks, string icon)
    {
        using var menu = At(width, height);
        // Click waits until its item takes taps, so the second name may belong to a screen that
        // the first click opens.
        foreach (var item in clicks.Split(','))
        {
            menu.Click(item);
        }

        // The screen is reached through the icon's own GUIItem; while the icon does not exist yet
        // the chain gives null, the pattern fails and the stepping goes on.
        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find(icon)?.GetComponent<GUIItem>()?._guiItemsManager is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 3f));
        // The title is looked up under the icon's parent, since a search by name alone could find
        // another screen's "Title".
        var title = menu.Engine.Find(icon)!.Transform.Parent!.Find("Title")!.GameObject.GetComponent<UiText>()!.ViewportRect;
        Assert.True(Bottom(menu, icon) > title.Y + title.Height, $"{icon} runs into its title");
    }

    public static TheoryData<int, int, string> Subtitled
    {
        get
        {
            var cases = new TheoryData<int, int, string>();
            foreach (var (width, height) in new[] { (540, 960), (360, 900), (400, 880), (1280, 720) })
            {
                cases.Add(width, height, "LeaderBoardButton");
                cases.Add(width, height, "CharacterSelectItemButton");
            }

            return cases;
        }
    }

    // At 360x900 the leaderboards' subtitle stood 150 px under its heading, halfway to the buttons.
    [Theory]
    [MemberData(nameof(Subtitled))]
    public void ASubtitleStaysUnderItsHeading(int width, int height, string button)
    {
        using var menu = At(width, height);
        menu.Click(button);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find("Hint")?.GetComponent<GUIItem>()?._guiItemsManager is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 3f));
        menu.Host.StepSeconds(0.5f);

        // The height appears on both sides, so the rule is really a gap of 30/960 to 80/960 of the
        // window, about 3% to 8%. At 900 high that is 28 to 75 pixels.
        var apart = (Middle(menu, "Title") - Middle(menu, "Hint")) * height;
        Assert.InRange(apart, 30f * height / 960f, 80f * height / 960f);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheStatisticsPageDotsAreRoundAndStandBetweenTheLastRowAndTheSwipeHint(int width, int height)
    {
        using var menu = At(width, height);
        menu.Click("StatsButton");
        menu.WaitFor<StatsScreenGUIItemsManager>();
        menu.Host.StepSeconds(0.5f);

        var dots = Dots(menu);
        // The fixed count also keeps the loop below from passing on an empty array.
        Assert.Equal(3, dots.Length);
        foreach (var (_, y, w, h) in dots)
        {
            // Width and height are fractions of different lengths, so a round dot has unequal
            // ones: 9 pixels in 400x900 are 0.0225 across and 0.01 up. Compared in pixels, they
            // may differ by half a pixel.
            Assert.Equal(w * width, h * height, 0.5f);
            Assert.True(y > Top(menu, "SwipeHint"), "a dot lies on the swipe hint");
            Assert.True(y + h < Bottom(menu, "TimeAttackTotalSessionValueStrip"), "a dot lies on the last row");
        }
    }

    [Theory]
    [InlineData(540, 960, 400, 900)]
    [InlineData(400, 900, 1280, 720)]
    [InlineData(1280, 720, 540, 960)]
    public void AShopTabsPageDotsAndThumbArePlacedAgainAfterAResize(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        // One game has its shop open during the resize, the other opens it at the final size; both
        // must show the same layout.
        using var resized = InShop(fromWidth, fromHeight);
        resized.Engine.Screen.Resize(toWidth, toHeight);
        resized.Host.Step();
        using var fresh = InShop(toWidth, toHeight);

        Assert.Equal(Pixels(fresh, Dots(fresh)), Pixels(resized, Dots(resized)));
        Assert.Equal(Pixels(fresh, [Rect(fresh, "PageThumb")]), Pixels(resized, [Rect(resized, "PageThumb")]));
    }

    /// <summary>
    /// The game starts and settles at the host's default size and is resized only then, with one
    /// step for the new size to take effect. The caller disposes the game.
    /// </summary>
    private static MenuGame At(int width, int height)
    {
        var menu = MenuGame.Start();
        menu.Engine.Screen.Resize(width, height);
        menu.Host.Step();
        return menu;
    }

    private static MenuGame InShop(int width, int height)
    {
        var menu = At(width, height);
        menu.Click("StoreButton");
        menu.WaitFor<ShopScreenGUIItemsManager>();
        menu.Host.StepSeconds(0.5f);
        return menu;
    }

    /// <summary>
    /// An item may reach past the edges; only a gap inside the range 0 to 1 fails.
    /// </summary>
    private static void AssertCovers(MenuGame menu, string name)
    {
        var (x, y, w, h) = Rect(menu, name);
        Assert.True(x <= 0f && y <= 0f && x + w >= 1f && y + h >= 1f, $"{name} covers ({x}, {y}, {w}, {h}) of the window");
    }

    /// <summary>
    /// Destroyed dots are left out, as the engine's list may still hold them. Sorting by X makes
    /// the order left to right, so arrays from two games can be compared one by one.
    /// </summary>
    private static (float X, float Y, float Width, float Height)[] Dots(MenuGame menu) =>
        [.. menu.Engine.Objects.Where(o => o.Name == "PageDot(Clone)" && !o.IsDestroyed).Select(o => o.GetComponent<UiImage>()!.ViewportRect).OrderBy(r => r.X)];

    // Viewport fractions, y up from the bottom of the window.
    private static (float X, float Y, float Width, float Height) Rect(MenuGame menu, string name)
    {
        var item = menu.Engine.Find(name)!;
        return ((UiElement?)item.GetComponent<UiImage>() ?? item.GetComponent<UiText>()!).ViewportRect;
    }

    /// <summary>
    /// The pattern only names the tuple's parts inside an expression; it matches every tuple, so
    /// the 0 is never returned.
    /// </summary>
    private static float Top(MenuGame menu, string name) => Rect(menu, name) is var (_, y, _, h) ? y + h : 0f;

    private static float Bottom(MenuGame menu, string name) => Rect(menu, name).Y;

    private static float Middle(MenuGame menu, string name) => Rect(menu, name) is var (_, y, _, h) ? y + (h / 2f) : 0f;

    private static (int, int, int, int)[] Pixels(MenuGame menu, (float X, float Y, float Width, float Height)[] rects)
    {
        var screen = menu.Engine.Screen;
        // Whole pixels absorb small floating-point differences between the two games, and the
        // tuples compare by value.
        return [.. rects.Select(r => ((int)MathF.Round(r.X * screen.Width), (int)MathF.Round(r.Y * screen.Height), (int)MathF.Round(r.Width * screen.Width), (int)MathF.Round(r.Height * screen.Height)))];
    }
}
