/*
 * Drives a game through its menus to check that a continue taken in one game does not use up the
 * offers of the next. Each test ends play, takes the video continue, leaves the resumed game from
 * the pause screen and then ends play again in the new game. EndPlay is the shared step: it brings
 * either mode to its continue offer and returns that screen.
 */
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;

namespace Swish.Tests.Menus;

/// <summary>Every new game is offered two continues at the base prices, however the last game ended.</summary>
public sealed class ContinuesAfterRetryTests
{
    [Theory]
    [InlineData(GameMode.Arcade, "RetryButtonBG")]
    [InlineData(GameMode.SuddenDeath, "RetryButtonBG")]
    [InlineData(GameMode.Arcade, "MenuButtonBG")]
    public void AGameLeftFromPauseAfterAContinueLeavesTheNextTwoOffers(GameMode mode, string leaveBy)
    {
        using var menu = MenuGame.StartPlaying(mode);
        EndPlay(menu, mode);
        // Taking the continue first matters: it leaves this game with one offer used, which the
        // next game must not inherit.
        menu.Click("WatchVideo");
        menu.WaitFor<GameplayScreenGUIItemsManager>(12f);

        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click(leaveBy);
        menu.Click("YesButton");
        // Retry leads straight into a new game, but the menu button leads to the main menu, so the
        // same mode has to be chosen and started again.
        if (leaveBy == "MenuButtonBG")
        {
            menu.WaitFor<MainScreenGUIItemsManager>();
            menu.Click(mode == GameMode.SuddenDeath ? "SuddenDeathButton" : "TimeAttackButton");
            menu.WaitFor<SelectionScreenGUIItemsManager>();
            menu.Click("PlayButton");
        }

        menu.WaitFor<GameplayScreenGUIItemsManager>(6f);
        var first = EndPlay(menu, mode);
        Assert.Equal(["100", "250"], [menu.TextOf("CoinValue1"), menu.TextOf("CoinValue2")]);
        // Turning the offer down must still lead on to the game over screen.
        first.SkipBG();
        menu.WaitFor<GameOverScreenGUIItemsManager>();
    }

    [Fact]
    public void TheSecondEndOfPlayOfARetriedGameIsOfferedAContinueToo()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        EndPlay(menu, GameMode.Arcade);
        menu.Click("WatchVideo");
        menu.WaitFor<GameplayScreenGUIItemsManager>(12f);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("RetryButtonBG");
        menu.Click("YesButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>(6f);

        EndPlay(menu, GameMode.Arcade);
        menu.Click("WatchVideo");
        menu.WaitFor<GameplayScreenGUIItemsManager>(12f);
        // EndPlay is itself the check here, because it waits for a continue offer to open.
        EndPlay(menu, GameMode.Arcade);
    }

    /// <summary>Ends play at once, by the clock or the last life, and waits for the continue offer.</summary>
    private static GetMoreTimeGUIItemsManager EndPlay(MenuGame menu, GameMode mode)
    {
        if (mode == GameMode.SuddenDeath)
        {
            // With one life left a single lost life ends play, so 120 seconds is only an upper
            // limit.
            menu.Game.Life = 1;
            menu.PlayUntil<GetMoreTimeGUIItemsManager>(120f);
            return menu.WaitFor<GetMoreTimeGUIItemsManager>();
        }

        return menu.RunOutOfTime();
    }
}
