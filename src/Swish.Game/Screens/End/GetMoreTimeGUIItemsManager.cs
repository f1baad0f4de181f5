using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.Session;
using Swish.Game.Scene;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"GetMoreTimesScreen", the continue offer: 11 seconds to earn more time or lives with a rewarded video, else the game is over.</summary>
/// <remarks>
/// The count-down stands still while a pop-up is on top of the offer and while the sponsor card plays, so a
/// video watched to the end is never lost to the time-out; so does the exit question.
/// </remarks>
public sealed class GetMoreTimeGUIItemsManager : GUIItemsManager, IFreeRewardReceiver, ILockableScreen, IHoldableScreen, ISingleton
{
    public static GetMoreTimeGUIItemsManager? instance => ManagerRegistry.Current<GetMoreTimeGUIItemsManager>();

    /// <summary>Entries 0 and 1: the two amounts and prices shown; entry 0 is also the free event's amount.</summary>
    public GetMoreTimeValue[] getmoretimevalue =
    [
        new() { ItemName = "Small", AddTimeValue = 10, AddLifeValue = 3 },
        new() { ItemName = "Large", AddTimeValue = 20, AddLifeValue = 5 },
    ];

    /// <summary>
    /// count is the full length of the offer and countdown what is left of it. timer is the start
    /// moment, moved forward by each pause, and elaspsedtime is the moment the latest pause began.
    /// </summary>
    public float count = 11f;
    public float countdown = 11f;
    public float timer;
    public float elaspsedtime;
    public bool IsTimeRun = true;
    /// <summary>
    /// True until the time-out has fired, so that it ends the game once.
    /// </summary>
    public bool isStop = true;
    /// <summary>
    /// The video's amounts are held apart from entry 0 of getmoretimevalue, which the free event
    /// uses. Changing one does not change the other.
    /// </summary>
    public int TimeOnWV = 10;
    public int LifeOnWV = 3;

    /// <summary>The amount just granted, shown by the confirmation pop-up.</summary>
    public int TimeOrLifeValue;

    public UiText? HeadingText;
    public UiText? PageDetails;
    public UiText? TimerText;
    public UiText? TotalCoinText;
    public UiText? Extra1Text;
    public UiText? Extra2Text;
    public UiText? SecorLife1;
    public UiText? SecorLife2;
    public UiText? Extra3TexT;
    public UiText? Extra4TexT;
    public UiText? SecondLife3;
    public UiText? SecondLife4;
    public UiText? CoinValue1;
    public UiText? CoinValue2;
    public UiText? CoinValue3;
    public UiText? CoinValue4;
    public UiText? WatchVideoHint;
    public UiImage? ExtraFreeInternetEvents;
    public UiText? Extra3Text;
    public UiText? SecorLife3;
    public UiButton? ExtraFreeButton;
    public GameObject? noAdPop;

    private MainGameManager? maingamemanager;
    private InGameCoinManager? coinmanager;
    private TimeManaging? timemanaging;
    /// <summary>
    /// Starts at a value the clock does not reach, so the first ShowSeconds call writes the label.
    /// </summary>
    private int shownSeconds = int.MinValue;

    // The exit question stopped the count-down, so its answer starts it again.
    private bool heldTimer;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        // The names must match those GetMoreTimesTemplate gives its buttons; any other name is
        // ignored.
        switch (item.Name)
        {
            case "WatchVideo":
                WatchVideo();
                break;
            case "SkipBG":
                SkipBG();
                break;
            case "AddCoin":
                AddCoins();
                break;
            case "GetNow3":
                GetNow3();
                break;
        }
    }

    public void WatchVideo()
    {
        PlayClickSound();
        if (maingamemanager is not null)
        {
            maingamemanager.gamestart = false;
            maingamemanager.isFromStarting = false;
        }

        var videos = Engine.Services.Videos;
        // With no video ready the hint appears and the method returns before the pause, so the
        // count-down keeps running.
        if (!videos.IsReady)
        {
            ScreenItems.SetShown(noAdPop, true);
            return;
        }

        // The card covers the offer; the offer's time and back key wait for it.
        OnPause();
        // Turned off before the video is shown and turned on again in the callback if the video
        // was not watched to the end.
        androidBack = false;
        videos.Show(watched =>
        {
            // An offer that is gone no longer grants anything.
            if (GameObject.IsDestroyed)
            {
                return;
            }

            // A watched video goes straight to the grant and leaves the clock paused; an unwatched
            // one sets clock and back key going again.
            if (watched)
            {
                WatchVideoCallBack();
                return;
            }

            OnResume();
            androidBack = true;
        });
    }

    /// <summary>Claims the free event: the processing pop-up checks it and the connection, then grants or gives the offer back.</summary>
    public void GetNow3()
    {
        PlayClickSound();
        var resting = Engine.Layers.Get(BasketBallTemplate.RestingLayer);
        foreach (var ball in maingamemanager?.GeneratedBalls ?? [])
        {
            ball.Layer = resting;
        }

        // The count-down stops with the tap, not a frame later when the pop-up starts: a claim made in the offer's
        // last frame is honoured rather than ending the game under its pop-up.
        OnPause();
        OpenPopUp(ScreenNames.Processing);
    }

    public void SkipBG()
    {
        PlayClickSound();
        EndGame();
    }

    public void AddCoins()
    {
        PlayClickSound();
        if (maingamemanager is not null)
        {
            // Set before the load, so that the game manager already names this screen when the
            // coin screen opens.
            maingamemanager.Screenbeforcoin = ScreenNames.GetMoreTimes;
        }

        _screenManager?.LoadScreen(ScreenNames.CoinPurchase);
    }

    /// <summary>Stops the count-down; already stopped, it keeps the moment it stopped at, so the whole pause is made up.</summary>
    public void OnPause()
    {
        if (!IsTimeRun)
        {
            return;
        }

        elaspsedtime = Engine.Time.Time;
        IsTimeRun = false;
    }

    /// <summary>Runs the count-down again from where it stopped; a running one is left as it is.</summary>
    public void OnResume()
    {
        if (IsTimeRun)
        {
            return;
        }

        timer += Engine.Time.Time - elaspsedtime;
        IsTimeRun = true;
    }

    /// <summary>
    /// Marks the clock as held only if it was running. One already stopped by a pop-up or a video
    /// is left alone, so Release does not start it too early.
    /// </summary>
    public void Hold()
    {
        if (IsTimeRun)
        {
            heldTimer = true;
            OnPause();
        }
    }

    public void Release()
    {
        if (heldTimer)
        {
            heldTimer = false;
            OnResume();
        }
    }

    /// <summary>Locks (false) or unlocks the offer's buttons and back key while a pop-up is over it; its count-down waits meanwhile.</summary>
    public void CheckButton(bool status)
    {
        HoldInput(!status);
        if (status)
        {
            OnResume();
        }
        else
        {
            OnPause();
        }
    }

    /// <summary>The free event was confirmed: entry 0's amount, then the confirmation.</summary>
    public void FreeTimeOrLifeSucceeded()
    {
        var entry = getmoretimevalue[0];
        Grant(TimeAttack ? entry.AddTimeValue : entry.AddLifeValue, ContinueAnswer.FreeEvent);
        if (maingamemanager is not null)
        {
            maingamemanager.gamestart = false;
            maingamemanager.isFromStarting = false;
        }
    }

    /// <summary>The free amount is granted; the count-down goes on as the processing pop-up gives the offer back.</summary>
    public void RewardSettled() => FreeTimeOrLifeSucceeded();

    /// <summary>The video was watched to the end: 10 more seconds or 3 more lives, then the confirmation.</summary>
    public void WatchVideoCallBack() => Grant(TimeAttack ? TimeOnWV : LifeOnWV, ContinueAnswer.ForVideo);

    protected override void Start()
    {
        Init();
        maingamemanager = MainGameManager.instance;
        coinmanager = InGameCoinManager.instance;
        timemanaging = TimeManaging.instance;
        ScreenItems.SetShown(noAdPop, false);
        IsTimeRun = true;
        // Comes before FillOffer, which reads the game's time and life prices.
        maingamemanager?.CalculateGetMoreCoinValue();
        if (TotalCoinText is not null)
        {
            TotalCoinText.Text = Number(coinmanager?.TotalCoinsInGame ?? 0);
        }

        // Until this is set, the count-down would be measured from 0 and not from the opening of
        // the screen.
        timer = Engine.Time.Time;
        ShowSeconds();
        FillOffer();
    }

    protected override void Update()
    {
        if (IsTimeRun)
        {
            // While paused this is skipped, so countdown keeps its last value and the time-out
            // cannot come nearer.
            countdown = count - (Engine.Time.Time - timer);
        }

        ShowSeconds();
        // The return keeps a back key pressed in the same frame from ending the game a second
        // time.
        if (countdown < 0f && isStop)
        {
            isStop = false;
            EndGame();
            return;
        }

        if (BackKeyPressed())
        {
            EndGame();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Without a game manager this is false, so the Sudden Death texts and amounts are used.
    /// </summary>
    private bool TimeAttack => maingamemanager?.RunningMode == (int)GameMode.Arcade;

    private void ShowSeconds()
    {
        // The cast cuts off the fraction: 10.9 shows 10, and the last second shows 0. The label is
        // written only when the whole number changes.
        var seconds = (int)countdown;
        if (TimerText is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            TimerText.Text = Number(seconds);
        }
    }

    private void FillOffer()
    {
        var game = maingamemanager;
        var timeAttack = TimeAttack;
        if (HeadingText is not null)
        {
            HeadingText.Text = Localization.Tr(timeAttack ? "NotEnoughTime_TimeAttack" : "NotEnoughLife_SuddenDeath");
        }

        if (PageDetails is not null)
        {
            PageDetails.Text = Localization.Tr(timeAttack ? "TimeOver_Details_TimeAttack" : "GameOver_Info_SuddenDeath");
        }

        var rightToLeft = Localization.Tables.Current?.CultureCode == "fa-IR";
        var unit = Localization.Tr(timeAttack ? "SecText_Result_TimeAttack" : "LifeText_Result_Sudden");
        // The two price rows have one set of labels for each reading direction; this picks the set
        // to fill.
        var (amount1, amount2, unit1, unit2, price1, price2) = rightToLeft
            ? (Extra3TexT, Extra4TexT, SecondLife3, SecondLife4, CoinValue3, CoinValue4)
            : (Extra1Text, Extra2Text, SecorLife1, SecorLife2, CoinValue1, CoinValue2);
        // Hides both sets first. Show then turns on the six labels of the chosen one, so the two
        // directions do not overlap.
        foreach (var label in new[] { Extra1Text, Extra2Text, SecorLife1, SecorLife2, CoinValue1, CoinValue2, Extra3TexT, Extra4TexT, SecondLife3, SecondLife4, CoinValue3, CoinValue4 })
        {
            ScreenItems.SetShown(label?.GameObject, false);
        }

        // The bonus of the matching upgrade comes off both prices: a price of 500 with a bonus of
        // 50 shows 450.
        var upgrades = timeAttack ? SessionRewards.instance?.TimeUpgrades : SessionRewards.instance?.LifeUpgrades;
        var discount = upgrades?.CurrentBonus ?? 0;
        int[] prices = timeAttack
            ? [(game?.getmoretimevalue1 ?? 0) - discount, (game?.getmoretimevalue2 ?? 0) - discount]
            : [(game?.getmorelifevalue1 ?? 0) - discount, (game?.getmorelifevalue2 ?? 0) - discount];
        UiText?[] amounts = [amount1, amount2];
        UiText?[] units = [unit1, unit2];
        UiText?[] priceLabels = [price1, price2];
        for (var i = 0; i < 2; i++)
        {
            var entry = getmoretimevalue[i];
            if (timeAttack)
            {
                // Keeps the shown price in the entry, in the field of the mode being played; the
                // other mode's field is left as it was.
                entry.TimeCoinValue = prices[i];
            }
            else
            {
                entry.LifeCoinValue = prices[i];
            }

            Show(amounts[i], "+" + Number(timeAttack ? entry.AddTimeValue : entry.AddLifeValue));
            Show(units[i], unit);
            Show(priceLabels[i], Number(prices[i]));
        }

        if (WatchVideoHint is not null)
        {
            WatchVideoHint.Text = "+" + Number(timeAttack ? TimeOnWV : LifeOnWV) + " " + unit;
        }

        var free = getmoretimevalue[0];
        var freeAmount = "+" + Number(timeAttack ? free.AddTimeValue : free.AddLifeValue);
        // The award manager is given the free row's picture, labels and button together with entry
        // 0's amount.
        if (FreeCoinsAwardManager.Instance is { } awards)
        {
            awards.SelectRandomFreeInternetEvents(ExtraFreeInternetEvents, Extra3Text, freeAmount, SecorLife3, Localization.Tr(timeAttack ? "SecUnit_Added" : "LifeUnit_Added"), ExtraFreeButton, false);
        }
        else if (ExtraFreeButton is not null)
        {
            // Without the award manager nobody could settle the claim.
            ExtraFreeButton.Interactable = false;
        }
    }

    /// <summary>
    /// Skips a missing label, and makes one visible again that FillOffer has just hidden.
    /// </summary>
    private static void Show(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
            ScreenItems.SetShown(label.GameObject, true);
        }
    }

    private void Grant(int amount, ContinueAnswer answer)
    {
        Engine.Managers.Get<ReplayRecorder>()?.Continue(answer);
        var game = maingamemanager;
        if (game is null)
        {
            return;
        }

        if (TimeAttack && timemanaging is not null)
        {
            timemanaging.count += amount;
        }
        else if (!TimeAttack)
        {
            game.Life += amount;
        }

        TimeOrLifeValue = amount;
        if (HUDManager.instance?.TimerCount is { } timerLabel)
        {
            timerLabel.Text = Number(amount);
        }

        game.getmorecoinvaluecounter++;
        OpenPopUp(ScreenNames.AddLifeOrTime);
    }

    private void OpenPopUp(string screen) => PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, screen);

    private void EndGame()
    {
        Engine.Managers.Get<ReplayRecorder>()?.Continue(ContinueAnswer.Declined);
        ContinueDecision.EndGame(maingamemanager, _screenManager);
    }
}
