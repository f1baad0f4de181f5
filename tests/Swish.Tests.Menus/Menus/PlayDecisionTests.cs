/*
 * Takes games through the choices a player meets around play and checks which screen follows and
 * what is recorded. Tests bring play to its end quickly by moving TimeManaging's count to just
 * above countdowntime, or by MenuGame's helpers such as RunOutOfTime and SkipToGameOver, and then
 * step simulated time until the next screen shows. Results are compared across the on-screen
 * texts, the static managers and the saved store. The order matters: a value that a click will
 * change has to be read before that click, and a screen is waited for before its buttons are used.
 */
using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Input;

namespace Swish.Tests.Menus;

/// <summary>The decisions of the count-down, the end of play, the continue offer, the pause and the game over screen.</summary>
public sealed class PlayDecisionTests
{
    [Fact]
    public void EachCountDownNumberStaysALittleMoreThanPointEightSecondsAndPlayStartsOnce()
    {
        using var menu = MenuGame.Start();
        var starts = 0;
        // Subscribed before PlayButton is clicked, so the one start at the end of the count-down
        // cannot be missed.
        EventManager.OnGameStart += () => starts++;
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        var shownAt = new List<float>();
        Type? last = null;
        // The condition is used as a probe: on each check it notes the time when a new type of
        // screen is first seen, and it ends the stepping once the overlay is up. Moments with no
        // screen shown are skipped, so a gap between two screens counts towards the earlier one.
        Assert.True(menu.Host.StepUntil(
            () =>
            {
                if (menu.Shown?.GetType() is { } type && type != last)
                {
                    last = type;
                    shownAt.Add(menu.Engine.Time.Time);
                }

                return menu.Shown is GameplayScreenGUIItemsManager;
            },
            10f));

        // Three numbers, GO and the overlay.
        Assert.Equal(5, shownAt.Count);
        // Five first sightings give four intervals: the three numbers and GO. The overlay is the
        // fifth and has no end to measure.
        for (var i = 0; i < 4; i++)
        {
            Assert.InRange(shownAt[i + 1] - shownAt[i], 0.8f, 0.9f);
        }

        Assert.Equal(1, starts);
        Assert.NotNull(TimeManaging.instance);
        // One more second of play would reveal a start raised late or twice.
        menu.Host.StepSeconds(1f);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void AVideoAddsTenSecondsShowsTheAmountAndPlayGoesOnWithoutANewStart()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var starts = 0;
        // Subscribed after play has begun, so the first start is not counted and a continue must
        // leave this at 0.
        EventManager.OnGameStart += () => starts++;
        var balls = menu.Game.GeneratedBalls.Count;
        var offer = menu.RunOutOfTime();
        Assert.Equal("100", menu.TextOf("CoinValue1"));
        Assert.Equal("250", menu.TextOf("CoinValue2"));
        // The limit is raised by ten, not set to ten: count holds the whole game's time limit, of
        // which the part already played stays used.
        var granted = TimeManaging.instance!.count + 10f;
        menu.Click("WatchVideo");
        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 8f), "the sponsor card never paid out");
        Assert.Equal(granted, TimeManaging.instance!.count);
        Assert.Equal("+10SEC", menu.TextOf("LifeOrTime"));
        Assert.False(offer.IsTimeRun);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Equal(0, starts);
        // The same number of balls shows that play resumed with the court as it was, without
        // dealing a new set.
        Assert.Equal(balls, menu.Game.GeneratedBalls.Count);
        Assert.True(menu.Game.gamestart);
        Assert.True(TimeManaging.instance!.countdown > 9f);

        // The second offer of the game comes at doubled prices.
        menu.RunOutOfTime();
        Assert.Equal("200", menu.TextOf("CoinValue1"));
        Assert.Equal("500", menu.TextOf("CoinValue2"));
    }

    [Fact]
    public void AVideoInSuddenDeathAddsThreeLives()
    {
        using var menu = MenuGame.StartPlaying(GameMode.SuddenDeath);
        menu.PlayUntil<GetMoreTimeGUIItemsManager>(300f);
        menu.WaitFor<GetMoreTimeGUIItemsManager>();
        // Read when the offer is up, before the click, so the check is on the three lives added
        // and not on a fixed total.
        var lives = menu.Game.Life;
        menu.Click("WatchVideo");
        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 8f));
        Assert.Equal(lives + 3, menu.Game.Life);
        Assert.Equal("+3LIFE", menu.TextOf("LifeOrTime"));
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.True(menu.Game.gamestart);
    }

    [Fact]
    public void TheThirdEndOfPlayGoesStraightToGameOver()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        // Both offers are accepted so that the same game goes on to a third end of play.
        for (var offers = 0; offers < 2; offers++)
        {
            menu.RunOutOfTime();
            menu.Click("WatchVideo");
            menu.WaitFor<GameplayScreenGUIItemsManager>(12f);
        }

        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.5f;
        // The overlay and the time-or-life screen are passed over, so stepping stops at the first
        // screen after them. A third continue offer would be caught here and fail the type check
        // that follows.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is not GameplayScreenGUIItemsManager and not TimeorLifeScreenGUIItemsManager, 5f));
        Assert.IsType<GameOverScreenGUIItemsManager>(menu.Shown);
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        // LastMomentBasketTests sets this count to 2 to skip the offer; here it must be back at 0
        // once the game over screen has settled.
        Assert.Equal(0, menu.Game._VideoAdCount);
    }

    [Fact]
    public void TheOfferTimesOutAfterElevenSecondsShowingZeroInTheLastAndAPauseDelaysIt()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var offer = menu.RunOutOfTime();
        // The moment the offer's clock started, kept before the pause because resuming may move
        // timer.
        var opened = offer.timer;
        Assert.True(menu.Host.StepUntil(() => menu.TextOf("TimerText") == "0", 11f));
        // The text reads 0 from the tenth second, but the offer stays open for one second more.
        Assert.InRange(menu.Engine.Time.Time - opened, 10f, 10.05f);
        offer.OnPause();
        menu.Host.StepSeconds(5f);
        offer.OnResume();
        Assert.IsType<GetMoreTimeGUIItemsManager>(menu.Shown);
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager, 2f));
        // About 10 s had run before the pause, 5 s passed in it and 1 s was left after it: 16 s
        // since opening, where an offer without a pause would close at 11.
        Assert.InRange(menu.Engine.Time.Time - opened, 16f, 16.1f);
        Assert.True(menu.Game.CheckGameoverPageOneTime || menu.Engine.Store.GetInt("TimeAttackTotalTimesPlayed") == 1);
    }

    /// <summary>
    /// The stored total must grow only by baskets not yet counted. With 1 basket at both pauses and
    /// 2 at the end, the steps are 1, 0 and 1, giving 2; adding the full number each time would
    /// give 1 + 1 + 2 = 4.
    /// </summary>
    [Fact]
    public void PausingTwiceCountsEachBasketOnceAndTheGameOverAddsOnlyTheRest()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        Assert.True(menu.ThrowUntil(() => menu.Game.BasketSinked >= 1, 40f), "no basket in 40 s of flicks");
        Pause(menu);
        var atFirstPause = menu.Game.BasketSinked;
        Assert.Equal(atFirstPause, menu.Engine.Store.GetInt("TimeAttackTotalBallSinked"));
        menu.Click("ResumeButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Pause(menu);

        // A ball thrown before the first pause may have scored since; the one counted then is not counted again.
        Assert.Equal(menu.Game.BasketSinked, menu.Engine.Store.GetInt("TimeAttackTotalBallSinked"));
        menu.Click("ResumeButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        // The result is not asserted: another basket makes the test stronger, but the totals must
        // agree without one too.
        menu.ThrowUntil(() => menu.Game.BasketSinked > atFirstPause, 10f);
        menu.SkipToGameOver();
        Assert.Equal(menu.Game.BasketSinked, menu.Engine.Store.GetInt("TimeAttackTotalBallSinked"));
    }

    [Fact]
    public void ComingBackToTheGameOverScreenShowsTheSameResultAndPaysNothingAgain()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.ThrowUntil(() => menu.Game.BasketSinked >= 1, 40f);
        menu.SkipToGameOver();
        var store = menu.Engine.Store;
        var coins = store.GetInt(SaveKeys.TotalAvailableCoin);
        var sunk = store.GetInt("TimeAttackTotalBallSinked");
        var gained = menu.TextOf("GoldGainedText");
        var shown = store.GetInt(SaveKeys.CurrentGamePlayIndex);

        // Leaves by way of the main menu, so the game over screen is opened anew for a game that
        // has already been paid and recorded.
        menu.Screens.LoadScreen(ScreenNames.MainMenu);
        menu.WaitFor<MainScreenGUIItemsManager>();
        menu.Screens.LoadScreen(ScreenNames.GameOver);
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        Assert.Equal(coins, store.GetInt(SaveKeys.TotalAvailableCoin));
        Assert.Equal(sunk, store.GetInt("TimeAttackTotalBallSinked"));
        Assert.Equal(gained, menu.TextOf("GoldGainedText"));
        // The index still moves on, which proves the screen really was shown a second time and
        // that the unchanged coins and baskets are not just a screen that never opened.
        Assert.Equal(shown + 1, store.GetInt(SaveKeys.CurrentGamePlayIndex));
    }

    /// <summary>
    /// The cases sit on the border: 120 against 120 is no new record, so the old best is shown,
    /// while 121 is one and leaves the line empty. A score of 0 against a best of 0 shows no line
    /// either.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(120, 120, "BEST SCORE : 120")]
    [InlineData(121, 120, "")]
    public void OnlyAScoreAboveTheBestIsANewHighScore(int score, int best, string line)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        // Stopping at the offer leaves the result unrecorded, so the score and the best can still
        // be set before SkipBG leads to the game over screen.
        menu.RunOutOfTime();
        // The best is held both in the statistics in memory and in the store; both are set so that
        // they agree when the score is compared.
        SessionRewards.instance!.Statistics.TimeAttackHighScore = best;
        menu.Engine.Store.SetInt("TimeAttackHighScore", best);
        menu.Game.TimeAttackScore = score;
        menu.Click("SkipBG");
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        Assert.Equal(line, menu.TextOf("HighScoreTextMiddle"));
        Assert.Equal(Math.Max(score, best), menu.Engine.Store.GetInt("TimeAttackHighScore"));
    }

    [Fact]
    public void AStageEndingAtItsTargetLeadsToTheNextStage()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Challenges);
        var rules = ScoreManager.instance!;
        Assert.Equal(0, rules.CheckPointIndex);
        var target = rules.TargetScore;
        // Exactly the target, not one point more: reaching it is enough to clear the stage.
        menu.Game.ChallengeModeScore = target;
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.5f;
        var details = menu.WaitFor<ChallengeDetailsGUIItemsManager>(6f);
        Assert.Equal(1, rules.CheckPointIndex);
        Assert.True(rules.TargetScore > target);
        Assert.True(details.StageCleared!.GetComponent<Swish.Platform.UI.UiText>()!.Enabled);
        // The index counts from 0 and the text from 1, so index 1 reads STAGE 2.
        Assert.Equal("STAGE 2", menu.TextOf("StageText"));
        Assert.Equal(Number(rules.TargetScore), menu.TextOf("TargetValueText"));
        menu.Click("PlayButton");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.NotNull(TimeManaging.instance);
    }

    /// <summary>
    /// Index 3 is the last that sends a retry back to stage 0 and its details; from index 4 the
    /// check point screen opens and the index is kept.
    /// </summary>
    [Theory]
    [InlineData(3, typeof(ChallengeDetailsGUIItemsManager), 0)]
    [InlineData(4, typeof(CheckPointGUIItemsManager), 4)]
    public void ARetryOfChallengesRestartsTheLadderOnlyBeforeTheCheckPoint(int stage, Type opens, int stageAfter)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Challenges);
        // Time runs out with the target not reached, so play ends at the game over screen and not
        // at the next stage.
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.5f;
        menu.WaitFor<GameOverScreenGUIItemsManager>(6f);
        // Set only after the game is over, which tests the retry's choice without playing through
        // the earlier stages.
        ScoreManager.instance!.CheckPointIndex = stage;
        menu.Click("RetryButtonBG");
        Assert.True(menu.Host.StepUntil(() => menu.Shown?.GetType() == opens, 3f));
        Assert.Equal(stageAfter, ScoreManager.instance.CheckPointIndex);
        // The finished game and the retry make two; the retry is already counted when its first
        // screen opens, before a new count-down.
        Assert.Equal(2, menu.Engine.Store.GetInt("ChallengesTotalTimesPlayed"));
    }

    [Fact]
    public void TheBackKeyPausesAndResumes()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Host.StepSeconds(1.2f);
        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<PauseScreenGUIItemsManager>();
        // Pausing clears the same flag that marks running play, and resuming sets it again without
        // a count-down screen to wait for.
        Assert.False(menu.Game.gamestart);
        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.True(menu.Game.gamestart);
    }

    [Theory]
    [InlineData("MenuButtonBG", typeof(MainScreenGUIItemsManager))]
    [InlineData("RetryButtonBG", typeof(Countdown3GUIItemsManager))]
    public void RetryAndMenuFromPauseAskFirst(string button, Type opens)
    {
        using var menu = MenuGame.StartPlaying(GameMode.SuddenDeath);
        Pause(menu);
        menu.Click(button);
        // YesButton exists only while the question is up, so finding it or not tells whether the
        // question is open.
        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find("YesButton") is not null, 2f));
        menu.Click("NoButton");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find("YesButton") is null, 1f));
        Assert.IsType<PauseScreenGUIItemsManager>(menu.Shown);
        // After a No the button must ask again; only the Yes that follows leaves the pause screen.
        menu.Click(button);
        menu.Click("YesButton");
        Assert.True(menu.Host.StepUntil(() => menu.Shown?.GetType() == opens, 3f));
        // Neither way out may set the paused game going again; after a retry, play waits for the
        // count-down.
        Assert.False(menu.Game.gamestart);
    }

    /// <summary>
    /// The invariant culture keeps the expected text the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Needs the overlay's pause button on screen, and returns only when the pause screen has come
    /// up, so callers can read the store or click at once.
    /// </summary>
    private static void Pause(MenuGame menu)
    {
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
    }
}
