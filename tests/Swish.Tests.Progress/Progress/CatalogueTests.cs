/*
 * Drives the shop catalogue, the upgrade and the character choice through a started ProgressGame
 * and compares the objects in memory with the keys in the save store. Most tests open a DataFolder
 * of their own, start a game on it, set the balance, buy or select, then read both sides. A
 * restart is played by disposing one game and starting another on the same folder, so the first
 * has to be closed before the second opens. Helpers at the end collect the applied materials and
 * build shop widgets inside the game's own engine.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Platform.Rendering;
using Swish.Platform.UI;
using Swish.Tests.Storage;

namespace Swish.Tests.Progress;

public sealed class CatalogueTests
{
    [Fact]
    public void TheCatalogueHoldsTenDistinctBallsAndFiveDistinctCourts()
    {
        var balls = BallCatalogue.Create();
        var courts = EnvironmentCatalogue.Create();

        Assert.Equal(10, balls.Length);
        Assert.Equal(5, courts.Length);
        Assert.Equal(10, balls.Select(b => b.BallName).Distinct().Count());
        // Pixels are turned into hex strings because Distinct compares arrays by reference, which
        // would count two equal pictures as different.
        Assert.Equal(10, balls.Select(b => Convert.ToHexString(b.BallTexture.Pixels)).Distinct().Count());
        // Friction and bounce are compared as a pair, so two balls may share one of the values but
        // not both.
        Assert.Equal(10, balls.Select(b => (b.ballstaticfriction, b.ballbouncines)).Distinct().Count());
        Assert.Equal(5, courts.Select(c => Convert.ToHexString(c.EnvironmentTexture1.Pixels)).Distinct().Count());
        Assert.Equal(0, balls[0].BallValue);
        Assert.Equal(0, courts[0].EnvironmentValue);
        // Page numbers start at 1 while array indexes start at 0, so ball 3 of the array has page
        // number 4.
        Assert.Equal(Enumerable.Range(1, 10), balls.Select(b => b.PageNo));
    }

    [Fact]
    public void BuyingBall3WithExactlyItsPriceLeavesNothingAndSelectsOnlyIt()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        // Ball 1 is taken without paying first, so the purchase below has an earlier selection
        // other than the starting ball to clear.
        game.Catalogue.UnlockBallFromShop(1, ShopListWidgets.None, pLock: true);
        var price = game.Catalogue.TotalBallsinGame[3].BallValue;
        // UpdateTotalCoinValue adds its argument to the balance, so the difference is passed. With
        // 500 coins and a price of 800 it would add 300; with a lower price it would take coins
        // away.
        game.Wallet.UpdateTotalCoinValue(price - game.Wallet.TotalCoinsInGame);
        var (widgets, labels, buttons) = Widgets(game);

        Assert.True(game.Catalogue.UnlockBallFromShop(3, widgets, pLock: false));

        Assert.Equal(0, game.Wallet.TotalCoinsInGame);
        Assert.Equal(0, game.Store.GetInt("TotalAvailableCoin"));
        // Three balls are owned now: ball 0 from the first start, ball 1 from the setup and ball 3
        // from this purchase.
        Assert.Equal(3, game.Store.GetInt("BallCount"));
        Assert.Equal([0, 0, 0, 1], Enumerable.Range(0, 4).Select(i => game.Store.GetInt("BallisSelected" + i)));
        Assert.Single(game.Catalogue.TotalBallsinGame, b => b.isSelected);
        Assert.Equal(Localization.Tr("Selected"), labels[3].Text);
        Assert.False(buttons[3].Interactable);
        // Ball 1 is owned but no longer selected, so its button must offer selection again instead
        // of staying disabled.
        Assert.Equal(Localization.Tr("Select"), labels[1].Text);
        Assert.True(buttons[1].Interactable);
        Assert.Equal(game.Catalogue.TotalBallsinGame[3].BallTexture, game.Catalogue.BallMaterial!.MainTexture);
    }

    /// <summary>
    /// Each purchase is a delegate taking the game, because the test below runs it on two
    /// instances: the interrupted one and the restarted one. All three pay with coins; pLock and
    /// pbool are false for that reason.
    /// </summary>
    public static TheoryData<string, Func<ProgressGame, bool>> Purchases => new()
    {
        { "ball", g => g.Catalogue.UnlockBallFromShop(3, ShopListWidgets.None, pLock: false) },
        { "court", g => g.Catalogue.UnlockEnvironmentFromShop(2, ShopListWidgets.None, pLock: false) },
        { "upgrade level", g => g.Rewards.Upgrade(1, pbool: false) },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void APurchaseInterruptedBetweenItsWritesKeepsCoinsAndItemsAsTheyWere(string what, Func<ProgressGame, bool> buy)
    {
        using var folder = new DataFolder();
        string before;
        using (var game = ProgressGame.Start(folder.Path))
        {
            // Enough coins are added that a refused purchase cannot be put down to a short
            // balance. The final successful purchase confirms this.
            game.Wallet.UpdateTotalCoinValue(5000);
            before = Snapshot(game);
            // The fault is set after the coins are added and the snapshot is taken, so it can only
            // affect the purchase and not the setup.
            StoreFaults.InterruptBatches(game.Store);

            Assert.False(buy(game), what);
            // The snapshot holds memory and store together, so a purchase that undid its stored
            // writes but left the ball marked as owned in memory would fail here.
            Assert.Equal(before, Snapshot(game));
        }

        // The first game is disposed by now, so this one has to rebuild its state from the folder.
        // A half-written purchase that memory had hidden would show up in this snapshot.
        using var restarted = ProgressGame.Start(folder.Path);
        Assert.Equal(before, Snapshot(restarted));
        // The same purchase goes through without the fault, which shows that the interruption
        // caused the earlier refusal.
        Assert.True(buy(restarted), what);
        Assert.NotEqual(before, Snapshot(restarted));

        // What the game holds in memory and what it stored, side by side.
        static string Snapshot(ProgressGame g) => string.Join(
            ",",
            g.Wallet.TotalCoinsInGame,
            g.Store.GetInt("TotalAvailableCoin"),
            g.Catalogue.ballcount,
            g.Catalogue.environemntcount,
            string.Concat(g.Catalogue.TotalBallsinGame.Select(b => b.isAvailable ? "1" : "0")),
            string.Concat(g.Catalogue.TotalEnvironments.Select(e => e.isAvailable ? "1" : "0")),
            string.Concat(Enumerable.Range(0, 10).Select(i => g.Store.GetInt("BallisAvailable" + i))),
            g.Store.GetInt("BallCount"),
            g.Store.GetInt("environemntcount"),
            g.Rewards.CoinUpgrades.currentUpgrade,
            g.Store.GetInt("CoinUpgrades"));
    }

    [Fact]
    public void OneCoinShortBuysNothing()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var price = game.Catalogue.TotalBallsinGame[3].BallValue;
        // Sets the balance to one below the price: the wanted total, price - 1, minus what the
        // wallet already holds. This is the boundary next to the exact-price test above.
        game.Wallet.UpdateTotalCoinValue(price - 1 - game.Wallet.TotalCoinsInGame);

        Assert.False(game.Catalogue.UnlockBallFromShop(3, ShopListWidgets.None, pLock: false));

        Assert.Equal(price - 1, game.Wallet.TotalCoinsInGame);
        Assert.Equal(0, game.Store.GetInt("BallisAvailable3"));
        Assert.Equal("Classic", game.Catalogue.CurrentBall!.BallName);
    }

    [Fact]
    public void UnlockingForVideosLeavesTheBalanceAloneEvenWhenItIsShort()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        // Leaves exactly 10 coins whatever the start balance was; from 500 the change is -490.
        game.Wallet.UpdateTotalCoinValue(-game.Wallet.TotalCoinsInGame + 10);

        Assert.True(game.Catalogue.UnlockBallFromShop(9, ShopListWidgets.None, pLock: true));
        Assert.True(game.Catalogue.UnlockEnvironmentFromShop(4, ShopListWidgets.None, pLock: true));

        Assert.Equal(10, game.Wallet.TotalCoinsInGame);
        Assert.Equal(1, game.Store.GetInt("BallisAvailable9"));
        // The count is 2 because the court owned from the first start is included. Court 4 is
        // owned and selected without courts 1 to 3 being unlocked.
        Assert.Equal(2, game.Store.GetInt("environemntcount"));
        Assert.Equal(1, game.Store.GetInt("EnvironmentisSelected4"));
    }

    [Fact]
    public void UnlockingAnOwnedBallForVideosOnlySelectsIt()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);

        Assert.True(game.Catalogue.UnlockBallFromShop(0, ShopListWidgets.None, pLock: true));

        // Ball 0 is owned from the first start, so the count must stay at 1. Counting it again
        // would leave BallCount out of step with the availability flags.
        Assert.Equal(1, game.Store.GetInt("BallCount"));
    }

    [Fact]
    public void SelectingTheSelectedBallChangesNothingAndStoresTheSameFlags()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        game.Catalogue.UnlockBallFromShop(2, ShopListWidgets.None, pLock: true);
        // The balance is read after ball 2 is owned, so the comparison covers only the two
        // selections that follow.
        var coins = game.Wallet.TotalCoinsInGame;
        var (widgets, labels, _) = Widgets(game);

        // With pLock false an unowned ball would cost coins. Ball 2 is already owned, so neither
        // call may charge for it, and the second meets a ball that is already selected.
        game.Catalogue.UnlockBallFromShop(2, widgets, pLock: false);
        game.Catalogue.UnlockBallFromShop(2, widgets, pLock: false);

        Assert.Equal(coins, game.Wallet.TotalCoinsInGame);
        Assert.Equal(2, game.Store.GetInt("BallCount"));
        Assert.Equal([0, 0, 1], Enumerable.Range(0, 3).Select(i => game.Store.GetInt("BallisSelected" + i)));
        Assert.Equal(Localization.Tr("Selected"), labels[2].Text);
        Assert.Equal(Localization.Tr("Select"), labels[0].Text);
    }

    [Fact]
    public void ARestartShowsTheSameBallAndCourtWithTheSameValues()
    {
        using var folder = new DataFolder();
        (Texture2D Ball, Color Glow, Texture2D Floor, Texture2D Trim, Color Text, float Bounce, float Grip) before;
        // The block ends the first game before the second starts on the same folder; the values
        // are copied into a tuple first so they outlive it.
        using (var first = ProgressGame.Start(folder.Path))
        {
            first.Catalogue.UnlockBallFromShop(5, ShopListWidgets.None, pLock: true);
            first.Catalogue.UnlockEnvironmentFromShop(2, ShopListWidgets.None, pLock: true);
            before = Applied(first);
        }

        using var second = ProgressGame.Start(folder.Path);

        var after = Applied(second);
        Assert.Equal(before, after);
        Assert.Equal("Neon", second.Catalogue.CurrentBall!.BallName);
        // Applied returns a tuple without element names, so Item6 is the bounce, by position.
        // Reordering that tuple would change what this line checks.
        Assert.Equal(second.Catalogue.TotalBallsinGame[5].ballbouncines, after.Item6);
        // Dynamic friction is not part of the tuple, so it is checked on its own against the
        // catalogue entry.
        Assert.Equal(second.Catalogue.TotalBallsinGame[5].balldynamicfriction, second.Catalogue.BallPhysicsMaterial!.DynamicFriction);
        Assert.Equal("Beach", second.Catalogue.CurrentEnvironment!.EnvironmentName);
    }

    [Fact]
    public void ApplyingACourtSetsEverySurfaceAndTheTextColour()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);

        game.Catalogue.UnlockEnvironmentFromShop(1, ShopListWidgets.None, pLock: true);

        var court = game.Catalogue.TotalEnvironments[1];
        var surfaces = game.Catalogue.EnvironmentMaterials.Select(m => m!.MainTexture).ToArray();
        // The order is that of EnvironmentMaterials: surfaces 1 and 4 take the court's second
        // texture, the other five take the first. Reordering the materials would break this
        // mapping.
        Assert.Equal([court.EnvironmentTexture1, court.EnvironmentTexture2, court.EnvironmentTexture1, court.EnvironmentTexture1, court.EnvironmentTexture2, court.EnvironmentTexture1, court.EnvironmentTexture1], surfaces);
        Assert.Equal(court.textcolor, game.Catalogue.Textmeshesmaterial!.Color);
    }

    [Fact]
    public void TheCharacterChoiceIsStoredForEveryCharacter()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var characters = game.Host.Engine.Find("HUDManager")!.GetComponent<CharacterSelectionManager>()!;

        characters.SelecteCharacter(4);

        // A zero is expected for each character not chosen, including character 0, which a first
        // start selects. If its old flag stayed, two characters would be stored as selected.
        Assert.Equal([0, 0, 0, 0, 1, 0], Enumerable.Range(0, 6).Select(i => game.Store.GetInt("CharacterSelected" + i)));
        var avatar = game.Host.Engine.CreateObject("Avatar").AddComponent<UiImage>();
        // The avatar is a new image without a texture, so the picture must come from the choice
        // made above. The other two arguments may be null.
        characters.CheckCharacterSelected(avatar, null, null);
        Assert.Same(characters.characterselect[4].CharacterAvatar, avatar.Texture);
    }

    [Fact]
    public void EveryPictureIsPaintedAheadOfTheShopAFewSecondsAfterStart()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var painter = game.Host.Engine.FindComponent<CataloguePrepainter>()!;

        // The painter switches itself off when it has finished, so its Enabled flag is the end
        // signal. The limit of 10 makes the test fail instead of stepping forever.
        Assert.True(game.Host.StepUntil(() => !painter.Enabled, 10f));

        // IsValueCreated asks whether a picture exists without creating it. Reading the value here
        // would paint it and make the check pass by itself.
        Assert.All(BallCatalogue.Pictures.Concat(EnvironmentCatalogue.Pictures).Concat(CharacterCatalogue.Pictures), p => Assert.True(p.IsValueCreated));
    }

    /// <summary>
    /// Reads what is applied to the materials, not what the catalogue lists. Surfaces 0 and 1 are
    /// enough to cover both court textures. Several elements share a type, so swapping two would
    /// still compile and the order must match the callers.
    /// </summary>
    private static (Texture2D, Color, Texture2D, Texture2D, Color, float, float) Applied(ProgressGame game)
    {
        var catalogue = game.Catalogue;
        return (
            catalogue.BallMaterial!.MainTexture!,
            catalogue.BallGlowMaterial!.GetColor("_TintColor"),
            catalogue.EnvironmentMaterials[0]!.MainTexture!,
            catalogue.EnvironmentMaterials[1]!.MainTexture!,
            catalogue.Textmeshesmaterial!.Color,
            catalogue.BallPhysicsMaterial!.Bounciness,
            catalogue.BallPhysicsMaterial.StaticFriction);
    }

    // A shop list of ten entries with a label and a button each.
    private static (ShopListWidgets, UiText[], UiButton[]) Widgets(ProgressGame game)
    {
        // Labels and buttons share an index with the balls, so entry 3 belongs to ball 3. They are
        // returned beside the wrapper so that tests can read them after a purchase.
        var engine = game.Host.Engine;
        var labels = Enumerable.Range(0, 10).Select(i => engine.CreateObject($"Label{i}").AddComponent<UiText>()).ToArray();
        var buttons = Enumerable.Range(0, 10).Select(i => engine.CreateObject($"Button{i}").AddComponent<UiButton>()).ToArray();
        return (new ShopListWidgets(labels, buttons), labels, buttons);
    }
}
