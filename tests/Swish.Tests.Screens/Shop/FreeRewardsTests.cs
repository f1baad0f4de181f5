using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Free;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Services;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Shop;

/// <summary>The coin screens and the reward pop-ups: videos for coins, the processing check, and the free-ball offer.</summary>
public sealed class FreeRewardsTests
{
    /// <summary>
    /// The balance is read first and only the difference is tested, so the starting amount does not
    /// matter: from 200 coins, wallet and caption must both say 700.
    /// </summary>
    [Fact]
    public void AVideoOnTheCoinScreenAddsFiveHundredShownAtOnce()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        menu.Click("AddCoinsButton");
        menu.WaitFor<CoinPurchaseGUIItemsManager>();
        menu.Click("GetCoinAds");
        // One frame is all the payment gets, unlike on the free coins screen, where the caption
        // lags behind the wallet.
        menu.Host.Step();
        Assert.Equal(coins + 500, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.Equal(Number(coins + 500), menu.TextOf("TotalCoinText"));
        menu.Click("BackBG");
        menu.WaitFor<Swish.Game.Screens.Menus.MainScreenGUIItemsManager>();
    }

    /// <summary>
    /// Wallet and caption are checked apart. From 200 coins, the wallet already holds 700 while the
    /// pop-up says +500 and the caption still says 200; the caption reaches 700 once the pop-up is
    /// gone.
    /// </summary>
    [Fact]
    public void AVideoOnTheFreeCoinsScreenShowsPlusFiveHundredBeforeTheBalanceChanges()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        menu.Click("AddCoinsButton");
        menu.WaitFor<CoinPurchaseGUIItemsManager>();
        menu.Click("FreeBG");
        menu.WaitFor<FreeCoinsScreen>();
        menu.Click("WatchVideo");

        // The three checks below hold only while the pop-up is up, so no frame may be stepped
        // between this wait and them.
        Assert.True(menu.Host.StepUntil(() => AddCoinShown(menu), 4f), "the coins were never shown");
        Assert.Equal("+500", menu.TextOf("CoinValue"));
        Assert.Equal(coins + 500, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.Equal(Number(coins), menu.TextOf("TotalCoinText"));
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<AddCoins>() is null, 3f));
        Assert.Equal(Number(coins + 500), menu.TextOf("TotalCoinText"));

        menu.Click("BackBG");
        menu.WaitFor<CoinPurchaseGUIItemsManager>();
        // The flag lives on the award manager and not on the screen, so leaving the screen has to
        // lower it.
        Assert.False(FreeCoinsAwardManager.Instance!.FreeCoinsPage);
    }

    /// <summary>
    /// Each row gives the button, the page it must open (null for none), whether a processing
    /// pop-up is up one frame later, and a log line to look for (empty skips that check).
    /// </summary>
    [Theory]
    [InlineData("FBLike", "https://example.com/swish/like/", true, "")]
    [InlineData("TwitterFollow", "https://example.com/swish/news/", true, "")]
    [InlineData("GooglePlus", null, true, "")]
    [InlineData("TwitterShare", null, true, "Clicked Twitter")]
    [InlineData("FBShare", null, false, "")]
    public void TheSocialButtonsPayNothingAndLeaveTheScreenUsable(string button, string? page, bool checks, string logged)
    {
        using var menu = MenuGame.Start();
        var urls = new RecordingUrls();
        menu.Engine.Services.Urls = urls;
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        var screen = OpenFreeCoins(menu);
        menu.Click(button);
        menu.Host.Step();

        // A null page turns into an empty list, so those rows also prove that nothing was opened;
        // the others demand exactly one page, opened once.
        Assert.Equal(page is null ? [] : [page], urls.Opened);
        Assert.Equal(checks, menu.Engine.FindComponent<ProcessingScreen>() is not null);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ProcessingScreen>() is null, 4f));
        menu.Host.Step();
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        // Two separate switches are tested: Interactable on the button just clicked, and
        // mbRespondsToInput on a neighbour that the pop-up could have left blocked.
        Assert.True(menu.Engine.Find(button)!.GetComponent<UiButton>()!.Interactable);
        Assert.True(menu.Engine.Find("WatchVideo")!.GetComponent<Button>()!.mbRespondsToInput);
        // Comparing the instance shows that the screen was neither left nor rebuilt.
        Assert.Same(screen, menu.Shown);
        if (logged.Length > 0)
        {
            Assert.Contains(logged, menu.Engine.Log.Lines);
        }
    }

    [Fact]
    public void APageTheBrowserDoesNotOpenIsSaidOnScreen()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Urls = new RecordingUrls { Fails = true };
        OpenFreeCoins(menu);
        menu.Click("FBLike");
        menu.Host.Step();

        // The expected text is built from the localisation table, so rewording the notice does not
        // break the test.
        Assert.Equal(Localization.Drawn(Localization.Tr("PageNotOpened")), menu.TextOf(ScreenNotice.TextName));
    }

    [Fact]
    public void OfflineTheFreeBallOfferStaysUsableAndGivesNothing()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        // Setting this to false is what takes the game down its offline path. InstantVideos would
        // complete any video shown, so an unchanged ball count means the offer paid nothing.
        GameSaveManager.instance!.IsInternetConnectionRequired = false;
        var offer = OpenFreeBallOffer(menu);
        var owned = BallandEnvironmentManager.instance!.ballcount;

        menu.Engine.Find("FreeVideo")!.GetComponent<UiButton>()!.Click();
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ProcessingScreen>() is { isTriger: true }, 1f));
        // The offer must ignore taps while the pop-up lies over it. Afterwards the free button
        // works again, but select stays off because no ball was won.
        Assert.False(offer.FreeButton!.GetComponent<Button>()!.mbRespondsToInput);
        Assert.Equal("", menu.TextOf("ProcessingText"));
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<ProcessingScreen>() is null, 4f));
        menu.Host.Step();

        Assert.Equal(owned, BallandEnvironmentManager.instance.ballcount);
        Assert.True(offer.FreeButton!.Interactable);
        Assert.False(offer.SelectButton!.Interactable);
        menu.Click("SkipBG");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<GetFreeBall>() is null, 1f));
        Assert.False(FreeCoinsAwardManager.Instance!.IsGetFreeBall);
        menu.Click("RetryButtonBG");
    }

    [Fact]
    public void OnlineTheFreeBallBecomesOwnedAndSelectPutsItInPlay()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        OpenFreeBallOffer(menu);
        var awards = FreeCoinsAwardManager.Instance!;
        // Despite the name UnlockedBalls, the entry picked here is still locked until the video is
        // watched. The reference is kept so that the later checks follow this same ball.
        var ball = awards.UnlockedBalls[awards.RandomBallEvent];
        Assert.Equal(ball.BallTypeName, menu.TextOf("BallName"));

        menu.Click("FreeVideo");
        Assert.True(menu.Host.StepUntil(() => ball.isAvailable, 4f), "the offered ball stayed locked");
        // Owning and selecting are separate steps: the video only makes the ball available, and
        // SelectBall puts it in play.
        Assert.False(ball.isSelected);

        // The spent free button says the ball is unlocked, with no video icon left on it.
        menu.Host.StepSeconds(0.5f);
        Assert.False(ShopGame.Shown(menu, "WatchVideoIcon"));
        Assert.False(ShopGame.Shown(menu, "FreeVideoText"));
        Assert.True(ShopGame.Shown(menu, "FreeVideoDoneText"));
        Assert.Equal(Localization.Tr("Unlocked_Text").ToUpperInvariant(), menu.TextOf("FreeVideoDoneText"));
        Assert.False(menu.Engine.Find("FreeVideo")!.GetComponent<UiButton>()!.Interactable);
        // This compares texture instances, so it relies on UiArt.Button returning one shared
        // texture per style and size; the size here has to match the button's.
        Assert.Same(UiArt.Button(ButtonStyle.Quiet, new System.Numerics.Vector2(190f, 78f)), menu.Engine.Find("FreeVideo")!.GetComponent<UiImage>()!.Texture);
        menu.Click("SelectBall");
        menu.Host.Step();
        Assert.True(ball.isSelected);
        Assert.Same(ball, BallandEnvironmentManager.instance!.CurrentBall);
        Assert.Null(menu.Engine.FindComponent<GetFreeBall>());
    }

    [Fact]
    public void AfterAnOnlineClaimTheBackKeyClosesTheFreeBallOfferAndTheGameOverScreenResponds()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        OpenFreeBallOffer(menu);
        var ball = FreeCoinsAwardManager.Instance!.UnlockedBalls[FreeCoinsAwardManager.Instance.RandomBallEvent];
        menu.Click("FreeVideo");
        // Waiting for the pop-up to go as well as for the ball means the back key is tried on the
        // offer alone.
        Assert.True(menu.Host.StepUntil(() => ball.isAvailable && menu.Engine.FindComponent<ProcessingScreen>() is null, 4f), "the claim was never settled");
        menu.Host.Step();

        menu.Host.PressKey(Platform.Input.KeyCode.Escape);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<GetFreeBall>() is null, 1f), "the back key did nothing");
        menu.Host.Step();

        Assert.True(menu.Engine.Find("RetryButtonBG")!.GetComponent<Button>()!.mbRespondsToInput);
        menu.Click("RetryButtonBG");
    }

    [Fact]
    public void WithEveryBallOwnedTheOfferShowsNoBallAndChangesNothing()
    {
        using var menu = MenuGame.Start();
        menu.Engine.Services.Videos = new InstantVideos();
        var catalogue = BallandEnvironmentManager.instance!;
        foreach (var ball in catalogue.TotalBallsinGame)
        {
            catalogue.MakeBallOwned(ball.BallName);
        }

        // Single throws unless exactly one ball is selected, so both calls check that rule too.
        // Reading it after the loop keeps any effect of MakeBallOwned out of the comparison.
        var selected = catalogue.TotalBallsinGame.Single(b => b.isSelected);
        OpenFreeBallOffer(menu);
        Assert.False(ShopGame.Shown(menu, "BallTexture"));
        Assert.Equal("", menu.TextOf("BallName"));
        Assert.False(menu.Engine.Find("FreeVideo")!.GetComponent<UiButton>()!.Interactable);
        Assert.False(menu.Engine.Find("SelectBall")!.GetComponent<UiButton>()!.Interactable);
        menu.Click("SkipBG");
        menu.Host.Step();
        Assert.Same(selected, catalogue.TotalBallsinGame.Single(b => b.isSelected));
        Assert.Equal(10, catalogue.ballcount);
    }

    /// <summary>
    /// Loads the game over screen directly, with no game played. The gameplay index is set before
    /// the load so that it is in place when the screen appears.
    /// </summary>
    private static GetFreeBall OpenFreeBallOffer(MenuGame menu)
    {
        var over = menu.Engine.Find("ScreenManager")!.GetComponent<ScreenManager>()!;
        SessionRewards.instance!.Statistics.CurrentGameplayIndex = 4;
        over.LoadScreen(ScreenNames.GameOver);
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        // Finding the pop-up is not enough: callers click straight away, so this waits until it
        // takes taps.
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<GetFreeBall>() is { TakesTaps: true }, 3f), "the free-ball offer never settled");
        return menu.Engine.FindComponent<GetFreeBall>()!;
    }

    /// <summary>
    /// Goes by way of the coin screen, which is also where the back button leads; FreeBG can be
    /// clicked only after that screen has arrived.
    /// </summary>
    private static FreeCoinsScreen OpenFreeCoins(MenuGame menu)
    {
        menu.Click("AddCoinsButton");
        menu.WaitFor<CoinPurchaseGUIItemsManager>();
        menu.Click("FreeBG");
        return menu.WaitFor<FreeCoinsScreen>();
    }

    /// <summary>
    /// False both when there is no pop-up and when one exists but has not been triggered yet.
    /// </summary>
    private static bool AddCoinShown(MenuGame menu) => menu.Engine.FindComponent<AddCoins>() is { isTriger: true };

    /// <summary>
    /// Plain digits without grouping, so 1500 gives "1500" whatever the machine's culture.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
