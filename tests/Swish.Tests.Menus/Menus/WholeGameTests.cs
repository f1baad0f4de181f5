/*
 * Plays a full game in each mode and compares the game over screen with the store and the live
 * managers. PlayToGameOver is the driver: it looks at the screen shown now, does the one thing
 * that leads on from it, and looks again until the game is over or its time is used up. Scores are
 * not written by hand here, so the expected numbers are worked out from what the screen reports.
 */
using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Scoring;

namespace Swish.Tests.Menus;

/// <summary>Whole games from the main menu to the game over screen and back, by clicks and swipes only.</summary>
public sealed class WholeGameTests
{
    [Theory]
    [InlineData("TimeAttackButton", "TimeAttack", 1)]
    [InlineData("SuddenDeathButton", "SuddenDeath", 2)]
    [InlineData("ChallengeButton", "Challenges", 3)]
    public void AGameOfEachModeEndsOnTheGameOverScreenAndIsRecorded(string modeButton, string statsPrefix, int mode)
    {
        using var menu = MenuGame.Start();
        menu.Click(modeButton);
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        PlayToGameOver(menu, mode);

        var game = menu.Game;
        var store = menu.Engine.Store;
        // Challenges show their score in another field than the other two modes, because their
        // second field holds the stage reached.
        var score = int.Parse(menu.TextOf(mode == 3 ? "Area3Value" : "Area4Value"), CultureInfo.InvariantCulture);
        var earned = InGameCoinManager.instance!.coingained;
        // Four points earn one coin and the rest is dropped: a score of 47 pays 11.
        Assert.Equal(score / 4, earned);
        // Only holds for a fresh store, where the starting coins are all the player had.
        Assert.Equal(InGameCoinManager.StartingCoins + earned, store.GetInt(SaveKeys.TotalAvailableCoin));
        Assert.Equal(1, store.GetInt(statsPrefix + "TotalTimesPlayed"));
        Assert.Equal(game.BasketSinked, store.GetInt(statsPrefix + "TotalBallSinked"));
        Assert.Equal(Number(game.BasketSinked), menu.TextOf("Area1Value"));
        Assert.Equal(Number(store.GetInt(SaveKeys.TotalAvailableCoin)), menu.TextOf("TotalGoldTextMiddle"));
        Assert.EndsWith(" : " + Number(earned), menu.TextOf("GoldGainedText"));
        if (mode == 3)
        {
            Assert.Equal(Number(ScoreManager.instance!.CheckPointIndex), menu.TextOf("Area2Value"));
        }
        else
        {
            Assert.Equal(score, store.GetInt(statsPrefix + "HighScore"));
            Assert.True(store.GetFloat(statsPrefix + "LongestSession") > 0f);
        }

        Assert.True(score > 0, "a whole game of flicks at the hoop should score something");
        menu.Click("MenuButtonBG");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.Equal(Number(store.GetInt(SaveKeys.TotalAvailableCoin)), menu.TextOf("TotalCoinText"));
    }

    /// <summary>Plays the started game to its game over screen: the continue offers are skipped, a cleared stage goes on to the next.</summary>
    internal static GameOverScreenGUIItemsManager PlayToGameOver(MenuGame menu, int mode)
    {
        // The limit is in engine time, 400 seconds from now, so a game that never ends fails
        // instead of looping on.
        var end = menu.Engine.Time.Time + 400f;
        while (menu.Engine.Time.Time < end)
        {
            switch (menu.Shown)
            {
                case GameOverScreenGUIItemsManager:
                    return menu.WaitFor<GameOverScreenGUIItemsManager>();
                case GetMoreTimeGUIItemsManager:
                    menu.Click("SkipBG");
                    break;
                case ChallengeDetailsGUIItemsManager:
                    // Stage details may appear only in challenges; in another mode they mean a
                    // wrong turn.
                    Assert.Equal(3, mode);
                    menu.Click("PlayButton");
                    break;
                case GameplayScreenGUIItemsManager:
                    if (menu.Throw())
                    {
                        // Gives the thrown ball time to fly before the screen is looked at again.
                        menu.Host.StepSeconds(0.4f);
                    }

                    break;
                // Count-down numbers and overlays pass by themselves and only need time.
                default:
                    menu.Host.Step();
                    break;
            }
        }

        Assert.Fail($"no game over; shown: {menu.Shown?.GetType().Name}");
        // Never reached, since the failure above throws; the compiler still asks for a value.
        return null!;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
