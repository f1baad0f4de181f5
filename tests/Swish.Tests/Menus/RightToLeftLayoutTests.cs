/*
 * Plays the real game headless in different languages and compares where items stand across the
 * screen. Most tests start play first, choose the language, and only then open the screen to be
 * checked, so that it is laid out in that language. The last one sets the system culture before
 * the boot instead. The language is static state shared by the whole process, so Dispose puts
 * English back after each case.
 */
using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Tests.Menus;

/// <summary>Persian reads from the right: rows start on the right and every label is shaped, whatever made Persian the texts' language.</summary>
public sealed class RightToLeftLayoutTests : IDisposable
{
    public void Dispose()
    {
        Localization.Choose(Languages.EnglishName);
        Localization.GameLanguage = LanGuage.English;
    }

    [Theory]
    [InlineData("Persian (Iran)", true)]
    [InlineData("English (United States)", false)]
    [InlineData("German (Germany)", false)]
    public void ThePauseRowsStartOnTheSideTheLanguageReadsFrom(string language, bool captionsOnTheRight)
    {
        using var menu = PlayDecisionTests.StartPlaying(GameMode.Arcade);
        Localization.Choose(language);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();

        for (var row = 1; row <= 4; row++)
        {
            var caption = CentreX(menu, $"Area{row}Text");
            var value = CentreX(menu, $"Area{row}Value");
            // The first check compares caption and value with each other, the second places the
            // caption in its own half of the screen, so a row merely shifted to one side does not
            // pass.
            Assert.Equal(captionsOnTheRight, caption > value);
            Assert.Equal(captionsOnTheRight, caption > 0.5f);
        }
    }

    [Theory]
    [InlineData("Persian (Iran)", true)]
    [InlineData("English (United States)", false)]
    public void YesStandsFirstInTheRowOfAnswersOfBothQuestions(string language, bool yesOnTheRight)
    {
        using var menu = PlayDecisionTests.StartPlaying(GameMode.Arcade);
        Localization.Choose(language);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("RetryButtonBG");
        // The question is looked up as a component, since WaitFor only watches the screen that the
        // screen manager shows.
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<AlertGUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        Assert.Equal(yesOnTheRight, CentreX(menu, "YesButton") > CentreX(menu, "NoButton"));

        // Asking the engine to close brings up the second question, with buttons of its own names.
        menu.Engine.RequestClose();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ExitPopupUIManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        Assert.Equal(yesOnTheRight, CentreX(menu, "Yes") > CentreX(menu, "No"));
    }

    [Fact]
    public void TheGameOverRowsStartOnTheRightInPersian()
    {
        using var menu = PlayDecisionTests.StartPlaying(GameMode.Arcade);
        Localization.Choose("Persian (Iran)");
        // The screen is loaded directly, without running the clock out first.
        menu.Screens.LoadScreen("GameOverScreen");
        menu.WaitFor<GameOverScreenGUIItemsManager>();

        Assert.True(CentreX(menu, "Area1Text") > CentreX(menu, "Area1Value"));
    }

    [Fact]
    public void OnAPersianSystemsFirstStartTheMenuIsShapedRightToLeft()
    {
        var culture = CultureInfo.CurrentUICulture;
        // This must come before Start, because the boot picks the language; the old culture is
        // restored in the finally block.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("fa-IR");
        try
        {
            using var menu = MenuGame.Start();
            menu.Host.StepSeconds(0.5f);

            // Nothing is stored as the chosen language, so the Persian text below can only come
            // from the system culture.
            Assert.Equal("", menu.Engine.Store.GetString(Localization.StoreKey));
            Assert.Equal(PersianShaper.Shape(Localization.Tr("TimeAttack")), menu.TextOf("TimeAttackText"));
            Assert.DoesNotContain('?', menu.TextOf("TimeAttackText"));
        }
        finally
        {
            CultureInfo.CurrentUICulture = culture;
        }
    }

    /// <summary>
    /// Gives an item's centre as a share of the screen width, 0 at the left and 1 at the right; it
    /// throws when the item has no place on the screen.
    /// </summary>
    private static float CentreX(MenuGame menu, string name) =>
        menu.Engine.Ui.CentreOf(name)!.Value.X / menu.Engine.Screen.Width;
}
