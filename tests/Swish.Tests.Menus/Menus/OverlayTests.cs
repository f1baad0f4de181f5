/*
 * Covers what is laid over play and what follows it: the combo notice and low-time warning, the
 * continue offer in its Persian form, and the ball offered on the game over screen. The tests
 * reach each state through MenuGame, then put the store, the wallet or the language at the edge of
 * a rule and click once. Wallet, save manager and particle manager are reached through static
 * instances, which are read after the game has been started.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Scoring;
using Swish.Game.Session;

namespace Swish.Tests.Menus;

/// <summary>The pop-ups over play and the game over screen's offered ball.</summary>
public sealed class OverlayTests
{
    [Fact]
    public void TheComboNoticeClosesItselfAndPausingRemovesItWithTheWarning()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        // The notice is created directly, so no combo has to be thrown.
        var layer = menu.Engine.Instantiate(ScreenNames.PopupsSubScreenManager)!;
        Assert.True(menu.Host.StepUntil(() => menu.Engine.Find("ComboText") is not null, 1f));
        Assert.True(menu.Host.StepUntil(() => layer.IsDestroyed, 1.5f), "the combo notice stayed");

        // A second notice and the warning are put up together; 0.3 seconds later both must still
        // be there, so that it is the pause that removes them.
        menu.Engine.Instantiate(ScreenNames.PopupsSubScreenManager);
        ParticleManager.instance!.TimeorLifeLeft();
        menu.Host.StepSeconds(0.3f);
        Assert.NotNull(menu.Engine.Find("ComboText"));
        Assert.NotNull(menu.Engine.Find("TimeOrLifeLeft(Clone)"));
        menu.Click("PauseBG");
        menu.Host.Step();
        Assert.Null(menu.Engine.Find("ComboText"));
        Assert.Null(menu.Engine.Find("TimeOrLifeLeft(Clone)"));
        menu.WaitFor<PauseScreenGUIItemsManager>();
    }

    [Fact]
    public void InPersianTheLastLifeAsksFirstAndYesLeadsToTheOffer()
    {
        using var menu = MenuGame.StartPlaying(GameMode.SuddenDeath);
        menu.Game.eLanguage = 1;
        menu.PlayUntil<GetMoreScreenGUIItemsManager>(300f);
        menu.WaitFor<GetMoreScreenGUIItemsManager>();
        menu.Click("GetMoreButton");
        menu.WaitFor<GetMoreTimeGUIItemsManager>();
        // Opening the offer already counts, although no video has been watched.
        Assert.Equal(1, menu.Game._VideoAdCount);
    }

    [Fact]
    public void WatchingTheLastVideoForTheOfferedBallUnlocksItFreeAndSelectsIt()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var screen = menu.SkipToGameOver();
        var ball = screen.SuggestedBall!;
        var coins = InGameCoinManager.instance!.TotalCoinsInGame;
        // Leaves the ball one video short: if its page asks for 5, 4 are stored and the single
        // click below completes it. PageNo starts at 1 and the table at 0, hence the subtraction.
        GameSaveManager.instance!.SetVideoCount(menu.Game.BallTotalCountValue[ball.PageNo - 1] - 1, ball.PageNo, GameOverScreenGUIItemsManager.BallListName);
        menu.Click("watchVideoBtn");
        Assert.True(menu.Host.StepUntil(() => ball.isAvailable, 8f), "the ball stayed locked");
        Assert.True(ball.isSelected);
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        menu.Host.StepSeconds(1.2f);
        Assert.Equal(Localization.Tr("Unlocked_Sucess"), menu.TextOf("SucessText"));
        Assert.Equal(Localization.Tr("Keep_Play"), menu.TextOf("GoUnlockedText"));
        Assert.False(menu.Engine.Find("BuyNowBtn")!.GetComponent<Swish.Platform.UI.UiImage>()!.Enabled);
    }

    [Fact]
    public void BuyingTheOfferedBallWithTooFewCoinsPaysNothing()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        var screen = menu.SkipToGameOver();
        var wallet = InGameCoinManager.instance!;
        // The method takes a change, not a new total. With a price of 500 and 120 coins it gets
        // 379, which leaves 499, one coin too few.
        wallet.UpdateTotalCoinValue(screen.SuggestedBall!.BallValue - 1 - wallet.TotalCoinsInGame);
        menu.Click("BuyNowBtn");
        Assert.False(screen.SuggestedBall.isAvailable);
        Assert.Equal(screen.SuggestedBall.BallValue - 1, wallet.TotalCoinsInGame);
        // The game remembers the game over screen as the one the player came from when the coins
        // fell short.
        Assert.Equal(ScreenNames.GameOver, menu.Game.Screenbeforcoin);
    }

    [Theory]
    [InlineData("Persian (Iran)", "Extra3TexT", "Extra1Text")]
    [InlineData("English (United States)", "Extra1Text", "Extra3TexT")]
    public void TheOfferUsesTheRightToLeftLabelsOnlyInPersian(string language, string shown, string hidden)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        try
        {
            Localization.Choose(language);
            menu.RunOutOfTime();
            Assert.Equal("+10", menu.TextOf(shown));
            Assert.True(menu.Engine.Find(shown)!.GetComponent<Swish.Platform.UI.UiText>()!.Enabled);
            Assert.False(menu.Engine.Find(hidden)!.GetComponent<Swish.Platform.UI.UiText>()!.Enabled);
        }
        finally
        {
            // The language is static and outlives this menu, so it is put back even when an
            // assertion fails; otherwise later tests would read Persian texts.
            Localization.Choose(Languages.EnglishName);
        }
    }
}
