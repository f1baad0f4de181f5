/*
 * Checks the pop-ups that lie over another screen: the exit question and the notice on the game
 * over screen. Each test plays a real game headless, opens the pop-up, and checks that what lies
 * beneath is held while it is up and goes on once it is gone. Ask and OpenNotice do the opening
 * and return only when the pop-up has settled, so the tests can click it straight away.
 */
using Swish.Game.Court;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Input;
using Swish.Platform.Physics;
using Swish.Tests.Progress;

namespace Swish.Tests.Menus;

/// <summary>The exit confirmation before the game closes, and the notice over the game over screen.</summary>
public sealed class ExitAndNoticeTests
{
    /// <summary>
    /// Answers No first and Yes second in one game, so it also shows that a refused question can be
    /// asked again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowsCloseButtonAndTheMenusBackKeyAskBeforeQuitting(bool byWindow)
    {
        // Both games use this one folder, which is how the second can read what the first stored.
        // The inner using block ends the first game before the second starts.
        using var folder = new DataFolder();
        var options = new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 1 };
        using (var menu = MenuGame.Start(options))
        {
            Ask(menu, byWindow);
            Assert.False(menu.Engine.Find("StatsButton")!.GetComponent<Button>()!.mbRespondsToInput);
            menu.Click("No");
            menu.Host.Step();
            Assert.Null(menu.Engine.FindComponent<ExitPopupUIManager>());
            Assert.False(menu.Engine.QuitRequested);
            Assert.True(menu.Engine.Find("StatsButton")!.GetComponent<Button>()!.mbRespondsToInput);

            Ask(menu, byWindow);
            // Written while the question is already open, and the test makes no save call of its
            // own, so finding 7 at the next start shows that leaving the game kept it.
            menu.Engine.Store.SetInt("ExitCheck", 7);
            menu.Click("Yes");
            Assert.True(menu.Engine.QuitRequested);
        }

        // What was written before quitting is there at the next start.
        using var again = MenuGame.Start(options);
        Assert.Equal(7, again.Engine.Store.GetInt("ExitCheck"));
    }

    /// <summary>
    /// Escape answers the question as No would. The two later requests come with no step between
    /// them: the first asks, and the second, finding the question unanswered, quits.
    /// </summary>
    [Fact]
    public void ClosingTheWindowDuringPlayAsksAndNoPlaysOnWhileASecondCloseQuits()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Engine.RequestClose();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ExitPopupUIManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        menu.Host.PressKey(KeyCode.Escape);
        menu.Host.Step();
        Assert.Null(menu.Engine.FindComponent<ExitPopupUIManager>());
        Assert.IsType<GameplayScreenGUIItemsManager>(menu.Shown);
        Assert.False(menu.Engine.QuitRequested);

        menu.Engine.RequestClose();
        menu.Engine.RequestClose();
        Assert.True(menu.Engine.QuitRequested);
    }

    [Fact]
    public void TheExitQuestionHoldsPlayClockBallsAndBasketUntilNo()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var basket = BasketHandling.instance!;
        // The basket is given a speed so that it slides; the check at the end that its position
        // has changed depends on this.
        basket.currentspeed = 1f;
        menu.Host.StepSeconds(0.5f);
        Assert.True(menu.Throw());
        menu.Host.StepSeconds(0.1f);
        // The fastest ball still alive is taken as the one just thrown, as other balls may lie in
        // the scene.
        var ball = menu.Game.GeneratedBalls.Where(b => !b.IsDestroyed).MaxBy(b => b.GetComponent<Rigidbody>()!.Velocity.Length())!;

        menu.Engine.RequestClose();
        // One step lets the question take hold before the clock, ball and basket are read, so the
        // readings are of the held state.
        menu.Host.Step();
        var clock = TimeManaging.instance!.countdown;
        var flight = ball.Transform.Position;
        var slide = basket.Transform.Position.X;
        menu.Host.StepSeconds(3f);
        // Three seconds have passed in the game's host, so a clock that ran on would be far
        // outside the 0.02 tolerance.
        Assert.Equal(clock, TimeManaging.instance!.countdown, 0.02f);
        Assert.Equal(flight, ball.Transform.Position);
        Assert.Equal(slide, basket.Transform.Position.X);

        menu.Click("No");
        menu.Host.StepSeconds(1f);
        // Just the second after No may count: a clock held at 50 must read about 49, not the 46 it
        // would show if the three held seconds were charged too.
        Assert.Equal(clock - 1f, TimeManaging.instance!.countdown, 0.1f);
        Assert.NotEqual(flight, ball.Transform.Position);
        Assert.NotEqual(slide, basket.Transform.Position.X);
        Assert.True(menu.Game.gamestart);
    }

    /// <summary>
    /// Covers two timers that run outside play: the count-down before a game and the one on the
    /// offer to continue.
    /// </summary>
    [Fact]
    public void TheExitQuestionHoldsTheCountDownAndTheContinueOffersTimer()
    {
        using var menu = MenuGame.Start();
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        // Waiting for the second number puts the question in the middle of the count.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is Countdown2GUIItemsManager, 3f));
        menu.Engine.RequestClose();
        // Four seconds is the same time the wait after No allows for reaching play, so a count
        // that was not held would have moved on by now.
        menu.Host.StepSeconds(4f);
        Assert.IsType<Countdown2GUIItemsManager>(menu.Shown);
        Assert.False(menu.Game.gamestart);
        menu.Click("No");
        menu.WaitFor<GameplayScreenGUIItemsManager>(4f);

        var offer = menu.RunOutOfTime();
        menu.Host.Step();
        menu.Engine.RequestClose();
        menu.Host.Step();
        var left = offer.countdown;
        // Both the screen and its number must survive the wait: the same offer is still shown,
        // with its countdown where it stood.
        menu.Host.StepSeconds(15f);
        Assert.Same(offer, menu.Shown);
        Assert.Equal(left, offer.countdown, 0.02f);
        menu.Click("No");
        menu.Host.StepSeconds(1f);
        Assert.Equal(left - 1f, offer.countdown, 0.1f);
    }

    [Fact]
    public void WithoutAVideoTheGameOverScreenShowsANoticeThatHoldsItsButtonsUntilClosed()
    {
        using var menu = MenuGame.Start();
        var over = OpenNotice(menu);
        Assert.False(menu.Engine.Find("RetryButtonBG")!.GetComponent<Button>()!.mbRespondsToInput);
        // A click on the dimmed background must not close the notice; Escape, below, does.
        menu.Click("Dim");
        menu.Host.Step();
        Assert.NotNull(menu.Engine.FindComponent<ShareAlertGUIItemsManager>());

        menu.Host.PressKey(KeyCode.Escape);
        menu.Host.Step();
        Assert.Null(menu.Engine.FindComponent<ShareAlertGUIItemsManager>());
        Assert.True(menu.Engine.Find("RetryButtonBG")!.GetComponent<Button>()!.mbRespondsToInput);
        Assert.Same(over, menu.Shown);
    }

    // A pop-up that goes without its own close, removed from outside, still gives the screen below back.
    [Fact]
    public void ANoticeRemovedFromOutsideGivesTheGameOverScreenItsButtonsAndBackKey()
    {
        using var menu = MenuGame.Start();
        OpenNotice(menu);

        // Destroying the object skips the notice's own closing code, so the buttons and the back
        // key must be given back by some other route.
        menu.Engine.Destroy(menu.Engine.FindComponent<ShareAlertGUIItemsManager>()!.GameObject);
        menu.Host.Step();

        Assert.Null(menu.Engine.FindComponent<ShareAlertGUIItemsManager>());
        Assert.True(menu.Engine.Find("RetryButtonBG")!.GetComponent<Button>()!.mbRespondsToInput);
        menu.Host.PressKey(KeyCode.Escape);
        // Leaving the game over screen proves that the back key reaches it again, and is not still
        // kept by the notice that has gone.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is not GameOverScreenGUIItemsManager, 2f), "the back key did nothing");
    }

    // The game over screen without a video to watch: its video button opens the notice over it.
    private static GameOverScreenGUIItemsManager OpenNotice(MenuGame menu)
    {
        // The video service is replaced before the button's method runs, since the notice appears
        // when there is no video to show.
        menu.Engine.Services.Videos = new NoVideos();
        menu.Screens.LoadScreen(ScreenNames.GameOver);
        var over = menu.WaitFor<GameOverScreenGUIItemsManager>();
        over.WatchVideoBtn();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ShareAlertGUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        return over;
    }

    /// <summary>
    /// Opens the exit question by either route and waits until it has settled, checking that asking
    /// alone does not quit. Call it with no question open: a second close request would quit
    /// instead of asking. The Escape route needs the main menu in front.
    /// </summary>
    private static void Ask(MenuGame menu, bool byWindow)
    {
        if (byWindow)
        {
            menu.Engine.RequestClose();
        }
        else
        {
            menu.Host.PressKey(KeyCode.Escape);
        }

        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ExitPopupUIManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 2f));
        Assert.False(menu.Engine.QuitRequested);
    }
}
