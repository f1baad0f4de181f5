/*
 * Covers rules that belong to single menu screens, each reached by clicking through the menus as a
 * player would. Results are read from three places: the store for what is kept, the managers'
 * instances for the live state, and the shown texts and object names for what the player sees.
 * Tests that need a saved run or a set balance write it after the game starts but before opening
 * the screen that depends on it. Those about videos either let the sponsor card play or replace
 * the video service with NoVideos.
 */
using Swish.Game.Economy;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform.Input;
using Swish.Platform.Services;

namespace Swish.Tests.Menus;

/// <summary>The menus' own rules: the sound switches, the saved Challenges run, the check point's price, and the sponsor card over the offer.</summary>
public sealed class MenuScreenTests
{
    [Fact]
    public void TheMainMenuSwitchesAreStoredAndRenamedToTheStateTheyShow()
    {
        using var menu = MenuGame.Start();
        var store = menu.Engine.Store;
        // The button carries its present state as its name, so clicking SFXOn turns sound off and
        // the same switch must then be found as SFXOff.
        menu.Click("SFXOn");
        Assert.Equal("SFXOff", store.GetString("SFX"));
        // Sound effects go through two managers, and the switch has to reach both.
        Assert.False(SoundManager.instance!.SoundOn);
        Assert.False(SecondSoundManager.instance!.SoundOn);
        Assert.Equal("SOUND OFF", menu.TextOf("SfxToggleText"));
        menu.Click("SFXOff");
        Assert.Equal("SFXOn", store.GetString("SFX"));
        Assert.True(SoundManager.instance.SoundOn);

        menu.Click("MusicOn");
        Assert.Equal("MusicOff", store.GetString("Music"));
        Assert.NotNull(menu.Engine.Find("MusicOff"));

        // A new menu shows what the store says.
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        // Leaving and coming back loads the main menu anew, so its labels have to come from the
        // store.
        menu.Click("BackButton");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.NotNull(menu.Engine.Find("MusicOff"));
        Assert.Equal("MUSIC OFF", menu.TextOf("MusicToggleText"));
    }

    [Fact]
    public void ThePauseScreenStoresMusicButNotSoundEffects()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var store = menu.Engine.Store;
        // Read before the clicks, to show that the pause screen changes the live sound and leaves
        // the stored choice alone.
        var sfx = store.GetString("SFX");
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("SFXOn");
        Assert.False(SoundManager.instance!.SoundOn);
        Assert.Equal(sfx, store.GetString("SFX"));
        menu.Click("SFXOff");
        Assert.True(SoundManager.instance.SoundOn);
        // Here the name clicked is the value stored, the other way round from the main menu, where
        // clicking MusicOn stores MusicOff.
        menu.Click("MusicOff");
        Assert.Equal("MusicOff", store.GetString("Music"));
        menu.Click("MusicOn");
        Assert.Equal("MusicOn", store.GetString("Music"));
    }

    /// <summary>
    /// Stages count from zero, so a saved 4 is stage five and opens the check point, while a saved
    /// 3 is one short and starts again from index 0.
    /// </summary>
    [Theory]
    [InlineData(3, typeof(ChallengeDetailsGUIItemsManager), 0)]
    [InlineData(4, typeof(CheckPointGUIItemsManager), 4)]
    public void ASavedChallengesRunResumesThroughTheCheckPointFromStageFive(int savedStage, Type opens, int stage)
    {
        using var menu = MenuGame.Start();
        // The run must be in the store before the selection screen opens, since the check point
        // index is compared as soon as that screen is up.
        new ChallengeLadderStore(menu.Engine.Store.GetInt, menu.Engine.Store.SetInt).SetChallengeModeData(125, 130, 20, 5, 25, savedStage, 8);
        menu.Click("ChallengeButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        Assert.Equal(stage, ScoreManager.instance!.CheckPointIndex);
        menu.Click("PlayButton");
        Assert.True(menu.Host.StepUntil(() => menu.Shown?.GetType() == opens, 2f));
        // Starting over counts as a game played at once; at the check point nothing is counted
        // yet, because the player has still to answer.
        Assert.Equal(savedStage == 3 ? 1 : 0, menu.Engine.Store.GetInt("ChallengesTotalTimesPlayed"));
    }

    /// <summary>
    /// The two cases sit on either side of the price: 100 coins pay and leave 0, while 99 are one
    /// short and stay untouched.
    /// </summary>
    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(99, false, 99)]
    public void ContinuingFromTheCheckPointCostsAHundredCoins(int coins, bool plays, int left)
    {
        using var menu = MenuGame.Start();
        var wallet = InGameCoinManager.instance!;
        // UpdateTotalCoinValue takes a change, not a total, so the difference from the present
        // balance is passed to arrive at exactly the wanted coins.
        wallet.UpdateTotalCoinValue(coins - wallet.TotalCoinsInGame);
        new ChallengeLadderStore(menu.Engine.Store.GetInt, menu.Engine.Store.SetInt).SetChallengeModeData(125, 130, 20, 5, 25, 4, 8);
        menu.Click("ChallengeButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        menu.WaitFor<CheckPointGUIItemsManager>();
        menu.Click("YesButton");
        menu.Host.StepSeconds(0.2f);
        Assert.Equal(plays, menu.Shown is Countdown3GUIItemsManager);
        Assert.Equal(left, wallet.TotalCoinsInGame);
        // On a refusal the game notes the check point as the screen it came from; when the price
        // is paid the note stays empty.
        Assert.Equal(plays ? "" : "CheckPointScreen", menu.Game.Screenbeforcoin);
    }

    [Fact]
    public void WhileTheSponsorCardPlaysTheOfferNeitherTimesOutNorTakesTheBackKey()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var offer = menu.RunOutOfTime();
        // Most of the offer's time is used up first, so a timer still running under the card would
        // end the offer before the grant.
        menu.Host.StepSeconds(8f);
        menu.Click("WatchVideo");
        Assert.NotNull(menu.Engine.Find(SponsorCard.ObjectName));
        // Without the card, Escape would reach the offer; here the grant below must still arrive.
        menu.Host.PressKey(KeyCode.Escape);
        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is not null, 8f));
        Assert.True(offer.countdown > 1f);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
    }

    [Fact]
    public void ClosingTheSponsorCardEarlyGrantsNothingAndTheOfferCountsOn()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var offer = menu.RunOutOfTime();
        // Kept to show that closing the card early adds no time.
        var count = TimeManaging.instance!.count;
        menu.Click("WatchVideo");
        menu.Host.StepSeconds(1f);
        Assert.True(menu.Host.Click(SponsorCard.CloseButtonName));
        menu.Host.StepSeconds(0.2f);
        Assert.Equal(count, TimeManaging.instance!.count);
        Assert.True(offer.IsTimeRun);
        // The offer has to run out by itself, which proves that its timer really moves again.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager, 12f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FreeCoinsFromTheMainMenuNeedAWatchedVideo(bool videoReady)
    {
        using var menu = MenuGame.Start();
        var wallet = InGameCoinManager.instance!;
        var coins = wallet.TotalCoinsInGame;
        // Made in both cases but installed only when no video is to be ready; its Shown count must
        // stay at zero either way.
        var none = new NoVideos();
        if (!videoReady)
        {
            menu.Engine.Services.Videos = none;
        }

        menu.Click("FreeCoinButton");
        // Six seconds leave the sponsor card time to play to its end and pay out.
        menu.Host.StepSeconds(6f);
        // A watched video pays 500 coins; with none ready the balance must not change.
        Assert.Equal(videoReady ? coins + 500 : coins, wallet.TotalCoinsInGame);
        Assert.Equal(wallet.TotalCoinsInGame.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.TextOf("TotalCoinText"));
        // The notice text is switched on only when there was no video to show.
        Assert.Equal(!videoReady, menu.Engine.Find("noAdPop")!.GetComponent<Swish.Platform.UI.UiText>()!.Enabled);
        Assert.Equal(0, none.Shown);
    }

    [Fact]
    public void WithoutAVideoTheOfferSaysSoAndKeepsCounting()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Engine.Services.Videos = new NoVideos();
        var offer = menu.RunOutOfTime();
        menu.Click("WatchVideo");
        menu.Host.Step();
        Assert.True(menu.Engine.Find("noAdPop")!.GetComponent<Swish.Platform.UI.UiText>()!.Enabled);
        // Unlike the sponsor card, the notice does not stop the offer's timer, so the offer still
        // times out below.
        Assert.True(offer.IsTimeRun);
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager, 12f));
    }

    [Fact]
    public void TheHelpScreenStartsTheChosenModeAndCountsIt()
    {
        using var menu = MenuGame.Start();
        menu.Click("SuddenDeathButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("HelpButton");
        menu.WaitFor<HelpGUIItemsManager>();
        // Escape goes back to the mode's selection screen, so help is opened a second time to try
        // the other way out.
        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("HelpButton");
        menu.WaitFor<HelpGUIItemsManager>();
        menu.Click("TapToSkip");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        // Help was opened twice, yet the count is one: only starting play counts as a game.
        Assert.Equal(1, menu.Engine.Store.GetInt("SuddenDeathTotalTimesPlayed"));
        Assert.Equal(5, menu.Game.Life);
    }

    [Theory]
    [InlineData("CreditsButton", "CreditsPage")]
    [InlineData("LanguageButton", "LanguageSelection")]
    [InlineData("StoreButton", "ShopScreen_1")]
    [InlineData("AddCoinsButton", "CoinPurchase")]
    public void TheCreditsLanguageShopAndCoinScreensOpenFromTheMenu(string button, string screen)
    {
        using var menu = MenuGame.Start();
        menu.Click(button);
        // A shown screen is named after its template with "(Clone)" added, so that ending is part
        // of the comparison.
        Assert.True(menu.Host.StepUntil(() => menu.Shown?.Name == screen + "(Clone)", 2f));
    }
}
