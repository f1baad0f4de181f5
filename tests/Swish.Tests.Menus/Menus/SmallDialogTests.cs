/*
 * Tests open the main menu's dialogs by clicking named objects and check both what the dialog does
 * and what state it leaves on the menu behind it. Where a link would be opened, a RecordingUrls
 * replaces the engine's URL service before the click, so the address is recorded and can be
 * compared with the settings.
 */
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Platform.Input;
using Swish.Tests.Shop;

namespace Swish.Tests.Menus;

/// <summary>The main menu's small dialogs: the settings pop-up with its privacy link, the settings screen and the rating.</summary>
public sealed class SmallDialogTests
{
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f)]
    public void TheSettingsPopUpClosedByTheBackKeyGivesTheMenuItsButtonsBack(float after)
    {
        using var menu = MenuGame.Start();
        var main = (MainScreenGUIItemsManager)menu.Shown!;
        menu.Click("SettingButton");
        Assert.True(main.IsMicScreen);
        Assert.False(menu.Engine.Find("StatsButton")!.GetComponent<Button>()!.mbRespondsToInput);

        // Early enough that the pop-up is still coming in.
        menu.Host.StepSeconds(after);
        // The two waits fall on either side of the pop-up's entry: after 0.05 s it is still in
        // Enter, after 1 s it no longer is. Back must close it and free the menu's buttons in both
        // cases.
        Assert.Equal(after < 0.3f, menu.Engine.FindComponent<MicStatusPoUp>()!.State == eGUI_ITEMS_MANAGER_STATE.Enter);
        menu.Host.PressKey(KeyCode.Escape);
        menu.Host.Step(2);
        Assert.Null(menu.Engine.FindComponent<MicStatusPoUp>());
        Assert.False(main.IsMicScreen);
        menu.Click("StatsButton");
        menu.WaitFor<StatsScreenGUIItemsManager>();
    }

    [Fact]
    public void ThePrivacyPolicyOpensTheConfiguredPageAndMoreSettingsComesBack()
    {
        using var menu = MenuGame.Start();
        var opened = new RecordingUrls();
        menu.Engine.Services.Urls = opened;
        menu.Click("SettingButton");
        menu.Click("PrivacyPolicy");
        Assert.Equal([menu.Engine.Services.Settings.PrivacyPolicyUrl], opened.Opened);

        menu.Click("MoreSettings");
        menu.WaitFor<SettingsScreenGUIItemsManager>();
        Assert.Equal(menu.Engine.Options.ResolvedDataDirectory, menu.TextOf("DataFolderText"));
        menu.Click("BackBG");
        var main = menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.False(main.IsMicScreen);
    }

    [Fact]
    public void ALowRatingAsksForFeedbackAndAHighOneOpensTheStorePage()
    {
        using var menu = MenuGame.Start();
        var opened = new RecordingUrls();
        menu.Engine.Services.Urls = opened;
        menu.Click("RateButton");
        // The second click replaces the first. Stars count from 0 and the rating from 1, so Star0
        // gives a rate of 1.
        menu.Click("Star2");
        menu.Click("Star0");
        var rating = menu.Engine.FindComponent<UtilityManager>()!;
        Assert.Equal(1, rating.rate);
        menu.Click("SubmitButton");
        // A low rating keeps the dialog alive with its feedback part showing and opens no page.
        // The click on "Dim" then dismisses it, and the destruction is checked a frame later.
        Assert.True(rating.feedBackPop!.ActiveSelf);
        Assert.False(rating.GameObject.IsDestroyed);
        Assert.Empty(opened.Opened);
        menu.Click("Dim");
        menu.Host.Step();
        Assert.True(rating.GameObject.IsDestroyed);

        menu.Click("RateButton");
        // Star3 is a rating of 4, which opens the store page and closes the dialog without asking
        // for feedback.
        menu.Click("Star3");
        menu.Click("SubmitButton");
        menu.Host.Step();
        Assert.Equal([menu.Engine.Services.Settings.StorePageUrl], opened.Opened);
        Assert.Null(menu.Engine.FindComponent<UtilityManager>());
    }
}
