/*
 * Plays through the shop by clicking named buttons and stepping frames, then checks the same
 * result in the managers, in the saved store and on screen. Each test starts its own MenuGame,
 * usually enters through ShopGame.Open, and turns to a page with ShopGame.Show, which returns only
 * when the list is there. Pages count from 1, while catalogue lists, store keys and the names of
 * list items count from 0, so page 3 is item 2. Coins are set after the shop is open and just
 * before the purchase, which makes the price the only thing that decides it.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.Free;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Screens.Shop;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Input;
using Swish.Tests.Menus;
using Swish.Tests.Storage;

namespace Swish.Tests.Shop;

/// <summary>The shop as a player uses it: buying for coins, unlocking by videos, the upgrade pages, Play, and the way back.</summary>
public sealed class ShopTests
{
    /// <summary>
    /// Tests the boundary of the price check: a balance equal to the price must be enough, and a
    /// comparison that demanded more would open the coin screen instead.
    /// </summary>
    [Theory]
    [InlineData("SelectBall", 4, "BuyBtn")]
    [InlineData("SelectEnvironment", 3, "BuyBtn")]
    public void BuyingWithExactlyThePriceLeavesNoCoinsAndOwnsAndSelectsTheItem(string tab, int page, string button)
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, tab, page);
        var catalogue = BallandEnvironmentManager.instance!;
        ICatalogueItem item = tab == "SelectBall" ? catalogue.TotalBallsinGame[page - 1] : catalogue.TotalEnvironments[page - 1];
        ShopGame.SetCoins(item.Price);

        menu.Click(button);
        // Long enough for the success message to give way to the lasting text in PostText, which
        // other tests here see after 1.1 seconds.
        menu.Host.StepSeconds(1.2f);

        Assert.True(item.isAvailable);
        Assert.True(item.isSelected);
        // The balance must agree in three places: the wallet, the saved store and the caption.
        Assert.Equal(0, InGameCoinManager.instance!.TotalCoinsInGame);
        Assert.Equal(0, menu.Engine.Store.GetInt("TotalAvailableCoin"));
        Assert.Equal("0", menu.TextOf("TotalCoinText"));
        Assert.Equal(Localization.Tr("Unlocked_Text"), menu.TextOf("PostText"));
        Assert.False(ShopGame.Shown(menu, "BuyBtn"));
        // List captions are numbered from 0, so page 4 of the balls is checked through
        // SelectBallText3.
        Assert.Equal(Localization.Tr("Selected"), menu.TextOf($"{tab}Text{page - 1}"));
    }

    [Fact]
    public void TooFewCoinsOpenTheCoinScreenWhoseBackReturnsToTheShopOnTheSamePage()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectBall", 3);
        var ball = BallandEnvironmentManager.instance!.TotalBallsinGame[2];
        // One coin short is the closest case that must be refused.
        ShopGame.SetCoins(ball.BallValue - 1);

        menu.Click("BuyBtn");
        menu.WaitFor<CoinPurchaseGUIItemsManager>();
        Assert.False(ball.isAvailable);
        Assert.Equal(ball.BallValue - 1, InGameCoinManager.instance!.TotalCoinsInGame);
        // The tab has to be gone, not merely covered, while the coin screen is up; the way back
        // then builds it again on the remembered tab and page.
        Assert.Null(menu.Engine.FindComponent<ShoScroll>());

        menu.Click("BackBG");
        menu.WaitFor<ShopScreenGUIItemsManager>();
        var tab = ShopGame.Tab(menu);
        Assert.Equal(ScreenNames.BallTab, tab.pageName);
        Assert.Equal(3, tab._CurPage);
    }

    [Fact]
    public void APurchaseTheStoreCannotKeepTakesNoCoinsAndGivesNoBall()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectBall", 2);
        var ball = BallandEnvironmentManager.instance!.TotalBallsinGame[1];
        // Seven coins over the price make sure that only the store can stop this purchase. They
        // are set before the fault, so the full balance is already saved when batches begin to
        // fail.
        ShopGame.SetCoins(ball.BallValue + 7);
        StoreFaults.InterruptBatches(menu.Engine.Store);

        menu.Click("BuyBtn");
        menu.Host.StepSeconds(0.5f);

        // Ball and coins must both stay as they were, in memory and in the store; a change to just
        // one of them would lose coins or give a ball away.
        Assert.False(ball.isAvailable);
        Assert.Equal(0, menu.Engine.Store.GetInt("BallisAvailable1"));
        Assert.Equal(ball.BallValue + 7, InGameCoinManager.instance!.TotalCoinsInGame);
        Assert.Equal(ball.BallValue + 7, menu.Engine.Store.GetInt("TotalAvailableCoin"));
        Assert.True(ShopGame.Shown(menu, "BuyBtn"));
    }

    /// <summary>
    /// The first three levels take two videos each and the fourth takes four. Eight videos
    /// therefore still give level 3: six are spent on three levels and two count towards the next.
    /// The tenth reaches level 4 and closes the video panel.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(4, 2, true)]
    [InlineData(6, 3, true)]
    [InlineData(8, 3, true)]
    [InlineData(10, 4, false)]
    public void VideosOnAnUpgradePageRaiseItsLevelAtTwoFourSixAndTen(int videos, int level, bool panelOpen)
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectAddups", 2);
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        for (var i = 0; i < videos; i++)
        {
            menu.Click("WatchVideoBtn");
            menu.Host.Step();
        }

        Assert.Equal(level, SessionRewards.instance!.TimeUpgrades.currentUpgrade);
        Assert.Equal(level, menu.Engine.Store.GetInt("TimeUpgrades"));
        // Videos watched on the time page must not count towards the coin upgrade, nor touch the
        // balance.
        Assert.Equal(0, SessionRewards.instance.CoinUpgrades.currentUpgrade);
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.Equal(panelOpen, ShopGame.Shown(menu, "WatchVideoBtn"));
        // The five fill marks light from the left, one per level: level 3 expects true, true,
        // true, false, false.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => k < level), Enumerable.Range(0, 5).Select(k => ShopGame.Shown(menu, "TimeEnergyFill" + k)));
    }

    [Fact]
    public void TheLastUpgradeLevelClosesThePageAndItsButtonBuysNoMore()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectAddups", 1);
        var coin = SessionRewards.instance!.CoinUpgrades;
        // The sum of all level costs is the whole budget, so the balance ends at zero only if each
        // level is charged its own cost once.
        ShopGame.SetCoins(coin.totalUpgrade.Sum(l => l.UpgradeCost));
        for (var i = 0; i < coin.totalUpgrade.Count; i++)
        {
            menu.Click("BuyBtn");
            menu.Host.Step();
        }

        // The success message comes first, with PostText empty; about a second later the two
        // change places. The order of these checks around the step matters.
        Assert.Equal(Localization.Tr("Upgrade_Sucess"), menu.TextOf("SucessText"));
        Assert.Equal("", menu.TextOf("PostText"));
        menu.Host.StepSeconds(1.1f);
        Assert.Equal("", menu.TextOf("SucessText"));
        Assert.Equal(Localization.Tr("Upgraded_Text"), menu.TextOf("PostText"));
        Assert.True(coin.IsAtLastLevel);
        Assert.Equal(0, InGameCoinManager.instance!.TotalCoinsInGame);
        Assert.False(ShopGame.Shown(menu, "BuyBtn"));
        Assert.False(menu.Engine.Find("CoinUpgradeButton")!.GetComponent<Swish.Platform.UI.UiButton>()!.Interactable);
        Assert.Equal("Bonus(LV1 + 50% Coin)", menu.TextOf("CoinUpgradeDetail"));
        Assert.Equal("", menu.TextOf("CoinUpgradeValue"));
    }

    /// <summary>
    /// The time upgrade is finished before the shop opens, so its page never sees the last level
    /// being bought and its detail stays empty. Buying the last coin level on its own page, as in
    /// the test above, leaves the detail filled in.
    /// </summary>
    [Fact]
    public void AFinishedUpgradeOffThePageShownKeepsItsDetailAsItWasAndTheGlowsAreOutOnceTheTabSettles()
    {
        using var menu = MenuGame.Start();
        var rewards = SessionRewards.instance!;
        // The first argument picks the upgrade that page 2 shows. The loop ends only because each
        // call moves TimeUpgrades nearer its last level.
        while (!rewards.TimeUpgrades.IsAtLastLevel)
        {
            rewards.Upgrade(2, true);
        }

        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectAddups", 2);

        Assert.Equal("", menu.TextOf("TimeUpgradeDetail"));
        Assert.Equal("", menu.TextOf("TimeUpgradeValue"));
        Assert.Equal("Bonus(LV1 + 10% Coin)", menu.TextOf("CoinUpgradeDetail"));
        Assert.Equal(Localization.Tr("Upgraded_Text"), menu.TextOf("PostText"));
        Assert.All(["UpGradeBtn1", "UpGradeBtn2", "UpGradeBtn3"], glow => Assert.False(menu.Engine.Find(glow)!.GetComponent<Swish.Platform.UI.UiImage>()!.Enabled));
    }

    [Theory]
    [InlineData("SelectBall", 2)]
    [InlineData("SelectEnvironment", 3)]
    public void TheLastVideoNeededUnlocksAndSelectsTheItemWithoutSpendingACoin(string tab, int page)
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        var shop = ShopGame.Open(menu);
        ShopGame.Show(menu, tab, page);
        var catalogue = BallandEnvironmentManager.instance!;
        ICatalogueItem item = tab == "SelectBall" ? catalogue.TotalBallsinGame[page - 1] : catalogue.TotalEnvironments[page - 1];
        // The two tabs keep their video counts differently: balls ask a function that takes the
        // page number, while courts read a list on the shop screen by index.
        var needed = tab == "SelectBall" ? MainGameManager.VideosToUnlock(menu.Game, page) : shop.EnviromentCount[page - 1];
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        var owned = tab == "SelectBall" ? catalogue.ballcount : catalogue.environemntcount;
        // Starting at 1 leaves one video to go. If three are needed, two are watched here and the
        // counter must read 1; if one is needed, the loop does not run.
        for (var i = 1; i < needed; i++)
        {
            menu.Click("WatchVideoBtn");
            menu.Host.Step();
        }

        Assert.False(item.isAvailable);
        Assert.Equal(Localization.Tr("Req_Video_Count_Text") + " 1", menu.TextOf("ReqVideoText"));
        menu.Click("WatchVideoBtn");
        menu.Host.Step();

        Assert.True(item.isAvailable);
        Assert.True(item.isSelected);
        // The owned count must rise by exactly one, and the balance must stay put, since videos
        // and coins are separate ways to the same item.
        Assert.Equal(owned + 1, tab == "SelectBall" ? catalogue.ballcount : catalogue.environemntcount);
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.False(ShopGame.Shown(menu, "WatchVideoBtn"));
        Assert.Equal(Localization.Tr("Unlocked_Sucess"), menu.TextOf("SucessText"));
        menu.Host.StepSeconds(1.1f);
        Assert.Equal(Localization.Tr("Unlocked_Text"), menu.TextOf("PostText"));
    }

    [Fact]
    public void TheListButtonOfAnItemNotOwnedBuysNothing()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectBall", 3);
        var ball = BallandEnvironmentManager.instance!.TotalBallsinGame[2];
        // Twice the price rules out a lack of coins as the reason why nothing is bought.
        ShopGame.SetCoins(ball.BallValue * 2);

        // This is the list's own button for the item on page 3, not the panel's BuyBtn; it may
        // only select what is already owned.
        menu.Click("SelectBall2");
        menu.Host.StepSeconds(0.5f);

        Assert.False(ball.isAvailable);
        Assert.Equal(ball.BallValue * 2, InGameCoinManager.instance!.TotalCoinsInGame);
        Assert.True(ShopGame.Shown(menu, "BuyBtn"));
    }

    [Fact]
    public void OfflineFreeCoinsShowsTheOfflineNoticeOverTheShopAndLeavesItUsable()
    {
        using var menu = MenuGame.Start();
        var shop = ShopGame.Open(menu);
        // Switched off only after the shop is open, so the offline path is met by the FreeCoins
        // click alone.
        GameSaveManager.instance!.IsInternetConnectionRequired = false;

        menu.Click("FreeCoins");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ProcessingScreen>() is { isTriger: true }, 1f));
        // The offline wording has a text of its own, so the processing text must be empty while
        // the other is filled.
        Assert.Equal("", menu.TextOf("ProcessingText"));
        Assert.NotEqual("", menu.TextOf("OfflineText"));
        // The shop's buttons are blocked while the notice is up and must answer again once it has
        // gone, which the second half checks on the same button.
        Assert.False(menu.Engine.Find("BuyBtn")!.GetComponent<Button>()!.mbRespondsToInput);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ProcessingScreen>() is null, 4f));
        menu.Host.Step();

        // The same instance shows that the notice lay over the shop and did not replace it.
        Assert.Same(shop, menu.Shown);
        Assert.NotNull(menu.Engine.FindComponent<ShoScroll>());
        Assert.True(menu.Engine.Find("BuyBtn")!.GetComponent<Button>()!.mbRespondsToInput);
        // The pattern also fails if there is no manager, so it checks that one exists and that its
        // page flag is down.
        Assert.True(FreeCoinsAwardManager.Instance is { FreeCoinsPage: false });
    }

    [Fact]
    public void AnUpgradeButtonPressedWithTooFewCoinsShowsTheNoticeThenTheShopAgain()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        ShopGame.Show(menu, "SelectAddups", 3);
        ShopGame.SetCoins(10);

        menu.Click("LifeUpgradeButton");
        menu.WaitFor<CoinPurchageForSystem>();
        Assert.Equal(0, SessionRewards.instance!.LifeUpgrades.currentUpgrade);
        // Nothing is clicked here: the notice has to leave by itself and bring back the shop on
        // the same page, with the coins untouched.
        menu.Host.StepSeconds(2.2f);
        menu.WaitFor<ShopScreenGUIItemsManager>();
        Assert.Equal(3, ShopGame.Tab(menu)._CurPage);
        Assert.Equal(10, InGameCoinManager.instance!.TotalCoinsInGame);
    }

    [Fact]
    public void FromTheMainMenuThereIsNoPlayButton()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        menu.Host.StepSeconds(0.5f);
        // Shown is false both for a missing item and for a disabled one, so either way of leaving
        // Play out passes; its caption, however, must exist and be empty.
        Assert.False(ShopGame.Shown(menu, "PlayBG"));
        Assert.Equal("", menu.TextOf("PlayBGText"));
    }

    [Fact]
    public void FromTheSelectionPlayPulsesFromTheShopsFirstFramesAndStartsTheChosenMode()
    {
        using var menu = MenuGame.Start();
        menu.Click("SuddenDeathButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("BallButton");
        // Waits only until the shop is the shown screen and not until it settles, because the
        // pulse has to be seen while the state is still Enter.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is ShopScreenGUIItemsManager, 2f));
        var play = menu.Engine.Find("PlayBG")!.Transform;
        // Taken before the three frames, so that any difference afterwards comes from the pulse.
        var scale = play.LocalScale;
        menu.Host.Step(3);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Enter, menu.Shown!.State);
        Assert.NotEqual(scale, play.LocalScale);
        Assert.Equal(ScreenNames.BallTab, ShopGame.Tab(menu).pageName);

        menu.Click("PlayBG");
        menu.WaitFor<Countdown3GUIItemsManager>();
        // The mode was chosen two screens earlier, so this count shows that the choice survived
        // the visit to the shop.
        Assert.Equal(1, menu.Engine.Store.GetInt("SuddenDeathTotalTimesPlayed"));
        Assert.Null(menu.Engine.FindComponent<ShoScroll>());
    }

    [Fact]
    public void FromTheGameOverScreenPlayRetriesTheModeJustPlayed()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.SkipToGameOver();
        // Read after the game is over, so the play that just ended is already counted and the rise
        // of one below belongs to the retry alone.
        var played = menu.Engine.Store.GetInt("TimeAttackTotalTimesPlayed");
        menu.Click("StoreBG");
        menu.WaitFor<ShopScreenGUIItemsManager>();
        Assert.True(ShopGame.Shown(menu, "PlayBG"));

        menu.Click("PlayBG");
        menu.WaitFor<Countdown3GUIItemsManager>();
        Assert.Equal(played + 1, menu.Engine.Store.GetInt("TimeAttackTotalTimesPlayed"));
        Assert.Equal((int)GameMode.Arcade, menu.Game.RunningMode);
        // The flag that marks a start from this shop visit must be down again once Play has used
        // it.
        Assert.False(menu.Game.CheckPlayfromGamoverStore);
        Assert.Null(menu.Engine.FindComponent<ShoScroll>());
    }

    /// <summary>
    /// The ball tab is checked on the first visit so that finding the courts on the second proves a
    /// change. The second visit goes through the main menu's store button, which names no tab.
    /// </summary>
    [Fact]
    public void LeavingByTheBackKeyMakesTheNextVisitOpenOnTheCourts()
    {
        using var menu = MenuGame.Start();
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("BallButton");
        menu.WaitFor<ShopScreenGUIItemsManager>();
        Assert.Equal(ScreenNames.BallTab, ShopGame.Tab(menu).pageName);

        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("BackButton");
        menu.WaitFor<MainScreenGUIItemsManager>();
        ShopGame.Open(menu);
        Assert.Equal(ScreenNames.EnvironmentTab, ShopGame.Tab(menu).pageName);
    }

    [Fact]
    public void DraggingTheListTurnsItsPageAndThePanelFollows()
    {
        using var menu = MenuGame.Start();
        ShopGame.Open(menu);
        // Starting from page 1 makes the result certain: a drag of 160 to the left must move on
        // exactly one page.
        ShopGame.Show(menu, "SelectBall", 1);
        var from = new System.Numerics.Vector2(400f, 380f);
        menu.Host.Drag(from, from - new System.Numerics.Vector2(160f, 0f), 8);
        menu.Host.StepSeconds(0.4f);

        var shop = menu.Engine.FindComponent<ShopScreenGUIItemsManager>()!;
        // List, panel and saved page number are kept in three places and must agree, and the price
        // must be that of item 1, the one on page 2.
        Assert.Equal(2, ShopGame.Tab(menu)._CurPage);
        Assert.Equal(2, shop.PageNO);
        Assert.Equal(2, menu.Engine.Store.GetInt("BallSelectionScreenPageNumber"));
        Assert.Equal(BallandEnvironmentManager.instance!.TotalBallsinGame[1].BallValue.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TextOf("ItemPrice"));
        Assert.True(ShopGame.Shown(menu, "BuyBtn"));
    }

    /// <summary>
    /// Ball pages fit steps of 0.1 and courts steps of 0.2, each starting at its lower edge: 0.4 is
    /// ball page 5 and court page 3. Upgrades are not split into equal thirds, as 0.35 is still
    /// page 1 while 0.4 is page 2. A value of 1 stays on the last page, where the ball steps alone
    /// would give 11.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 1, 1)]
    [InlineData(0.15f, 2, 1, 1)]
    [InlineData(0.35f, 4, 2, 1)]
    [InlineData(0.4f, 5, 3, 2)]
    [InlineData(0.95f, 10, 5, 3)]
    [InlineData(1f, 10, 5, 3)]
    public void ThePageBarMapsItsValueToAPageOfEachTab(float value, int ball, int court, int upgrade)
    {
        Assert.Equal(ball, ShopPageMap.BallPage(value));
        Assert.Equal(court, ShopPageMap.EnvironmentPage(value));
        Assert.Equal(upgrade, ShopPageMap.AddupsPage(value));
    }
}
