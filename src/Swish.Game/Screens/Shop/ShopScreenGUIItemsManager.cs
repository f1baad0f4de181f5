using System.Collections;
using System.Globalization;
using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Scroll;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.Timing;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Shop;

/// <summary>"ShopScreen_1": balls, courts and upgrades, one per page of the tab shown, each bought for coins or unlocked by rewarded videos.</summary>
/// <remarks>
/// The tab is a screen of its own in the shop's layer "ShopSubScreenManager". For the item on the tab's page the
/// shop shows the buy-or-watch panel, or the closed panel once there is nothing left to get. Opened on the way to
/// a game (from the mode selection or the game over screen) it shows a pulsing Play button that starts it.
/// Every way out closes the tab's layer first.
/// </remarks>
public sealed class ShopScreenGUIItemsManager : GUIItemsManager, IPageSwipeListener, IShopVideoPanel, ILockableScreen, ISingleton
{
    /// <summary>Rewarded videos that close an upgrade page, and the counts at which a video raises its level.</summary>
    public const int UpgradeVideos = 12;

    private const string Free = "!!!";

    public static ShopScreenGUIItemsManager? instance => ManagerRegistry.Current<ShopScreenGUIItemsManager>();

    public ScreenManager? tempsubscreenmanager;
    public int PageNO = 1;
    public string ScreenName = "";

    /// <summary>The buy-or-watch panel; entry 1 is the price caption, entry 6 the videos still needed, entry 10 the unlock caption.</summary>
    public GameObject?[] AdsObject = [];
    public GameObject? AdsBg;
    public UiText? ItemPrice;
    public UiText? VideoCountText;
    public UiText? MoreText;
    public UiText? PostText;
    public UiText? SucessText;
    public UiText? GiveMsgToGame;
    public UiText? TotalCoinText;
    public GameObject? PlayButton;
    public UiText? PlayText;
    public UiText? BallText;
    public UiText? EnvironmentText;
    public UiText? UpgradeText;
    public UiText? UnlockNowText;
    public UiText? _FreeText;
    public GameObject? noAdPop;
    public GameObject? PageBar;

    /// <summary>Rewarded videos that unlock each court, by page.</summary>
    public int[] EnviromentCount = [0, 3, 4, 5, 6];

    /// <summary>Rewarded videos that close each upgrade page, by page.</summary>
    public int[] UpgradeCount = [UpgradeVideos, UpgradeVideos, UpgradeVideos];

    public bool mUpGradeVideoBtn;

    private readonly ButtonPulse pulse = new(new Vector3(0.92f, 0.92f, 1f), Vector3.One);
    private MainGameManager? maingamemanager;
    private int successRun;

    private bool OnTheWayToAGame => maingamemanager?.checkStorefromDifferentPage == true;

    private bool OnAddups => ScreenName == ScreenNames.AddupsTab;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "SelectBall":
                SelectBall();
                break;
            case "SelectEnvironment":
                SelectEnvironment();
                break;
            case "SelectAddups":
                SelectAddups();
                break;
            case "BuyBtn":
                BuyBtn();
                break;
            case "WatchVideoBtn":
                WatchVideoBtn();
                break;
            case "FreeCoins":
                FreeCoins();
                break;
            case "AddCoin":
                AddCoin();
                break;
            case "BackBG":
                BackBG();
                break;
            case "PlayBG":
                PlayBG();
                break;
            case "PreviousPage":
                Engine.FindComponent<ShoScroll>()?.MoveToPage(PageNO - 1);
                break;
            case "NextPage":
                Engine.FindComponent<ShoScroll>()?.MoveToPage(PageNO + 1);
                break;
            case "PageBar":
                Engine.FindComponent<ShoScroll>()?.ScrollTo(PageBarValue());
                break;
        }
    }

    public void SelectBall() => ShowTab(ScreenNames.BallTab);

    public void SelectEnvironment() => ShowTab(ScreenNames.EnvironmentTab);

    public void SelectAddups() => ShowTab(ScreenNames.AddupsTab);

    /// <summary>Buys the item of the page for coins; with too few coins the coin screen opens instead.</summary>
    public void BuyBtn()
    {
        var coins = InGameCoinManager.instance?.TotalCoinsInGame ?? 0;
        var catalogue = BallandEnvironmentManager.instance;
        var tab = Engine.FindComponent<ShoScroll>();
        if (OnAddups)
        {
            if (SessionRewards.instance?.UpgradeOf(PageNO) is not { } upgrade || upgrade.IsAtLastLevel)
            {
                return;
            }

            if (coins < upgrade.totalUpgrade[upgrade.currentUpgrade].UpgradeCost)
            {
                OpenCoinScreen();
                return;
            }

            tab?.BuyUpgrade(PageNO, false);
            return;
        }

        if (CurrentItem() is not { } item || item.isAvailable || catalogue is null)
        {
            return;
        }

        if (coins < item.Price)
        {
            OpenCoinScreen();
            return;
        }

        var widgets = tab?.Widgets ?? ShopListWidgets.None;
        var bought = item is BallHandling
            ? catalogue.UnlockBallFromShop(PageNO - 1, widgets, false)
            : catalogue.UnlockEnvironmentFromShop(PageNO - 1, widgets, false);
        ShowBalance();
        if (bought)
        {
            StartSuccessText();
            VideoLimitOver();
        }
    }

    /// <summary>A rewarded video towards the item of the page; without a ready video the notice shows.</summary>
    public void WatchVideoBtn()
    {
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            ScreenItems.SetShown(noAdPop, true);
            return;
        }

        // The video counts for the item the player chose it for.
        var page = PageNO;
        var tab = ScreenName;
        videos.Show(watched =>
        {
            if (!watched || GameObject.IsDestroyed)
            {
                return;
            }

            GameSaveManager.instance?.SetVideoCount(1, page, tab);
            if (page == PageNO && tab == ScreenName)
            {
                mUpGradeVideoBtn = OnAddups;
                UpdateVideoCountValue();
            }
        });
    }

    /// <summary>Free coins: offline the processing pop-up says so; online the free-coins screen opens.</summary>
    public void FreeCoins()
    {
        if (GameSaveManager.instance?.IsInternetConnectionRequired == false)
        {
            PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, ScreenNames.Processing);
            return;
        }

        Leave(ScreenNames.FreeCoins);
        if (maingamemanager is { } game)
        {
            game.ScreenbeforFreeInternetAwards = ScreenNames.Shop;
            game.currentselectionIteminStore = ScreenNames.EnvironmentTab;
        }
    }

    public void AddCoin() => OpenCoinScreen();

    /// <summary>Back to where the shop was opened from; the next visit opens on the courts.</summary>
    public void BackBG()
    {
        var back = maingamemanager?.Screenbeforestore is { Length: > 0 } before ? before : ScreenNames.MainMenu;
        Leave(back);
        if (maingamemanager is { } game)
        {
            game.currentselectionIteminStore = ScreenNames.EnvironmentTab;
        }
    }

    /// <summary>Starts the game the shop was opened on the way to: the chosen mode from the selection, or a retry from game over.</summary>
    public void PlayBG()
    {
        if (maingamemanager is not { } game)
        {
            return;
        }

        CloseTabs();
        if (game.CheckPlayfromSelectionStore)
        {
            GameLaunch.Play(Engine, _screenManager);
        }
        else if (game.CheckPlayfromGamoverStore)
        {
            GameLaunch.Retry(Engine, _screenManager);
        }
    }

    /// <summary>The tab's list turned to <paramref name="pPageCount"/>: the panel follows the item on it.</summary>
    public void PageSwipeEvent(int pPageCount, string pScreenName)
    {
        GetInitalValues(pPageCount, pScreenName);
        ScreenItems.Write(GiveMsgToGame, "");
        successRun++;
        ScreenItems.Write(SucessText, "");
        CheckStatus();
        StartCoroutine(TextSizesAfter(0.005f));
    }

    public void GetInitalValues(int pPageCount, string pScreenName)
    {
        PageNO = pPageCount;
        ScreenName = pScreenName;
    }

    public void ScrollFun(float value)
    {
        PageNO = (int)value + 1;
        CheckStatus();
    }

    /// <summary>Closes the panel: the item needs nothing more.</summary>
    public void VideoLimitOver()
    {
        foreach (var item in AdsObject)
        {
            ScreenItems.SetShown(item, false);
        }

        ScreenItems.Write(MoreText, "");
        ScreenItems.SetShown(AdsBg, true);
    }

    /// <summary>Locks (false) or unlocks the shop's and the tab's buttons and the back key while a pop-up is over them.</summary>
    public void CheckButton(bool status)
    {
        HoldInput(!status);
        Engine.FindComponent<ShoScroll>()?.SetAllButtons(status);
    }

    /// <summary>Shows the coin balance.</summary>
    public void ShowBalance() => CoinPill.ShowBalance(TotalCoinText);

    /// <summary>A level of the page's upgrade was bought, from the page's own button, the panel or a video: every price and the balance follow, and the last level closes the panel.</summary>
    public void UpgradeBought()
    {
        ShowBalance();
        RefreshUpgradePrice();
        if (SessionRewards.instance?.UpgradeOf(PageNO) is { IsAtLastLevel: true })
        {
            VideoLimitOver();
            StartSuccessText();
        }
    }

    /// <summary>Refreshes the upgrade page's price: the cost of its next level, or nothing at the last.</summary>
    public void RefreshUpgradePrice()
    {
        var upgrade = SessionRewards.instance?.UpgradeOf(PageNO);
        ScreenItems.Write(ItemPrice, upgrade is { IsAtLastLevel: false } ? Number(upgrade.totalUpgrade[upgrade.currentUpgrade].UpgradeCost) : "");
    }

    protected override void Start()
    {
        Init();
        maingamemanager = MainGameManager.instance;
        if (SessionRewards.instance is { } rewards)
        {
            rewards.NotEnoughCoins += ShowCoinNotice;
        }

        var tab = maingamemanager?.currentselectionIteminStore is { Length: > 0 } chosen ? chosen : ScreenNames.EnvironmentTab;
        tempsubscreenmanager = PopUpLayer.Show(Engine, ScreenNames.ShopSubScreenManager, tab);
        if (!OnTheWayToAGame)
        {
            ScreenItems.SetShown(PlayButton, false);
            ScreenItems.Write(PlayText, "");
        }

        ScreenItems.SetShown(noAdPop, false);
        ShowBalance();
        StartCoroutine(TextSizesAfter(0.1f));
    }

    protected override void Update()
    {
        if (OnTheWayToAGame)
        {
            pulse.Advance(PlayButton?.Transform, PlayText?.Transform);
        }

        if (BackKeyPressed())
        {
            BackBG();
        }
    }

    protected override void OnDestroy()
    {
        if (SessionRewards.instance is { } rewards)
        {
            rewards.NotEnoughCoins -= ShowCoinNotice;
        }

        CloseTabs();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowTab(string tab)
    {
        if (Engine.Find(tab + "(Clone)") is null)
        {
            tempsubscreenmanager?.LoadScreen(tab);
        }
    }

    private void OpenCoinScreen() => LeaveForCoins(ScreenNames.CoinPurchase);

    // An upgrade's own button pressed with too few coins: a short notice, then the shop again on the same page.
    private void ShowCoinNotice() => LeaveForCoins(ScreenNames.CoinNotice);

    // The coin screens go back to the shop when they close.
    private void LeaveForCoins(string screen)
    {
        if (maingamemanager is { } game)
        {
            game.Screenbeforcoin = ScreenNames.Shop;
        }

        Leave(screen);
    }

    private void Leave(string screen)
    {
        CloseTabs();
        _screenManager?.LoadScreen(screen);
    }

    private void CloseTabs()
    {
        tempsubscreenmanager?.closeScreenManager();
        tempsubscreenmanager = null;
    }

    private ICatalogueItem? CurrentItem()
    {
        var catalogue = BallandEnvironmentManager.instance;
        ICatalogueItem[] items = ScreenName switch
        {
            ScreenNames.BallTab => catalogue?.TotalBallsinGame ?? [],
            ScreenNames.EnvironmentTab => catalogue?.TotalEnvironments ?? [],
            _ => [],
        };
        return PageNO >= 1 && PageNO <= items.Length ? items[PageNO - 1] : null;
    }

    private int VideosWatched() => GameSaveManager.instance?.GetVideoCount(PageNO, ScreenName) ?? 0;

    private int VideosNeeded()
    {
        if (ScreenName == ScreenNames.BallTab)
        {
            return MainGameManager.VideosToUnlock(maingamemanager, PageNO);
        }

        var needed = ScreenName == ScreenNames.EnvironmentTab ? EnviromentCount : UpgradeCount;
        return PageNO >= 1 && PageNO <= needed.Length ? needed[PageNO - 1] : 0;
    }

    private void CheckStatus()
    {
        if (OnAddups)
        {
            ScreenItems.Write(Entry(10), Localization.Tr("Upgrade_Now_Text"));
            ScreenItems.Write(Entry(1), Localization.Tr("UpGrade_For_Text"));
            var count = VideosWatched();
            Engine.Log.Write("Video Count : " + Number(count));
            var upgrade = SessionRewards.instance?.UpgradeOf(PageNO);
            if (count < VideosNeeded() && upgrade is not { IsAtLastLevel: true })
            {
                OpenPanel();
                UpdateVideoCountValue();
            }
            else
            {
                VideoLimitOver();
                ScreenItems.Write(PostText, Localization.Tr("Upgraded_Text"));
            }

            return;
        }

        var item = CurrentItem();
        ScreenItems.Write(ItemPrice, Number(item?.Price ?? 0));
        ScreenItems.Write(Entry(1), Localization.Tr("Buy_For_Text"));
        ScreenItems.Write(Entry(10), Localization.Tr("Unlock_Now_Text"));
        if (item is null || item.isAvailable)
        {
            VideoLimitOver();
            ScreenItems.Write(PostText, Localization.Tr("Unlocked_Text"));
            return;
        }

        OpenPanel();
        UpdateVideoCountValue();
    }

    private void OpenPanel()
    {
        foreach (var item in AdsObject)
        {
            ScreenItems.SetShown(item, true);
        }

        ScreenItems.Write(MoreText, "");
        ScreenItems.SetShown(AdsBg, false);
    }

    private void UpdateVideoCountValue()
    {
        var watched = VideosWatched();
        var needed = VideosNeeded();
        ScreenItems.Write(VideoCountText, Localization.Tr("Free_Text") + Free);
        ScreenItems.Write(Entry(6), Localization.Tr("Req_Video_Count_Text") + " " + Number(Math.Max(0, needed - watched)));
        ScreenItems.Write(MoreText, Localization.Tr("More_Text"));
        ScreenItems.Write(PostText, "");
        ScreenItems.Write(SucessText, "");
        if (!OnAddups)
        {
            if (watched >= needed && CurrentItem() is { isAvailable: false } item && BallandEnvironmentManager.instance is { } catalogue)
            {
                StartSuccessText();
                var widgets = Engine.FindComponent<ShoScroll>()?.Widgets ?? ShopListWidgets.None;
                _ = item is BallHandling
                    ? catalogue.UnlockBallFromShop(PageNO - 1, widgets, true)
                    : catalogue.UnlockEnvironmentFromShop(PageNO - 1, widgets, true);
                VideoLimitOver();
            }

            return;
        }

        RefreshUpgradePrice();
        if (!mUpGradeVideoBtn)
        {
            return;
        }

        mUpGradeVideoBtn = false;
        if (needed >= watched)
        {
            SetUpGrade(watched);
        }
        else
        {
            VideoLimitOver();
        }
    }

    // Videos 2, 4 and 6 each give a level, the tenth a last one and closes the page; the others give nothing.
    private void SetUpGrade(int videos)
    {
        switch (videos)
        {
            case 2 or 4 or 6:
                Engine.FindComponent<ShoScroll>()?.BuyUpgrade(PageNO, true);
                break;
            case 10:
                Engine.FindComponent<ShoScroll>()?.BuyUpgrade(PageNO, true);
                VideoLimitOver();
                StartSuccessText();
                break;
        }
    }

    private UiText? Entry(int index) =>
        index < AdsObject.Length ? AdsObject[index]?.GetComponent<UiText>() : null;

    private void StartSuccessText() => StartCoroutine(ShowSucessText(++successRun));

    private IEnumerator ShowSucessText(int run)
    {
        ScreenItems.Write(SucessText, Localization.Tr(OnAddups ? "Upgrade_Sucess" : "Unlocked_Sucess"));
        ScreenItems.Write(PostText, "");
        yield return new WaitForSeconds(1f);
        if (run != successRun)
        {
            yield break;
        }

        ScreenItems.Write(SucessText, "");
        ScreenItems.Write(PostText, Localization.Tr(OnAddups ? "Upgraded_Text" : "Unlocked_Text"));
    }

    // Where on the page bar the pointer is, from 0 at its left end to 1 at its right.
    private float PageBarValue()
    {
        if (PageBar?.GetComponent<UiImage>() is not { } bar)
        {
            return 0f;
        }

        var (x, _, width, _) = bar.ViewportRect;
        var pointer = Engine.Input.MousePosition.X / Engine.Screen.Width;
        return width > 0f ? Math.Clamp((pointer - x) / width, 0f, 1f) : 0f;
    }

    private IEnumerator TextSizesAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        ApplyTextSizes();
    }

    // The sizes, on the 1080 x 1920 canvas, that each language's captions were tuned to; a language or caption not
    // named here keeps the template's size. Our buttons are narrower for their words than that canvas's were, so a
    // caption that would run out of its button (a French tab title, the Persian free-coins pill) is drawn smaller to
    // fit. The shop's
    // back is an arrow without a caption, so it has none to size.
    private void ApplyTextSizes()
    {
        switch (Localization.GameLanguage)
        {
            case LanGuage.French or LanGuage.Italian:
                Resize(45f, ShopScreenTemplate.TabCaptionRoom, BallText, EnvironmentText, UpgradeText);
                break;
            case LanGuage.Persian:
                Resize(85f, ShopScreenTemplate.FreeCaptionRoom, _FreeText);
                Resize(110f, ShopScreenTemplate.PlayCaptionRoom, PlayText);
                Resize(80f, ShopScreenTemplate.TabCaptionRoom, BallText, EnvironmentText, UpgradeText);
                Resize(60f, ShopScreenTemplate.PanelCaptionRoom, UnlockNowText);
                break;
        }
    }

    private static void Resize(float size, float room, params UiText?[] labels)
    {
        foreach (var label in labels)
        {
            if (label is not null)
            {
                label.FontSize = UiType.FromFullHd(size);
                TextFit.Shrink(label, room);
            }
        }
    }
}
