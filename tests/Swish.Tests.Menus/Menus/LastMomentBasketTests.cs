using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Screens.End;
using Swish.Game.Session;

namespace Swish.Tests.Menus;

/// <summary>Baskets made as play ends are counted once, and the game over screen, the store and the board agree on them.</summary>
public sealed class LastMomentBasketTests
{
    [Theory]
    [InlineData(GameMode.Arcade, "Area4Value")]
    [InlineData(GameMode.Challenges, "Area3Value")]
    public void BasketsMadeAsTimeRunsOutAreRecordedPaidAndShownAlike(GameMode mode, string scoreRow)
    {
        using var menu = MenuGame.StartPlaying(mode);
        var game = menu.Game;

        // Two ends of play already: this one goes straight to the game over screen.
        game._VideoAdCount = 2;
        Assert.True(menu.Host.StepUntil(() => menu.Throw(), 5f), "no ball to throw");
        menu.Host.StepSeconds(0.5f);
        Assert.True(menu.Host.StepUntil(() => menu.Throw(), 5f), "no second ball to throw");

        // Both balls are in the air as the clock runs out.
        TimeManaging.instance!.count = TimeManaging.instance.countdowntime + 0.05f;
        var baskets = game.BasketSinked;
        menu.WaitFor<GameOverScreenGUIItemsManager>(10f);
        Assert.True(game.BasketSinked > baskets, "no basket came in after the clock ran out");
        var shown = int.Parse(menu.TextOf(scoreRow), CultureInfo.InvariantCulture);
        menu.Host.StepSeconds(3f);

        var store = menu.Engine.Store;
        var score = mode == GameMode.Arcade ? game.TimeAttackScore : game.ChallengeModeScore;
        Assert.Equal(shown, score);
        Assert.Equal(shown / 4, InGameCoinManager.instance!.coingained);
        Assert.Equal(InGameCoinManager.StartingCoins + (shown / 4), store.GetInt(SaveKeys.TotalAvailableCoin));
        Assert.Equal(shown.ToString(CultureInfo.InvariantCulture), HUDManager.instance!.ScoreCount!.Text);
        if (mode == GameMode.Arcade)
        {
            Assert.Equal(shown, store.GetInt("TimeAttackHighScore"));
        }
    }
}
