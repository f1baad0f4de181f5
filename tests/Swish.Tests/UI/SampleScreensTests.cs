/*
 * Drives the sample UI through a headless host, with simulated clicks, keys and drags, and checks
 * which screens exist and how they respond. Each test builds its own host and scene, then steps
 * time forward until the entry animations are over, because a screen ignores the back key before
 * it settles. Screens are found by object name, with the "(Clone)" suffix of instantiated prefabs,
 * so renaming one breaks these lookups.
 */
using Swish.Game.UI;
using Swish.Game.UI.Sample;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Input;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class SampleScreensTests
{
    [Fact]
    public void TheLoadingScreenPassesToTheMainMenuWhichSettlesWithinASecond()
    {
        using var host = NewHost();
        var manager = UiSampleScene.Build(host.Engine);

        // The manager's current screen is replaced during these steps, so it is read only
        // afterwards.
        host.Step(2);
        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
        Assert.Null(host.Engine.Find("LoadingScreen(Clone)"));

        Assert.True(host.StepUntil(() => manager.mcurGUIItemsManager.State == eGUI_ITEMS_MANAGER_STATE.Settled, 1.5f));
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

        // Only one step has passed since the page opened, so it is still entering and the key must
        // have no effect. The same key works after 1.5 seconds.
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
        // Kept from before the dialog opens, so the later checks look at this very menu and its
        // buttons.
        var menu = manager.mcurGUIItemsManager!;

        Assert.True(host.Click("SettingButton"));
        host.StepSeconds(1.5f);
        var dialog = host.Engine.Find("MicStatusPoUp(Clone)")!.GetComponent<GUIItemsManager>()!;
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Settled, dialog.State);
        // OfType drops the nulls from items that have no Button, leaving just the real buttons to
        // check.
        Assert.All(menu._menuItems.Select(i => i.GetComponent<Button>()).OfType<Button>(), b => Assert.False(b.mbRespondsToInput));

        // Click returns true even though the button no longer responds, so the proof that nothing
        // opened is the unchanged current screen.
        Assert.True(host.Click("CreditsButton"));
        host.Step();
        Assert.Same(menu, manager.mcurGUIItemsManager);

        Assert.True(host.Click("MusicToggle"));
        Assert.Equal("OFF", host.Engine.Find("MusicToggleText")!.GetComponent<UiText>()!.Text);

        host.PressKey(KeyCode.Escape);
        // The key only starts the exit; the dialog object stays until its closing time has run,
        // hence the half second before the lookups.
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
        // Starts directly on the credits page, yet the back key below still leads to the main
        // menu.
        var manager = UiSampleScene.Build(host.Engine, "credits");
        host.StepSeconds(1.5f);
        var list = host.Engine.Find("CreditsList(Clone)")!.GetComponent<Swish.Game.Scroll.ScrollAndPaging>()!;
        Assert.Equal(2, host.Engine.Objects.Count(o => o.Name == "PageDot(Clone)"));

        // A leftward drag of 240 (420 to 180) at constant height moves the list from page 1 to
        // page 2.
        host.Drag(new System.Numerics.Vector2(420f, 480f), new System.Numerics.Vector2(180f, 480f), 6);
        host.StepSeconds(0.5f);

        Assert.Equal(2, list._CurPage);
        Assert.Equal(0.5f, host.Engine.Find("CreditsMusicText")!.Transform.Position.X, 1e-4f);
        var dots = host.Engine.Objects.Where(o => o.Name == "PageDot(Clone)").Select(o => o.GetComponent<UiImage>()!.Color).ToArray();
        // The order matters: the first dot is dimmed and the second, for the current page, has the
        // neutral tint.
        Assert.Equal([CreditsListGUIItemsManager.DimDot, Swish.Platform.Rendering.Color.NeutralTint], dots);

        host.PressKey(KeyCode.Escape);
        host.Step();
        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
        Assert.DoesNotContain(host.Engine.Objects, o => o.Name is "CreditsList(Clone)" or "PageDot(Clone)" or "CreditsListManager");
    }

    [Fact]
    public void TheMenusCoinSpinsThroughItsAtlasFrames()
    {
        using var host = NewHost();
        UiSampleScene.Build(host.Engine);
        host.StepSeconds(1.5f);
        var coin = host.Engine.Find("CoinIcon")!.GetComponent<UiImage>()!;

        // The set drops repeats, so 45 steps leave one entry per distinct frame offset. Eight
        // offsets agree with a frame width of 0.125, an eighth of the atlas.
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
    /// The fixed seed keeps engine randomness the same between runs; the caller must dispose the
    /// host.
    /// </summary>
    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });
}
