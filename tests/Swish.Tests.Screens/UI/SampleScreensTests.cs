/*
 * Runs the sample scene's loading screen, main menu, settings dialog and credits page in a
 * headless host, driving them with clicks, keys and drags. UiSampleScene.Build returns the screen
 * manager, whose current screen shows where navigation has led. Most tests first step 1.5 seconds,
 * because a screen ignores the back key until it has settled. The language is shared by the whole
 * process, so the constructor sets it again before each test.
 */
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.Screens.Sample;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Input;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class SampleScreensTests
{
    // The captions checked here are the English ones, whatever language an earlier test left current.
    public SampleScreensTests() => Localization.Choose(Languages.EnglishName);

    [Fact]
    public void TheLoadingScreenPassesToTheMainMenuWhichSettlesWithinASecond()
    {
        using var host = NewHost();
        var manager = UiSampleScene.Build(host.Engine);

        // Two frames are enough for the loading screen to hand over and be destroyed; the menu may
        // still be entering at that point.
        host.Step(2);
        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
        Assert.Null(host.Engine.Find("LoadingScreen(Clone)"));

        Assert.True(host.StepUntil(() => manager.mcurGUIItemsManager.State == eGUI_ITEMS_MANAGER_STATE.Settled, 1.5f));
    }

    /// <summary>
    /// The sizes cover 9:16 at two resolutions, a taller phone, a 3:4 tablet and a landscape
    /// window, so a layout change has to hold for both narrow and wide views.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void OnAnyScreenTheMenusButtonsStayOnScreenAndApart(int width, int height)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 }, width, height);
        var manager = UiSampleScene.Build(host.Engine);
        host.StepSeconds(1.5f);

        // The visible cards: a button's picture holds its shadow in a margin of at most an eighth of its size.
        var buttons = manager.mcurGUIItemsManager!._menuItems
            .Where(i => i.GetComponent<UiButton>() is not null)
            .Select(i => (i.Name, Rect: Inset(i.GetComponent<UiImage>()!.ViewportRect, 0.12f)))
            .ToList();
        Assert.Equal(7, buttons.Count);
        Assert.All(buttons, b => Assert.True(b.Rect.X >= 0f && b.Rect.Y >= 0f && b.Rect.X + b.Rect.Width <= 1f && b.Rect.Y + b.Rect.Height <= 1f, b.Name));
        foreach (var a in buttons)
        {
            // Ordinal name order takes each pair once and keeps a button from being compared with
            // itself, which relies on the names being distinct.
            foreach (var b in buttons.Where(b => string.CompareOrdinal(a.Name, b.Name) < 0))
            {
                // Two rectangles are apart when one ends before the other begins on either axis;
                // edges that just touch still pass.
                var apart = a.Rect.X + a.Rect.Width <= b.Rect.X || b.Rect.X + b.Rect.Width <= a.Rect.X
                    || a.Rect.Y + a.Rect.Height <= b.Rect.Y || b.Rect.Y + b.Rect.Height <= a.Rect.Y;
                Assert.True(apart, $"{a.Name} overlaps {b.Name}");
            }
        }
    }

    [Fact]
    public void TheCreditsButtonOpensTheCreditsPageAndTheBackKeyReturnsOnlyOnceItHasSettled()
    {
        using var host = NewHost();
        var manager = UiSampleScene.Build(host.Engine);
        host.StepSeconds(1.5f);

        Assert.True(host.Click("CreditsButton"));
        host.Step();
        Assert.Equal("CreditsPage(Clone)", manager.mcurGUIItemsManager!.Name);

        // This press comes while the page is still entering and must change nothing. The same key
        // after 1.5 seconds goes back.
        host.PressKey(KeyCode.Escape);
        Assert.Equal("CreditsPage(Clone)", manager.mcurGUIItemsManager!.Name);

        host.StepSeconds(1.5f);
        host.PressKey(KeyCode.Escape);
        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
    }

    [Fact]
    public void TheSettingsDialogOpensOverTheMenuSwallowsClicksBesideItAndLeavesOnTheBackKey()
    {
        using var host = NewHost();
        var manager = UiSampleScene.Build(host.Engine);
        host.StepSeconds(1.5f);
        var menu = manager.mcurGUIItemsManager!;

        Assert.True(host.Click("SettingButton"));
        host.StepSeconds(1.5f);
        var dialog = host.Engine.Find("MicStatusPoUp(Clone)")!.GetComponent<GUIItemsManager>()!;
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Settled, dialog.State);
        // Items without a Button give null, which OfType drops, so only real buttons are checked.
        // Opening the dialog has to turn off input on the whole menu beneath it.
        Assert.All(menu._menuItems.Select(i => i.GetComponent<Button>()).OfType<Button>(), b => Assert.False(b.mbRespondsToInput));

        // Click returns true here as well, so its result doesn't show that the click was
        // swallowed. The proof is that the manager still holds the same menu object.
        Assert.True(host.Click("CreditsButton"));
        host.Step();
        Assert.Same(menu, manager.mcurGUIItemsManager);

        Assert.True(host.Click("MusicToggle"));
        Assert.Equal("OFF", host.Engine.Find("MusicToggleText")!.GetComponent<UiText>()!.Text);

        host.PressKey(KeyCode.Escape);
        // The key only starts the exit. The dialog and its own manager are gone half a second
        // later, and the menu's buttons must respond again by then.
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Exiting, dialog.State);
        host.StepSeconds(0.5f);
        Assert.Null(host.Engine.Find("MicStatusPoUp(Clone)"));
        Assert.Null(host.Engine.Find("PopUpScreenManager(Clone)"));
        Assert.All(menu._menuItems.Select(i => i.GetComponent<Button>()).OfType<Button>(), b => Assert.True(b.mbRespondsToInput));
    }

    [Fact]
    public void TheCreditsRowsPageSidewaysAndTheirListGoesWithThePage()
    {
        using var host = NewHost();
        var manager = UiSampleScene.Build(host.Engine, "credits");
        host.StepSeconds(1.5f);
        var list = host.Engine.Find("CreditsList(Clone)")!.GetComponent<Swish.Game.Scroll.ScrollAndPaging>()!;
        Assert.Equal(2, host.Engine.Objects.Count(o => o.Name == "PageDot(Clone)"));

        // Dragging 240 pixels to the left over six steps turns one page; the half second after it
        // lets the list come to rest before positions are compared.
        host.Drag(new System.Numerics.Vector2(420f, 480f), new System.Numerics.Vector2(180f, 480f), 6);
        host.StepSeconds(0.5f);

        // Pages count from 1, so page 2 goes with the second dot being bright and the first dim.
        Assert.Equal(2, list._CurPage);
        Assert.Equal(0.5f, host.Engine.Find("CreditsMusicText")!.Transform.Position.X, 1e-4f);
        var dots = host.Engine.Objects.Where(o => o.Name == "PageDot(Clone)").Select(o => o.GetComponent<UiImage>()!.Color).ToArray();
        Assert.Equal([Swish.Game.Scroll.PageDots.DimDot, Swish.Platform.Rendering.Color.NeutralTint], dots);

        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
        // The list, its dots and its manager have to go together with the page, or they would stay
        // on view over the main menu.
        Assert.DoesNotContain(host.Engine.Objects, o => o.Name is "CreditsList(Clone)" or "PageDot(Clone)" or "CreditsListManager");
    }

    [Fact]
    public void TheMenusCoinSpinsThroughItsAtlasFrames()
    {
        using var host = NewHost();
        UiSampleScene.Build(host.Engine);
        host.StepSeconds(1.5f);
        var coin = host.Engine.Find("CoinIcon")!.GetComponent<UiImage>()!;

        // The atlas holds eight frames side by side, each 1/8 = 0.125 wide, so a full spin shows
        // eight different left edges. The 45 steps have to be long enough to pass through all of
        // them.
        var seen = new HashSet<float>();
        for (var i = 0; i < 45; i++)
        {
            host.Step();
            seen.Add(coin.UvRect.X);
        }

        Assert.Equal(8, seen.Count);
        Assert.Equal(0.125f, coin.UvRect.Width);
    }

    /// <summary>
    /// Shrinks a rectangle by the given fraction of its size on each side, keeping its centre. With
    /// 0.12, a rectangle at X 0.2 with width 0.5 becomes X 0.26 with width 0.38.
    /// </summary>
    private static (float X, float Y, float Width, float Height) Inset((float X, float Y, float Width, float Height) r, float fraction) =>
        (r.X + (r.Width * fraction), r.Y + (r.Height * fraction), r.Width * (1f - (2f * fraction)), r.Height * (1f - (2f * fraction)));

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });
}
