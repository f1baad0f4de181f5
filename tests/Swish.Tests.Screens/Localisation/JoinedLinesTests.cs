/*
 * Takes a running game to a screen, switches it to Persian and compares its labels with what
 * PersianShaper makes of a whole line. Each test starts an Arcade game, calls UsePersian once it
 * runs, moves to the screen under test and steps half a second before it reads the labels. Two
 * tests check exact lines, the game over scores and the buy question; the theory uses Reach to
 * visit six places and looks for visible labels left unshaped.
 */
using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Text;
using Swish.Platform.UI;
using Swish.Tests.Menus;
using Swish.Tests.Shop;

namespace Swish.Tests.Localisation;

/// <summary>Lines made of a Persian caption and a value, written whenever the screen has the value, are drawn joined and right to left like every other label.</summary>
public sealed class JoinedLinesTests
{
    private const string Persian = "Persian (Iran)";

    [Fact]
    public void TheBestScoreNotBeatenReadsFromTheRightWithItsLettersJoined()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        UsePersian();
        // Set before the skip, so the game over screen comes up with a best score that the session
        // just ended has not beaten.
        SessionRewards.instance!.Statistics.TimeAttackHighScore = 257;
        menu.SkipToGameOver();
        menu.Host.StepSeconds(0.5f);

        // Caption and number are joined first and shaped as one line, since shaping also puts the
        // line in drawing order; shaping the caption alone would leave 257 on the wrong side.
        Assert.Equal(PersianShaper.Shape(Localization.Tr("HighScore_GameOver") + " : 257"), menu.TextOf("HighScoreTextMiddle"));
        Assert.StartsWith("257 : ", menu.TextOf("HighScoreTextMiddle"), StringComparison.Ordinal);
        Assert.Equal(PersianShaper.Shape(Localization.Tr("GoldGained_GameOver") + " : " + InGameCoinManager.instance!.coingained.ToString(CultureInfo.InvariantCulture)), menu.TextOf("GoldGainedText"));
    }

    [Fact]
    public void TheBuyQuestionReadsFromItsFirstLineDownWithTheBallsNameFirst()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        UsePersian();
        InGameCoinManager.instance!.UpdateTotalCoinValue(10000);
        var ball = menu.SkipToGameOver().SuggestedBall!;
        menu.Click("BuyNowBtn");
        menu.Host.StepSeconds(0.5f);

        var lines = menu.TextOf("QuestionText").Split('\n');
        Assert.True(lines.Length > 1, "the question fits one line; the case needs two");
        // A shaped line is stored left to right as drawn, so the end of the top line is where a
        // Persian reader begins.
        Assert.EndsWith(ball.BallTypeName, lines[0], StringComparison.Ordinal);
        Assert.DoesNotContain(lines, l => PersianShaper.NeedsShaping(l));
    }

    // Each screen that joins a caption of the Persian table with a number: game over (best score, coins earned,
    // videos needed), the shop's upgrade page (its price, its bonus, the panel's videos needed), the challenge
    // details and check point (the stage and its price), the statistics (seconds) and the time a free claim added.
    [Theory]
    [InlineData("game over")]
    [InlineData("shop upgrades")]
    [InlineData(ScreenNames.ChallengeDetails)]
    [InlineData(ScreenNames.CheckPoint)]
    [InlineData("statistics")]
    [InlineData("time added")]
    public void EveryLabelShownInPersianIsDrawnShaped(string screen)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        UsePersian();
        Reach(menu, screen);
        menu.Host.StepSeconds(0.5f);

        // Objects without a UiText give null, which OfType drops; the labels that remain are
        // listed by name and text, so a failure tells which one to look at.
        var unshaped = menu.Engine.Objects
            .Select(o => o.GetComponent<UiText>())
            .OfType<UiText>()
            .Where(t => t.IsVisible && PersianShaper.NeedsShaping(t.Text))
            .Select(t => $"{t.Name}: {t.Text}")
            .ToArray();
        Assert.True(unshaped.Length == 0, $"{screen}: " + string.Join("; ", unshaped));
    }

    private static void Reach(MenuGame menu, string screen)
    {
        switch (screen)
        {
            case "game over":
                SessionRewards.instance!.Statistics.TimeAttackHighScore = 257;
                menu.SkipToGameOver();
                break;
            case "shop upgrades":
                BackToMenu(menu);
                ShopGame.Open(menu);
                ShopGame.Show(menu, "SelectAddups", 2);
                ShopGame.SetCoins(5000);
                menu.Click("TimeUpgradeButton");
                break;
            case "time added":
                // Leaves watching a video as the one free award available, before the time runs
                // out and the offer is clicked.
                foreach (var sharing in FreeCoinsAwardManager.Instance!.totalinternetsharingevents)
                {
                    sharing.IsAvailable = sharing.typesoffreeawards == TypesOfFreeAwards.WatchAVideo;
                }

                menu.RunOutOfTime();
                menu.Click("GetNow3");
                // The instance is static, so comparing engines keeps one that belongs to another
                // game from passing for this one's.
                Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 4f), "no time was added");
                break;
            case "statistics":
                BackToMenu(menu);
                menu.OpenStats();
                break;
            default:
                menu.Screens.LoadScreen(screen);
                // Waits until the screen has settled, not merely loaded; only the start of the
                // object's name is compared with the screen's name.
                Assert.True(menu.Host.StepUntil(() => menu.Shown is { State: eGUI_ITEMS_MANAGER_STATE.Settled } shown && shown.GameObject.Name.StartsWith(screen, StringComparison.Ordinal), 3f));
                break;
        }
    }

    private static void BackToMenu(MenuGame menu)
    {
        menu.Screens.LoadScreen(ScreenNames.MainMenu);
        menu.WaitFor<MainScreenGUIItemsManager>();
    }

    private static void UsePersian()
    {
        // Choosing the tables and setting the game's language value are separate steps, and a
        // Persian game needs both.
        Localization.Choose(Persian);
        Localization.GameLanguage = LanGuage.Persian;
    }
}
