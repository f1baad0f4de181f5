/*
 * Covers the coin balance across starts, the countdown to the rating prompt, and the free rewards:
 * which events may be offered, what they pay and how a free ball is handed over. Each test starts
 * a ProgressGame on its own folder and then works through its Wallet or Awards object, checking
 * the result in memory, in the store or on widgets. Where an offer is drawn at random, the test
 * narrows the choice to one event or asks the awards object which ball was drawn.
 */
using Swish.Game.Economy;
using Swish.Platform.UI;

namespace Swish.Tests.Progress;

public sealed class WalletAndAwardsTests
{
    [Fact]
    public void TheFirstStartGivesFiveHundredCoinsAndALaterStartKeepsTheBalanceEvenAtZero()
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            Assert.Equal(500, first.Wallet.TotalCoinsInGame);
            // Empties the wallet, so the next start meets a balance of 0. It must not take that
            // for a first start and give the 500 coins again.
            first.Wallet.UpdateTotalCoinValue(-500);
        }

        using var second = ProgressGame.Start(folder.Path);

        Assert.Equal(0, second.Wallet.TotalCoinsInGame);
    }

    [Fact]
    public void TheRatingCountDownRunsFromTenToZeroAndStartsAgain()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);

        // The first call only sets the counter to its maximum of 10. The ten calls in the loop
        // bring it to 0, and the call after them sets it to 10 again.
        game.Wallet.onCheckRateApp();
        Assert.Equal((10, 10), (game.Store.GetInt("RateAppCount"), game.Store.GetInt("MaxRateAppCount")));
        for (var i = 0; i < 10; i++)
        {
            game.Wallet.onCheckRateApp();
        }

        Assert.Equal(0, game.Store.GetInt("RateAppCount"));
        game.Wallet.onCheckRateApp();
        Assert.Equal(10, game.Store.GetInt("RateAppCount"));

        // With RateApp set the countdown stands still: the call below would otherwise lower the
        // counter to 9.
        game.Store.SetInt("RateApp", 1);
        game.Wallet.onCheckRateApp();
        Assert.Equal(10, game.Store.GetInt("RateAppCount"));
    }

    [Theory]
    [InlineData("TwitterShare")]
    [InlineData("FacebookShare")]
    [InlineData("GooglePlusShare")]
    public void ASocialEventIsNeverOfferedAsTheContinueCannotGrantIt(string only)
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        OnlyAvailable(game, only);
        var (picture, amount, unit, button) = Offer(game);

        // The offer is made twice, to show that the social event is not let through on a later try
        // either. Each time the texts stay empty, the button is disabled and no event name is
        // remembered.
        for (var offer = 0; offer < 2; offer++)
        {
            game.Awards.SelectRandomFreeInternetEvents(picture, amount, "+10", unit, "SEC", button, isDone: false);
            Assert.Equal(("", "", false, ""), (amount.Text, unit.Text, button.Interactable, game.Awards.PreviousEventName));
            Assert.Null(picture.Texture);
        }
    }

    [Fact]
    public void TheVideoEventMayBeOfferedEveryTime()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        OnlyAvailable(game, "WatchAVideo");
        var (picture, amount, unit, button) = Offer(game);

        // The second round matters: an event that was offered just before may be offered again
        // when it is the video.
        for (var offer = 0; offer < 2; offer++)
        {
            game.Awards.SelectRandomFreeInternetEvents(picture, amount, "+1", unit, "LIFE", button, isDone: false);
            Assert.Equal(TypesOfFreeAwards.WatchAVideo, game.Awards.typesoffreeawards);
            Assert.True(button.Interactable);
        }
    }

    [Fact]
    public void AClaimedShareIsNotOfferedUntilItIsRenewed()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        // The flag is written straight to the store after the start, so the events do not know of
        // it until CheckTheStatusOfEvents reads it.
        game.Store.SetInt("FBShare", 1);

        game.Awards.CheckTheStatusOfEvents();

        Assert.False(game.Awards.totalinternetsharingevents[0].IsAvailable);
        Assert.True(game.Awards.totalinternetsharingevents[1].IsAvailable);
    }

    [Fact]
    public void TheFreeBallIsOneNotOwnedAndBecomesOwnedThenSelected()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var name = game.Host.Engine.CreateObject("Name").AddComponent<UiText>();
        var price = game.Host.Engine.CreateObject("Price").AddComponent<UiText>();

        game.Awards.GetFreeBallRandomEvents(name, price, null, null);
        // UnlockedBalls holds the balls that are not yet owned, nine of the ten here, and
        // RandomBallEvent is an index into it. The ball is kept in a variable so that the later
        // checks follow the same object.
        var offered = game.Awards.UnlockedBalls[game.Awards.RandomBallEvent];
        Assert.False(offered.isAvailable);
        Assert.Equal(9, game.Awards.UnlockedBalls.Count);
        Assert.Equal((offered.BallTypeName, offered.BallValue.ToString()), (name.Text, price.Text));

        game.Awards.SetBallToAvailable();
        // Owning and selecting are two steps: SetBallToAvailable raises the count from 1 to 2 but
        // leaves ball 0 selected until SelectTheBall is called.
        Assert.True(offered.isAvailable);
        Assert.False(offered.isSelected);
        Assert.Equal(2, game.Store.GetInt("BallCount"));

        game.Awards.SelectTheBall();
        Assert.Same(offered, game.Catalogue.CurrentBall);
        Assert.Equal(0, game.Store.GetInt("BallisSelected0"));
    }

    /// <summary>
    /// Each row gives the event, the coins it pays and the key it sets to 1. A null means that no
    /// key is checked, and ShareApp pays nothing.
    /// </summary>
    [Theory]
    [InlineData(TypesOfFreeAwards.WatchAVideo, 500, null)]
    [InlineData(TypesOfFreeAwards.GooglePlusShare, 50, "GooglePlus")]
    [InlineData(TypesOfFreeAwards.FacebookLike, 50, "FBLike")]
    [InlineData(TypesOfFreeAwards.TwitterFollow, 50, "TwitterFollow")]
    [InlineData(TypesOfFreeAwards.ShareApp, 0, null)]
    public void TheFreeCoinsRewardsPayAsTabled(TypesOfFreeAwards type, int coins, string? flag)
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);

        Assert.Equal(coins, game.Awards.PayFreeCoinsAward(type));

        // The payment is added to the 500 coins of the first start, so a share worth 50 must store
        // 550.
        Assert.Equal(500 + coins, game.Store.GetInt("TotalAvailableCoin"));
        if (flag is not null)
        {
            Assert.Equal(1, game.Store.GetInt(flag));
        }

        // Event 3 becomes unavailable when GooglePlusShare is paid and stays available for the
        // other rows.
        Assert.Equal(type != TypesOfFreeAwards.GooglePlusShare, game.Awards.totalinternetsharingevents[3].IsAvailable);
    }

    [Fact]
    public void SettlingTheFreeBallOfferOwnsTheBallAndTellsTheScreen()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        game.Awards.GetFreeBallRandomEvents(null, null, null, null);
        var offered = game.Awards.UnlockedBalls[game.Awards.RandomBallEvent];
        var screen = new RecordingReceiver();

        // One call takes over the drawn ball and then reports to the receiver. The list check
        // below also fails if the report comes twice.
        game.Awards.InternetEventsHandlingFromGetFreeBall(screen);

        Assert.True(offered.isAvailable);
        Assert.Equal(["settled"], screen.Calls);
    }

    /// <summary>
    /// Stands in for the screen and keeps each call in order, so a test can check both that it was
    /// told and how often.
    /// </summary>
    private sealed class RecordingReceiver : IFreeRewardReceiver
    {
        public List<string> Calls { get; } = [];

        public void RewardSettled() => Calls.Add("settled");
    }

    /// <summary>
    /// Switches off each event but the named one, so a random draw has one candidate at most and
    /// the result can be predicted.
    /// </summary>
    private static void OnlyAvailable(ProgressGame game, string eventName)
    {
        foreach (var candidate in game.Awards.totalinternetsharingevents)
        {
            candidate.IsAvailable = candidate.EventName == eventName;
        }
    }

    /// <summary>
    /// The widgets are new and empty, so text or a picture found later was put there by the offer.
    /// The two texts share a type, so callers must keep the order picture, amount, unit, button.
    /// </summary>
    private static (UiImage, UiText, UiText, UiButton) Offer(ProgressGame game)
    {
        var engine = game.Host.Engine;
        return (
            engine.CreateObject("FreePicture").AddComponent<UiImage>(),
            engine.CreateObject("FreeAmount").AddComponent<UiText>(),
            engine.CreateObject("FreeUnit").AddComponent<UiText>(),
            engine.CreateObject("FreeButton").AddComponent<UiButton>());
    }
}
