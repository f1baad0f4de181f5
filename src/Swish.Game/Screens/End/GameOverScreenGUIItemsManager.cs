/*
 * Runs the page a finished game ends on, from the result to the offered ball. Awake picks the
 * ball, Start looks up the managers, records the game once and fills the labels, and the end of
 * the entry animation settles the best score and the free-ball counter. From then on clicks are
 * told apart by item name. A purchase passes through the question dialog and returns as
 * BuyConfirmed, a watched video returns as BallFreeWatchVideoCallBack, and both can end in
 * Unlocked, which takes the offer away.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"GameOverScreen": the result of the game, recorded and paid once, the best score, a ball to try, and retry, menu or shop.</summary>
/// <remarks>
/// What must happen once per finished game (statistics, coins, leaderboards) is guarded by the session
/// controller's <see cref="MainGameManager.CheckGameoverPageOneTime"/>, so coming back from the shop shows the
/// same result and pays nothing again.
/// </remarks>
public sealed class GameOverScreenGUIItemsManager : GUIItemsManager, ILockableScreen, ISingleton
{
    /// <summary>
    /// The count of videos watched for a ball is written and read under this name together with the
    /// ball's PageNo, so both calls have to keep using the same one.
    /// </summary>
    public const string BallListName = "BallSelectionScreen";

    /// <summary>
    /// The dialogs over this screen reach it through here, to lock it while they show and to hand
    /// back a yes. It is null when the registry has no current screen of this type.
    /// </summary>
    public static GameOverScreenGUIItemsManager? instance => ManagerRegistry.Current<GameOverScreenGUIItemsManager>();

    /// <summary>
    /// The rows pair up by index: the template fills entries 0 to 3 and FillResult writes the same
    /// range, so another length needs both loops changed.
    /// </summary>
    public UiText?[] AreaText = new UiText?[4];
    public UiText?[] AreaValue = new UiText?[4];
    public UiText? HighScoreTextMiddle;
    public UiText? GoldGainedText;
    public UiText? TotalGoldTextMiddle;
    public GameObject? RetryBUtton;
    public GameObject? RetryText;
    public UiImage? BallTexture;
    public UiText? BallPrice;
    public UiText? BallVideoCount;
    public UiText? ReqVideoText;
    public UiText? MoreText;
    public UiText? GoUnlockedText;
    public UiText? SucessText;

    /// <summary>The offer panel's items, hidden together once the offered ball is owned or when every ball is.</summary>
    public List<GameObject> OfferPanel = [];

    /// <summary>Games between two free-ball offers.</summary>
    public int MaxGamePlayIndex = 5;

    /// <summary>
    /// These captions are translated in Start before FillResult, which needs the other two at once;
    /// this one waits until the entry animation ends.
    /// </summary>
    public string HighScoreTextLocalized = "";
    public string GoldGainedLocalized = "";
    public string TotlaScoreLocalized = "";

    /// <summary>
    /// ChooseBall fills this with the balls whose isAvailable is false, in catalogue order. An
    /// unlock made on this screen does not take its ball out again.
    /// </summary>
    public List<BallHandling> mPaidBalls { get; } = [];

    /// <summary>
    /// Stays null when there is no catalogue or no locked ball in it; buying and video counting
    /// then return without doing anything.
    /// </summary>
    public BallHandling? SuggestedBall { get; private set; }

    private readonly ButtonPulse pulse = new(new Vector3(0.92f, 0.92f, 1f), Vector3.One);
    private MainGameManager? maingamemanager;
    private ScoreManager? scoremanager;
    private GameSaveManager? gamesavemanager;
    private InGameCoinManager? coinmanager;

    /// <summary>
    /// The cases are the item names given in GameOverTemplate, so a button renamed there stops
    /// working until its case follows. An item with any other name is ignored.
    /// </summary>
    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "RetryButtonBG":
                RetryButtonBG();
                break;
            case "MenuButtonBG":
                MenuButtonBG();
                break;
            case "StoreBG":
                StoreBG();
                break;
            case "BuyNowBtn":
                BuyBtn();
                break;
            case "watchVideoBtn":
                WatchVideoBtn();
                break;
            case GameOverTemplate.WatchReplayButton:
                PlayClickSound();
                ReplayActions.Watch(Engine, Engine.Managers.Get<ReplayRecorder>()?.LastSaved);
                break;
            case GameOverTemplate.SaveReplayButton:
                PlayClickSound();
                // The folder dialog opens only for a recording that CanSave accepts; the path
                // passed in is null when the recorder is missing or has saved none.
                if (ReplayActions.CanSave(Engine, Engine.Managers.Get<ReplayRecorder>()?.LastSaved))
                {
                    PopUpLayer.Show(Engine, ScreenNames.ShareAlertLayer, ScreenNames.SaveReplay);
                }
                break;
        }
    }

    public void RetryButtonBG() => GameLaunch.Retry(Engine, _screenManager);

    /// <summary>
    /// Leaves for the main menu, from the button or the back key, and lowers the two store flags
    /// that Start raised for the time this screen is in use.
    /// </summary>
    public void MenuButtonBG()
    {
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
        EventManager.OnGameOverTrigger();
        if (maingamemanager is { } game)
        {
            game.SetEnvironmentPosition(false);
            game.CheckPlayfromGamoverStore = false;
            game.checkStorefromDifferentPage = false;
        }
    }

    public void StoreBG()
    {
        if (maingamemanager is not null)
        {
            // Set before the load, so the name of the screen to come back to is in place by the
            // time the shop is made.
            maingamemanager.Screenbeforestore = ScreenNames.GameOver;
        }

        _screenManager?.LoadScreen(ScreenNames.Shop);
    }

    /// <summary>Asks before the offered ball is bought (<see cref="BuyConfirmed"/>), or opens the coin screen when the coins do not reach its price.</summary>
    public void BuyBtn()
    {
        if (SuggestedBall is not { } ball)
        {
            return;
        }

        // Coins equal to the price are enough: at a price of 500, a balance of 499 leads to the
        // coin screen and 500 to the question. A missing coin manager counts as no coins.
        if ((coinmanager?.TotalCoinsInGame ?? 0) < ball.BallValue)
        {
            if (maingamemanager is not null)
            {
                maingamemanager.Screenbeforcoin = ScreenNames.GameOver;
            }

            Engine.Find("ScreenManager")?.GetComponent<ScreenManager>()?.LoadScreen(ScreenNames.CoinPurchase);
            return;
        }

        PopUpLayer.Show(Engine, ScreenNames.ShareAlertLayer, ScreenNames.BuyQuestion);
    }

    /// <summary>The player said yes: the offered ball is bought for its price, if the coins still reach it.</summary>
    public void BuyConfirmed()
    {
        // Everything is checked again because the question stood open between the tap and the
        // answer, and the balance is only known to suffice at this moment.
        if (SuggestedBall is not { } ball || BallandEnvironmentManager.instance is not { } catalogue || (coinmanager?.TotalCoinsInGame ?? 0) < ball.BallValue)
        {
            return;
        }

        // PageNo counts from 1 and the catalogue from 0, hence the minus one. The last argument is
        // false for a purchase and true where videos earned the ball. The balance label is written
        // anew afterwards, as it does not follow the wallet by itself.
        catalogue.UnlockBallFromShop(ball.PageNo - 1, ShopListWidgets.None, false);
        ShowBalance();
        Unlocked();
    }

    /// <summary>Shows a rewarded video; watched to the end, it counts towards the offered ball.</summary>
    public void WatchVideoBtn()
    {
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            Engine.Log.Write("No rewarded video is ready for the offered ball");
            ShowNotice();
            return;
        }

        videos.Show(watched =>
        {
            // The answer comes when the video ends, and the screen may be gone by then; its labels
            // and coroutine must not be touched any more.
            if (watched && !GameObject.IsDestroyed)
            {
                BallFreeWatchVideoCallBack();
            }
        });
    }

    /// <summary>The notice over this screen, in a pop-up layer of its own.</summary>
    public void ShowNotice()
    {
        if (Engine.Instantiate(ScreenNames.ShareAlertLayer, Engine.Find("Canvas")?.Transform)?.GetComponent<ScreenManager>() is { } layer)
        {
            layer.first = true;
            layer.LoadScreen(ScreenNames.ShareAlert);
        }
    }

    /// <summary>One more video watched for the offered ball; the last one needed unlocks it free of charge.</summary>
    public void BallFreeWatchVideoCallBack()
    {
        if (SuggestedBall is not { } ball || gamesavemanager is null)
        {
            return;
        }

        gamesavemanager.SetVideoCount(1, ball.PageNo, BallListName);
        // The count is read back after the new video is added. If three are needed, a count of 3
        // unlocks the ball, while a count of 2 only refreshes the label to one left.
        if (gamesavemanager.GetVideoCount(ball.PageNo, BallListName) >= VideosFor(ball))
        {
            BallandEnvironmentManager.instance?.UnlockBallFromShop(ball.PageNo - 1, ShopListWidgets.None, true);
            Unlocked();
            return;
        }

        FillVideoCount(ball);
    }

    /// <summary>Locks or unlocks this screen's buttons and back key while a dialog is over it.</summary>
    public void CheckButton(bool status) => HoldInput(!status);

    /// <summary>
    /// Compares the score with the stored best for the two modes that keep one here; a challenge
    /// game skips this. With a best of 40, a score of 55 is stored and the line stays empty. If the
    /// screen is made again with that score, 55 is no longer above the best, so the line shows 55.
    /// </summary>
    public override void OnEntryAnimationCompleted()
    {
        var game = maingamemanager;
        var stats = SessionRewards.instance?.Statistics;
        if (game is not null && stats is not null && game.RunningMode is (int)GameMode.Arcade or (int)GameMode.SuddenDeath)
        {
            var timeAttack = game.RunningMode == (int)GameMode.Arcade;
            var score = timeAttack ? game.TimeAttackScore : game.SuddenDeathScore;
            var best = timeAttack ? stats.TimeAttackHighScore : stats.SuddenDeathHighScore;
            if (score > best)
            {
                if (timeAttack)
                {
                    stats.TimeAttackHighScore = score;
                }
                else
                {
                    stats.SuddenDeathHighScore = score;
                }

                // The key is the property's own name, so renaming the property would also move the
                // saved best to a new key and leave the old value behind.
                Engine.Store.SetInt(timeAttack ? nameof(stats.TimeAttackHighScore) : nameof(stats.SuddenDeathHighScore), score);
                SetText(HighScoreTextMiddle, "");
            }
            else if (best > 0)
            {
                SetText(HighScoreTextMiddle, HighScoreTextLocalized + " : " + Number(best));
            }
        }

        // A daily game tells whether it counted, in place of the best score.
        if (game?.DailyDay is { } day && DailyChallenge.instance is { } daily)
        {
            SetText(HighScoreTextMiddle, DailyLines.Over(daily, DailySeed.DateOf(day)));
        }

        base.OnEntryAnimationCompleted();
        CountTowardsFreeBall(stats);
    }

    protected override void Awake()
    {
        // Only the choice is made here. Filling the labels waits for Start, since the video count
        // needs the save manager found there.
        ChooseBall();
    }

    protected override void Start()
    {
        Init();
        maingamemanager = MainGameManager.instance;
        scoremanager = ScoreManager.instance;
        gamesavemanager = GameSaveManager.instance;
        coinmanager = InGameCoinManager.instance;
        HighScoreTextLocalized = Localization.Tr("HighScore_GameOver");
        GoldGainedLocalized = Localization.Tr("GoldGained_GameOver");
        TotlaScoreLocalized = Localization.Tr("TotalScore_GameOver");
        if (maingamemanager is { } game)
        {
            game.ResetContinues();
            // Needs the managers and captions set above: it records through the score manager and
            // reads the coins gained from the coin manager.
            FillResult(game);
            game.CheckPlayfromGamoverStore = true;
            game.checkStorefromDifferentPage = true;
        }

        // Puts the ring back to its starting x, keeping its height and depth, and stops its
        // movement so that it does not drift on behind the result.
        if (BasketHandling.instance is { } basket)
        {
            if (scoremanager?.BasketRing is { } ring)
            {
                var p = ring.Transform.Position;
                ring.Transform.Position = new Vector3(basket.startposition, p.Y, p.Z);
            }

            basket.currentspeed = 0f;
        }

        // Comes after FillResult, where the game's coins are paid, so the balance shown is the one
        // after payment.
        ShowBalance();
        FillOffer();
    }

    protected override void Update()
    {
        // Only a settled button breathes: the entry animation owns its size until then.
        if (State == eGUI_ITEMS_MANAGER_STATE.Settled)
        {
            pulse.Advance(RetryBUtton?.Transform, RetryText?.Transform);
        }

        if (BackKeyPressed())
        {
            MenuButtonBG();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void ShowBalance() => SetText(TotalGoldTextMiddle, Number(coinmanager?.TotalCoinsInGame ?? 0));

    private void FillResult(MainGameManager game)
    {
        var challenges = game.RunningMode == (int)GameMode.Challenges;
        // Any other mode leaves the rows as they are and is not recorded.
        if (game.RunningMode is not ((int)GameMode.Arcade or (int)GameMode.SuddenDeath) && !challenges)
        {
            return;
        }

        // The game is judged once: points still flying to the board are paid now and no ball scores after.
        if (game.CheckGameoverPageOneTime)
        {
            // The order matters: pending points are credited first, then scoring stops, and only
            // below is the score read. Reading it earlier would leave those points out of both the
            // card and the record.
            ParticleManager.instance?.CreditPendingScores();
            game.StopScoring();
        }

        var score = game.RunningMode switch
        {
            (int)GameMode.Arcade => game.TimeAttackScore,
            (int)GameMode.SuddenDeath => game.SuddenDeathScore,
            _ => game.ChallengeModeScore,
        };
        // Captions and values share their order, row by row. Challenges have three rows, so the
        // fourth is written empty to keep both arrays at four entries.
        string[] captions = challenges
            ? [Localization.Tr("BallSinked_GameOver"), Localization.Tr("StageCleared_GameOver"), Localization.Tr("ChallengeTotalScore_GameOver"), ""]
            : [Localization.Tr("BallSinked_GameOver"), Localization.Tr("HighestCombos_GameOver"), Localization.Tr("ScoreMultiplier_GameOver"), TotlaScoreLocalized];
        // A best combo of 4 reads "4X" and a multiplier of 3 reads "X3".
        string[] values = challenges
            ? [Number(game.BasketSinked), Number(scoremanager?.CheckPointIndex ?? 0), Number(score), ""]
            : [Number(game.BasketSinked), Number(game.HighestCombos) + "X", "X" + Number(game.MultiplierValue), Number(score)];
        for (var i = 0; i < 4; i++)
        {
            SetText(AreaText[i], captions[i]);
            SetText(AreaValue[i], values[i]);
        }

        SetText(HighScoreTextMiddle, "");
        if (game.CheckGameoverPageOneTime)
        {
            // Cleared before recording, so a second pass through here with the same game only
            // fills the labels. The test further up reads the same flag and must come before this
            // line.
            game.CheckGameoverPageOneTime = false;
            new GameRecord(Engine, game, scoremanager).Record(score);
        }

        // Has to follow the recording, which is what sets coingained for this game.
        SetText(GoldGainedText, GoldGainedLocalized + " : " + Number(coinmanager?.coingained ?? 0));
    }

    private void CountTowardsFreeBall(PlayerStatistics? stats)
    {
        if (stats is null)
        {
            return;
        }

        // The raised count is saved before it is tested, so it survives leaving the game between
        // two offers. With MaxGamePlayIndex at 5, a stored 3 becomes 4 and nothing opens; a stored
        // 4 becomes 5, the offer opens and the count returns to 0.
        stats.CurrentGameplayIndex = Saturating.Add(stats.CurrentGameplayIndex, 1);
        Engine.Store.SetInt(SaveKeys.CurrentGamePlayIndex, stats.CurrentGameplayIndex);
        if (stats.CurrentGameplayIndex < MaxGamePlayIndex)
        {
            return;
        }

        PopUpLayer.Show(Engine, ScreenNames.GetFreeBallScreenManager, ScreenNames.GetFreeBall);

        stats.CurrentGameplayIndex = 0;
        Engine.Store.SetInt(SaveKeys.CurrentGamePlayIndex, 0);
    }

    private void ChooseBall()
    {
        var balls = BallandEnvironmentManager.instance?.TotalBallsinGame ?? [];
        for (var i = 0; i < balls.Length; i++)
        {
            // Numbered for the whole catalogue, owned balls included, so PageNo stays tied to the
            // catalogue place and not to the place in mPaidBalls.
            balls[i].PageNo = i + 1;
            if (!balls[i].isAvailable)
            {
                mPaidBalls.Add(balls[i]);
            }
        }

        if (mPaidBalls.Count == 0)
        {
            return;
        }

        // The list is not empty here, thanks to the return above, so there is a valid index to
        // draw.
        SuggestedBall = mPaidBalls[Engine.Random.Range(0, mPaidBalls.Count)];
    }

    // The panel's items are made with the screen, so the offer is filled on the first frame.
    private void FillOffer()
    {
        // With nothing to offer, the panel goes and the two texts take its place; they are not in
        // OfferPanel, so hiding it leaves them visible.
        if (SuggestedBall is not { } ball)
        {
            AdsVisible(true);
            var all = Localization.Tr("All_Ball_Unlocked");
            Engine.Log.Write("Sucess Text : " + all);
            SetText(GoUnlockedText, Localization.Tr("Keep_Play"));
            SetText(SucessText, all);
            return;
        }

        if (BallTexture is not null)
        {
            BallTexture.Texture = ball.SelectedBallTexture;
        }

        SetText(BallPrice, Number(ball.BallValue));
        FillVideoCount(ball);
    }

    private void FillVideoCount(BallHandling ball)
    {
        var watched = gamesavemanager?.GetVideoCount(ball.PageNo, BallListName) ?? 0;
        SetText(BallVideoCount, Localization.Tr("Free_Text") + "!!!");
        // Never shows a negative number: with 3 needed and 5 watched it reads 0. Without a save
        // manager nothing counts as watched, so the full number is shown.
        SetText(ReqVideoText, Localization.Tr("Req_Video_Count_Text") + " " + Number(Math.Max(0, VideosFor(ball) - watched)));
        SetText(MoreText, Localization.Tr("More_Text"));
    }

    // The shop counts the same videos towards the same ball, so both ask the session controller how many it takes.
    private int VideosFor(BallHandling ball) => MainGameManager.VideosToUnlock(maingamemanager, ball.PageNo);

    /// <summary>
    /// The shared end of both ways to get the ball. The success text lies where the panel was, so
    /// the panel has to go as the text appears.
    /// </summary>
    private void Unlocked()
    {
        StartCoroutine(ShowSucessText());
        AdsVisible(true);
    }

    /// <summary>Hides (true) the offer panel; false leaves it as it is.</summary>
    private void AdsVisible(bool hide)
    {
        if (!hide)
        {
            return;
        }

        foreach (var item in OfferPanel)
        {
            ScreenItems.SetShown(item, false);
            // Hiding is not relied on to stop clicks: a button in the panel is also switched off,
            // so the ball cannot be bought or earned again from here.
            if (item.GetComponent<UiButton>() is { } button)
            {
                button.Interactable = false;
            }
        }
    }

    /// <summary>
    /// Runs as a coroutine so that the second line can follow the first a second later without
    /// holding up the frame.
    /// </summary>
    private IEnumerator ShowSucessText()
    {
        SetText(SucessText, Localization.Tr("Unlocked_Sucess"));
        yield return new WaitForSeconds(1f);
        SetText(GoUnlockedText, Localization.Tr("Keep_Play"));
    }
}
