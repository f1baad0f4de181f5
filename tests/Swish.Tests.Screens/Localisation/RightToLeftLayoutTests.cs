/*
 * Checks that rows are mirrored in Persian and left alone in left-to-right languages by comparing
 * the horizontal places of named items. The tests choose the language first and open the screen
 * under test afterwards, then wait for it before measuring. Menu items are compared by their
 * centres as fractions of the screen width, and the court board by its objects' world positions.
 * The last test chooses no language and lets the system culture decide.
 */
using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Tests.Menus;

namespace Swish.Tests.Localisation;

/// <summary>Persian reads from the right: rows start on the right and every label is shaped, whatever made Persian the texts' language.</summary>
public sealed class RightToLeftLayoutTests
{
    [Theory]
    [InlineData("Persian (Iran)", true)]
    [InlineData("English (United States)", false)]
    [InlineData("German (Germany)", false)]
    public void ThePauseRowsStartOnTheSideTheLanguageReadsFrom(string language, bool captionsOnTheRight)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        // The game is already running in its first language here; the pause screen opens after the
        // choice, so its rows are laid out for the new one.
        Localization.Choose(language);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();

        for (var row = 1; row <= 4; row++)
        {
            var caption = CentreX(menu, $"Area{row}Text");
            var value = CentreX(menu, $"Area{row}Value");
            Assert.Equal(captionsOnTheRight, caption > value);
            // The caption must also lie in its own half of the screen, which the comparison with
            // the value can't show: centres of 0.4 and 0.3 would pass that one in Persian and fail
            // here.
            Assert.Equal(captionsOnTheRight, caption > 0.5f);
        }
    }

    [Theory]
    [InlineData("Persian (Iran)", true)]
    [InlineData("English (United States)", false)]
    public void YesStandsFirstInTheRowOfAnswersOfBothQuestions(string language, bool yesOnTheRight)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        Localization.Choose(language);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("RetryButtonBG");
        // Positions are read only once the alert has settled, not while it is still coming in.
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<AlertGUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        Assert.Equal(yesOnTheRight, CentreX(menu, "YesButton") > CentreX(menu, "NoButton"));

        // Asking the engine to close brings up the second question, the exit popup, whose buttons
        // have other names but must keep the same order.
        menu.Engine.RequestClose();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ExitPopupUIManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        Assert.Equal(yesOnTheRight, CentreX(menu, "Yes") > CentreX(menu, "No"));
    }

    // A screen, two of its items in reading order as an English player meets them: the first stands left of the
    // second, and right of it in Persian.
    public static TheoryData<string, string, string, string, bool> ReadingOrder()
    {
        (string Screen, string First, string Second)[] pairs =
        [
            (ScreenNames.MainMenu, "AddCoinsButton", "FreeCoinButton"),
            (ScreenNames.MainMenu, "TotalCoinText", "CharacterSelectItemButton"),
            (ScreenNames.MainMenu, "CharacterName", "CharacterSelectItemButton"),
            (ScreenNames.MainMenu, "MusicToggleText", "SfxToggleText"),
            (ScreenNames.MainMenu, "SettingButton", "RateButton"),
            (ScreenNames.MainMenu, "StoreButton", "CreditsButton"),
            (ScreenNames.Selection, "BallButton", "EnvironmentButton"),
            (ScreenNames.Shop, "SelectBall", "SelectAddups"),
            (ScreenNames.Shop, "BuyBtn", "WatchVideoBtn"),
            (ScreenNames.Shop, "CoinIcon", "TotalCoinText"),
            (ScreenNames.CheckPoint, "CoinIcon", "TotalCoinText"),
            (ScreenNames.Achievements, "Badge", "AchievementName"),
            (ScreenNames.Achievements, "AchievementName", "Percentage"),
            (ScreenNames.Pause, "RetryButtonBG", "MenuButtonBG"),
            (ScreenNames.Pause, SoundToggles.MusicOff + "Text", SoundToggles.SfxOn + "Text"),
            (ScreenNames.GameOver, "CoinIcon", "TotalGoldTextMiddle"),
            (ScreenNames.GameOver, "BallTexture", "BallPrice"),
            (ScreenNames.GameOver, "BallPrice", "BuyNowBtn"),
            (ScreenNames.GameOver, "MenuButtonBG", "StoreBG"),
            (ScreenNames.GetMoreTimes, "CoinIcon", "AddCoin"),
            (ScreenNames.GetMoreTimes, "Extra3Text", "GetNow3"),
        ];
        // Each pair is run in both languages, so 21 pairs give 42 cases. The Badge and
        // AchievementName pair, for example, expects the badge on the right in Persian and not on
        // the right in English.
        var cases = new TheoryData<string, string, string, string, bool>();
        foreach (var (screen, first, second) in pairs)
        {
            cases.Add(screen, first, second, "Persian (Iran)", true);
            cases.Add(screen, first, second, "English (United States)", false);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ReadingOrder))]
    public void ItemsInARowFollowTheReadingDirection(string screen, string first, string second, string language, bool firstOnTheRight)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        Localization.Choose(language);
        menu.Screens.LoadScreen(screen);
        // The name is matched by its start because a shown screen's object name can carry a
        // suffix, as in MainMenu_1(Clone). Checking the name as well as the state keeps a settled
        // screen of another name from ending the wait.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is { State: eGUI_ITEMS_MANAGER_STATE.Settled } shown && shown.GameObject.Name.StartsWith(screen, StringComparison.Ordinal), 3f));

        // The comparison is strict, so two items with the same centre count as not mirrored: that
        // fails the Persian case but passes the English one.
        Assert.Equal(firstOnTheRight, CentreX(menu, first) > CentreX(menu, second));
    }

    [Theory]
    [InlineData("Persian (Iran)", true)]
    [InlineData("English (United States)", false)]
    public void TheCourtBoardReadsFromTheSideTheLanguageDoesAndThePauseButtonEndsIt(string language, bool scoreOnTheRight)
    {
        // Starts at the menu rather than in a running game, so that the language is chosen before
        // the court and its board are opened.
        using var menu = MenuGame.Start();
        Localization.Choose(language);
        menu.Click("TimeAttackButton");
        menu.Click("PlayButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.Host.StepSeconds(0.5f);

        var score = X("ScoreCount");
        var middle = X("CenterValue");
        var clock = X("TimerCount");
        // Together the two comparisons fix the order of all three parts: from the right, score,
        // middle, clock in Persian. In English the score must not lie right of the middle, nor the
        // middle right of the clock.
        Assert.Equal(scoreOnTheRight, score > middle);
        Assert.Equal(scoreOnTheRight, middle > clock);
        // The pause button belongs at the end of the reading direction, so it is in the left half
        // exactly when the score is on the right.
        Assert.Equal(scoreOnTheRight, CentreX(menu, "PauseBG") < 0.5f);

        // Only the places change sides: the court stays as it is drawn.
        Assert.Equal(0f, menu.Engine.Find("Target")!.Transform.Position.X, 3);

        // Reads the world position, not a fraction of the screen, so these values are only
        // compared with each other.
        float X(string name) => menu.Engine.Find(name)!.Transform.Position.X;
    }

    [Fact]
    public void TheGameOverRowsStartOnTheRightInPersian()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        Localization.Choose("Persian (Iran)");
        // Loads the screen by name, which spares the test from playing a game to its end.
        menu.Screens.LoadScreen("GameOverScreen");
        menu.WaitFor<GameOverScreenGUIItemsManager>();

        Assert.True(CentreX(menu, "Area1Text") > CentreX(menu, "Area1Value"));
    }

    [Fact]
    public void OnAPersianSystemsFirstStartTheMenuIsShapedRightToLeft()
    {
        // The culture outlives the test's own objects, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("fa-IR");
        try
        {
            using var menu = MenuGame.Start();
            menu.Host.StepSeconds(0.5f);

            // The empty entry proves that no saved language was involved: the Persian text checked
            // next can only have come from the culture set before the start.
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
    /// Gives the centre as a fraction of the screen width, so 0.5 is the middle at whatever size
    /// the host runs. A missing centre throws instead of passing as a position.
    /// </summary>
    private static float CentreX(MenuGame menu, string name) =>
        menu.Engine.Ui.CentreOf(name)!.Value.X / menu.Engine.Screen.Width;
}
