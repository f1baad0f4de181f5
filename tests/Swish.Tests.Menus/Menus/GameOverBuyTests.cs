using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens.End;
using Swish.Game.Session;

namespace Swish.Tests.Menus;

/// <summary>The game over screen comes up where the continue offer's GET NOW was: a tap meant for the offer buys nothing, and BUY asks once.</summary>
public sealed class GameOverBuyTests
{
    // Seconds after the game over screen settled at which a finger taps where GET NOW was (below zero: while the
    // screen still comes in), and whether that tap asks to buy.
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0.2f, false)]
    [InlineData(1f, true)]
    public void ATapMeantForGetNowBuysNothingAndALaterOneOnlyAsks(float afterSettling, bool asks)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        InGameCoinManager.instance!.UpdateTotalCoinValue(10000);
        menu.RunOutOfTime();
        var getNow = menu.Engine.Ui.CentreOf("GetNow3")!.Value;
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager, 13f), "the offer never ran out");
        var over = (GameOverScreenGUIItemsManager)menu.Shown!;
        var ball = over.SuggestedBall!;
        if (afterSettling >= 0f)
        {
            menu.WaitFor<GameOverScreenGUIItemsManager>();
            menu.Host.StepSeconds(afterSettling);
        }

        var coins = InGameCoinManager.instance.TotalCoinsInGame;
        menu.Host.Tap(getNow);
        menu.Host.StepSeconds(0.5f);

        Assert.Equal(asks, menu.Engine.FindComponent<BuyQuestionGUIItemsManager>() is not null);
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.False(ball.isAvailable);
    }

    [Fact]
    public void BuyAsksOnceNoLeavesTheCoinsAndYesPaysThePrice()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        InGameCoinManager.instance!.UpdateTotalCoinValue(10000);
        var over = menu.SkipToGameOver();
        var ball = over.SuggestedBall!;
        var coins = InGameCoinManager.instance.TotalCoinsInGame;

        menu.Click("BuyNowBtn");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<BuyQuestionGUIItemsManager>() is { TakesTaps: true }, 2f), "no question");
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localization.Tr("BuyBallQuestion"), ball.BallTypeName, ball.BallValue), menu.TextOf("QuestionText"));
        Assert.Equal($"Buy {ball.BallTypeName} for {ball.BallValue.ToString(CultureInfo.InvariantCulture)}?", menu.TextOf("QuestionText"));
        menu.Click("NoButton");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<BuyQuestionGUIItemsManager>() is null, 1f));
        Assert.Equal(coins, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.False(ball.isAvailable);

        menu.Click("BuyNowBtn");
        menu.Click("YesButton");
        menu.Host.Step();
        Assert.True(ball.isAvailable);
        Assert.Equal(coins - ball.BallValue, InGameCoinManager.instance.TotalCoinsInGame);
        Assert.Equal(coins - ball.BallValue, menu.Engine.Store.GetInt(SaveKeys.TotalAvailableCoin));
        Assert.Equal((coins - ball.BallValue).ToString(CultureInfo.InvariantCulture), menu.TextOf("TotalGoldTextMiddle"));

        // The game over screen is the player's again.
        menu.Click("RetryButtonBG");
        menu.WaitFor<Swish.Game.Screens.InPlay.GameplayScreenGUIItemsManager>();
    }
}
