/*
 * Runs the claim from the tap on GetNow3 to its outcome, in simulated time that moves only when
 * the host is stepped. Most tests leave the video as the sole sharing event, let the clock run out
 * so the continue offer opens, tap, and follow ProcessingScreen until AddLifeOrTime shows the
 * grant or the offer gets its count-down back. What they check lives in static instances such as
 * TimeManaging.instance, so a grant counts only if its Engine is this menu's own. The last test
 * keeps the game's own choice of event and checks what the offer shows for it.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Free;
using Swish.Game.Screens.InPlay;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>The continue offer's free event: checked by the processing pop-up, granted online, refused offline.</summary>
public sealed class FreeEventTests
{
    /// <summary>
    /// The expected limit is worked out before the tap, from the offer's own entry zero, because
    /// the claim itself raises TimeManaging's count. That count is the limit the clock runs up to,
    /// not the seconds left, so the grant must show as exactly the old limit plus AddTimeValue.
    /// </summary>
    [Fact]
    public void OnlineTheVideoEventAddsEntryZerosSecondsAndPlayGoesOn()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        OfferOnlyTheVideoEvent();
        var offer = menu.RunOutOfTime();
        Assert.Equal("+10", menu.TextOf("Extra3Text"));
        Assert.Equal("SEC", menu.TextOf("SecorLife3"));
        var granted = TimeManaging.instance!.count + offer.getmoretimevalue[0].AddTimeValue;

        menu.Click("GetNow3");
        Assert.True(menu.Host.StepUntil(() => ProcessingScreen.instance is { isTriger: true }, 2f));
        Assert.Equal(Localization.Tr("Processing_Text"), menu.TextOf("ProcessingText"));
        Assert.Equal("", menu.TextOf("OfflineText"));
        // While the claim is being checked the offer's own clock stands still and its other button
        // is dead, so the offer can neither run out nor be taken a second way.
        Assert.False(offer.IsTimeRun);
        Assert.False(OfferButton(menu, "WatchVideo").mbRespondsToInput);

        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 4f), "the free event was never granted");
        Assert.Null(ProcessingScreen.instance);
        Assert.Equal(granted, TimeManaging.instance!.count);
        Assert.Equal("+10SEC", menu.TextOf("LifeOrTime"));
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.True(menu.Game.gamestart);
        // Ten seconds were added to a clock that had run out; the margin of one second covers the
        // play time that passes while the overlay settles.
        Assert.True(TimeManaging.instance!.countdown > 9f);
    }

    // The processing pop-up locks the offer, its back key too: an escape meant for the pop-up must not end the game under a claim.
    [Fact]
    public void TheBackKeyWhileAClaimIsCheckedLeavesTheOfferAndTheClaimGoesThrough()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        OfferOnlyTheVideoEvent();
        var offer = menu.RunOutOfTime();

        menu.Click("GetNow3");
        Assert.True(menu.Host.StepUntil(() => ProcessingScreen.instance is { isTriger: true }, 2f));
        menu.Host.PressKey(Platform.Input.KeyCode.Escape);
        // Two frames let the key press be handled before the screen is compared; without them the
        // check could pass simply because nothing had read the key yet.
        menu.Host.Step(2);

        Assert.Same(offer, menu.Shown);
        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 4f), "the free event was never granted");
        Assert.Equal("+10SEC", menu.TextOf("LifeOrTime"));
    }

    [Fact]
    public void OfflineTheOfferIsGivenBackWithItsCountDownAndNothingGranted()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        OfferOnlyTheVideoEvent();
        // Puts the game offline before the offer opens, so that the claim meets the no-internet
        // answer instead of the processing text.
        GameSaveManager.instance!.FlagHandlerCallback("false");
        var offer = menu.RunOutOfTime();
        var count = TimeManaging.instance!.count;

        menu.Click("GetNow3");
        Assert.True(menu.Host.StepUntil(() => ProcessingScreen.instance is { isTriger: true }, 2f));
        // Read while the offer's clock is stopped. The notice may stay for up to 3 s, yet the
        // range checked below allows only 0.1 s to be lost, which proves the clock was held and
        // not merely hidden.
        var left = offer.countdown;
        Assert.Equal(Localization.Tr("NoInternet_Text"), menu.TextOf("OfflineText"));
        Assert.Equal("", menu.TextOf("ProcessingText"));
        Assert.False(offer.IsTimeRun);

        // Nothing is tapped here: the notice has to close by itself and hand the offer back.
        Assert.True(menu.Host.StepUntil(() => ProcessingScreen.instance is null, 3f), "the offline notice never went");
        Assert.True(offer.IsTimeRun);
        Assert.True(OfferButton(menu, "WatchVideo").mbRespondsToInput);
        Assert.InRange(offer.countdown, left - 0.1f, left);
        Assert.Null(AddLifeOrTime.instance);
        Assert.Equal(count, TimeManaging.instance!.count);
        Assert.IsType<GetMoreTimeGUIItemsManager>(menu.Shown);

        // The resumed count-down still runs out.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager, left + 1f));
    }

    [Fact]
    public void GetNowTappedInTheOffersLastFrameIsHonouredAndTheGameGoesOn()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        OfferOnlyTheVideoEvent();
        var offer = menu.RunOutOfTime();
        var granted = TimeManaging.instance!.count + offer.getmoretimevalue[0].AddTimeValue;

        // The press lands with 0.01 s left and the release with the offer's time gone: a tap made in time.
        Assert.True(menu.Host.StepUntil(() => offer.TakesTaps, 1f));
        // The offer's elapsed time is the engine's time minus timer, so this sets it to count -
        // 0.03. With frames of 0.02 s, one frame leaves 0.01 s and the next is 0.01 s past the
        // end, which puts the press and the release on either side of the limit.
        offer.timer = menu.Engine.Time.Time + 0.03f - offer.count;
        Assert.True(menu.Host.Click("GetNow3"));

        Assert.True(menu.Host.StepUntil(() => AddLifeOrTime.instance is { isTriger: true } added && added.Engine == menu.Engine, 4f), "the free event was never granted");
        Assert.Equal(granted, TimeManaging.instance!.count);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Null(ProcessingScreen.instance);
    }

    [Fact]
    public void AClaimWhoseOfferIsGoneSettlesNothingAndItsPopUpGoesWithIt()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        OfferOnlyTheVideoEvent();
        SessionRewards.instance!.Statistics.CurrentGameplayIndex = 4;
        menu.RunOutOfTime();
        menu.Click("GetNow3");
        // Waits only until the pop-up exists, not until it is triggered, so that the offer is
        // taken away while the claim is still open.
        Assert.True(menu.Host.StepUntil(() => ProcessingScreen.instance is not null, 1f));

        menu.Screens.LoadScreen(ScreenNames.GameOver);
        Assert.True(menu.Host.StepUntil(() => GetFreeBall.instance is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 4f), "the free-ball offer never settled");
        var awards = FreeCoinsAwardManager.Instance!;
        // The ball the free-ball offer would give. Both offers draw on the same award manager, so
        // a claim left over from the first could wrongly pay out here.
        var ball = awards.UnlockedBalls[awards.RandomBallEvent];
        // Gives a leftover claim time to land; only after this wait do the locked ball and the
        // usable button show that it settled nothing.
        menu.Host.StepSeconds(3f);

        Assert.Null(ProcessingScreen.instance);
        Assert.False(ball.isAvailable);
        Assert.True(GetFreeBall.instance!.FreeButton!.Interactable);
        Assert.NotNull(GetFreeBall.instance.WatchVideo!.Texture);
    }

    /// <summary>
    /// OfferOnlyTheVideoEvent is deliberately not called: the game's own pick is under test, over
    /// several seeds and in modes that end by time and by lives.
    /// </summary>
    [Theory]
    [InlineData(1, GameMode.Arcade)]
    [InlineData(2, GameMode.Arcade)]
    [InlineData(3, GameMode.SuddenDeath)]
    [InlineData(4, GameMode.Arcade)]
    public void TheOfferOffersOnlyTheFreeEventItCanGrantAndItsPriceRowsAreNoButtons(int seed, GameMode mode)
    {
        using var menu = MenuGame.StartPlaying(mode, seed);
        // Two rounds are all a game has, since its third end of play skips the offer. Watching the
        // video at the end of each round brings play back for the next.
        for (var offers = 0; offers < 2; offers++)
        {
            if (mode == GameMode.SuddenDeath)
            {
                // With one life left, the next miss ends play, which keeps the wait for the offer
                // short.
                menu.Game.Life = 1;
                menu.PlayUntil<GetMoreTimeGUIItemsManager>(120f);
                menu.WaitFor<GetMoreTimeGUIItemsManager>();
            }
            else
            {
                menu.RunOutOfTime();
            }

            Assert.Equal(TypesOfFreeAwards.WatchAVideo, FreeCoinsAwardManager.Instance!.typesoffreeawards);
            Assert.Same(FreeEventIcons.WatchVideo, menu.Engine.Find("ExtraFreeInternetEvents")!.GetComponent<UiImage>()!.Texture);
            Assert.Null(menu.Engine.Find("OfferRow1")!.GetComponent<UiButton>());
            Assert.Null(menu.Engine.Find("OfferRow2")!.GetComponent<UiButton>());
            menu.Click("WatchVideo");
            menu.WaitFor<GameplayScreenGUIItemsManager>(12f);
        }
    }

    /// <summary>
    /// Sets the flag on each entry, switching the video on as well as the others off, so the result
    /// does not depend on what was available before. Call it before play ends, as the tests do, so
    /// that the offer opens with this choice.
    /// </summary>
    private static void OfferOnlyTheVideoEvent()
    {
        foreach (var sharing in FreeCoinsAwardManager.Instance!.totalinternetsharingevents)
        {
            sharing.IsAvailable = sharing.typesoffreeawards == TypesOfFreeAwards.WatchAVideo;
        }
    }

    /// <summary>
    /// A missing object or component fails here with a null reference, not with an assertion
    /// message.
    /// </summary>
    private static Button OfferButton(MenuGame menu, string name) => menu.Engine.Find(name)!.GetComponent<Button>()!;
}
