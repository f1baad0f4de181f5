using Swish.Game.Screens;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform.Rendering;

namespace Swish.Tests.Menus;

/// <summary>While the numbers of a fresh game count down, the in-court board already shows what play will start with.</summary>
public sealed class CountdownBoardTests
{
    [Theory]
    [InlineData(GameMode.Arcade, "60", "X1")]
    [InlineData(GameMode.SuddenDeath, "5", "X1")]
    [InlineData(GameMode.Challenges, "40", "20")]
    public void AFreshGamesCountDownShowsItsStartingClockOrLivesAndMultiplierOrTarget(GameMode mode, string clockOrLives, string centre)
    {
        using var menu = MenuGame.StartPlaying(mode);

        // A second game, after points were made in the first: its count-down starts again from nothing.
        menu.Game.TimeAttackScore = menu.Game.SuddenDeathScore = 37;
        menu.Game.MultiplierValue = 4;
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("RetryButtonBG");
        menu.Click("YesButton");
        if (mode == GameMode.Challenges)
        {
            menu.WaitFor<ChallengeDetailsGUIItemsManager>();
            menu.Click("PlayButton");
        }

        foreach (var screen in (string[])[ScreenNames.CountDown3, ScreenNames.CountDown2, ScreenNames.CountDown1])
        {
            Assert.True(menu.Host.StepUntil(() => menu.Shown?.Name == screen + "(Clone)", 5f), $"{screen} never showed");
            menu.Host.Step();
            Assert.Equal([clockOrLives, centre, "0"], Board(menu));
        }

        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.Host.Step();
        Assert.Equal([clockOrLives, centre, "0"], Board(menu));
    }

    private static string[] Board(MenuGame menu) =>
        [.. ((string[])["TimerCount", "CenterValue", "ScoreCount"]).Select(n => menu.Engine.Find(n)?.GetComponent<TextMesh>()?.Text ?? "")];
}
