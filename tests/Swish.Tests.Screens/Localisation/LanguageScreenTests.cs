/*
 * Drives the language selection screen in a headless engine whose store lives in a temporary
 * folder. The constructor loads the texts before it builds the scene, then steps two frames, which
 * leaves the screen still coming in. Tests that click through the host therefore let 1.5 seconds
 * pass first. xUnit makes a new instance for each test, so no choice carries over in the store.
 */
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.Screens.Sample;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Input;
using Swish.Platform.UI;
using Swish.Tests.Progress;

namespace Swish.Tests.Localisation;

public sealed class LanguageScreenTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly HeadlessHost host;
    private readonly ScreenManager manager;

    public LanguageScreenTests()
    {
        host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        Localization.Load(host.Engine);
        manager = UiSampleScene.Build(host.Engine, "language");
        host.Step(2);
    }

    /// <summary>
    /// Looks up the current screen on each use, so it follows a reload; the cast throws while
    /// another kind of screen is shown.
    /// </summary>
    private LanguageSelection Screen => (LanguageSelection)manager.mcurGUIItemsManager!;

    /// <summary>
    /// The host goes before the folder, since the folder is its data directory.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void NothingSavedHighlightsEnglish()
    {
        Assert.Same(Screen.DefaultBtn, Screen._CurrentSelected);
        Assert.Same(Screen._SelectedTexture, Screen.DefaultBtn!.Texture);
        Assert.Equal(40f, Screen.ChooseText!.FontSize);
    }

    [Fact]
    public void ChoosingPersianStoresItAndShapesTheLabelsOfTheScreensOpenedAfterwards()
    {
        host.StepSeconds(1.5f);

        Assert.True(host.Click("PesianBtn"));

        Assert.Equal("Persian (Iran)", host.Engine.Store.GetString("Language"));
        Assert.Equal(LanGuage.Persian, Localization.GameLanguage);
        Assert.Equal(40f, Screen.ChooseText!.FontSize);
        Assert.Same(Screen.PersianBtn, Screen._CurrentSelected);
        Assert.Same(Screen.NormalState, Screen.DefaultBtn!.Texture);

        // The title is read from the screen behind the back button, which opens after the choice
        // and so gets its words in Persian.
        Assert.True(host.Click("BackButton"));
        host.StepSeconds(0.5f);
        var title = host.Engine.Find("TimeAttackText")!.GetComponent<UiText>()!;
        Assert.Equal(PersianShaper.Shape("مسابقه با زمان"), title.Text);
    }

    // The heading keeps the text it opened with: the Persian size on the English words ran to the screen's edges.
    [Fact]
    public void TheHeadingTakesTheSizeOfTheLanguageItIsWrittenIn()
    {
        host.StepSeconds(1.5f);
        var first = Screen;
        Assert.True(host.Click("PesianBtn"));
        Assert.Equal("Choose your language", Screen.ChooseText!.Text);
        Assert.Equal(40f, Screen.ChooseText.FontSize);

        manager.LoadScreen(LanguageSelectionTemplate.Name);
        // The comparison with the first screen matters: that one is a settled LanguageSelection
        // too, and would end the wait before the reload.
        Assert.True(host.StepUntil(() => manager.mcurGUIItemsManager is LanguageSelection { State: eGUI_ITEMS_MANAGER_STATE.Settled } again && again != first, 5f));

        Assert.NotEqual("Choose your language", Screen.ChooseText!.Text);
        Assert.Equal(50f, Screen.ChooseText.FontSize);
        // Going back to the default language leaves the heading at 50, because its words are still
        // the Persian ones it opened with.
        Assert.True(host.Click("DefaultBtn"));
        Assert.Equal(50f, Screen.ChooseText.FontSize);
    }

    [Fact]
    public void ChoosingFrenchSetsTheGameLanguageAtOnce()
    {
        host.StepSeconds(1.5f);

        Assert.True(host.Click("FrenchBtn"));

        Assert.Equal(LanGuage.French, Localization.GameLanguage);
        Assert.Equal("Choisir", Localization.Tr("Select"));
        Assert.Equal("French", Screen.JustSelect);
    }

    [Fact]
    public void TheBackKeyReturnsToTheMenuEvenWhileTheScreenComesIn()
    {
        // Guards the premise: after the constructor's two frames the screen is still entering, so
        // the key really arrives during the entrance.
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Enter, Screen.State);

        host.PressKey(KeyCode.Escape);

        Assert.Equal("MainMenu_1(Clone)", manager.mcurGUIItemsManager!.Name);
    }

    [Fact]
    public void ClicksBeforeTheScreenSettlesChooseNothing()
    {
        // Calls the button directly instead of through the host's pointer, so the click reaches it
        // during the entrance; the empty store entry then shows that it was ignored.
        host.Engine.Find("FrenchBtn")!.GetComponent<UiButton>()!.Click();

        Assert.Equal("", host.Engine.Store.GetString("Language"));
    }
}
