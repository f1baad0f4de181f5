using System.Globalization;
using Swish.Game.Music;
using Swish.Platform.App;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Economy;

/// <summary>Chooses the free rewards that cost no coins: the free event of the continue offer and the ball of the free-ball offer.</summary>
public sealed class FreeCoinsAwardManager : Component, ISingleton
{
    private const string WatchAVideo = "WatchAVideo";
    private const int VideoCoins = 500;
    private const int SocialCoins = 50;
    private const int GooglePlusEvent = 3;

    // The offers' own draws: which reward is offered depends on the last offer, of this game or an earlier one, so
    // drawing it from play's numbers would make a game play otherwise after another game than on its own (its replay).
    private RandomSource offers = new(0);

    public static FreeCoinsAwardManager? Instance => ManagerRegistry.Current<FreeCoinsAwardManager>();

    /// <summary>Every free event; positions 0, 1 and 3 are the Facebook, Twitter and Google+ shares.</summary>
    public List<InternetSharingEvents> totalinternetsharingevents { get; set; } =
    [
        new() { EventName = "FacebookShare", typesoffreeawards = TypesOfFreeAwards.FacebookShare, EventTexture = FreeEventIcons.Facebook, IsAvailable = true },
        new() { EventName = "TwitterShare", typesoffreeawards = TypesOfFreeAwards.TwitterShare, EventTexture = FreeEventIcons.Twitter, IsAvailable = true },
        new() { EventName = WatchAVideo, typesoffreeawards = TypesOfFreeAwards.WatchAVideo, EventTexture = FreeEventIcons.WatchVideo, IsAvailable = true },
        new() { EventName = "GooglePlusShare", typesoffreeawards = TypesOfFreeAwards.GooglePlusShare, EventTexture = FreeEventIcons.GooglePlus, IsAvailable = true },
    ];

    /// <summary>The events offered at the moment, rebuilt at each choice.</summary>
    public List<InternetSharingEvents> availableinternetsharingevents { get; } = [];

    /// <summary>The kind of the event chosen last, or <see cref="TypesOfFreeAwards.WatchAVideo"/> while the free-ball offer is open.</summary>
    public TypesOfFreeAwards typesoffreeawards { get; set; }

    /// <summary>The name of the event offered last time; empty when none.</summary>
    public string PreviousEventName { get; private set; } = "";

    /// <summary>Position of the chosen event in the available list.</summary>
    public int RandomEvent { get; private set; }

    /// <summary>The balls not owned yet, rebuilt for each free-ball offer.</summary>
    public List<BallHandling> UnlockedBalls { get; } = [];

    /// <summary>Position of the offered ball in <see cref="UnlockedBalls"/>.</summary>
    public int RandomBallEvent { get; private set; }

    /// <summary>The free-coins screen is open.</summary>
    public bool FreeCoinsPage { get; set; }

    /// <summary>The free-ball offer is open.</summary>
    public bool IsGetFreeBall { get; set; }

    /// <summary>The two share events are offered unless their reward was claimed in this period.</summary>
    public void CheckTheStatusOfEvents()
    {
        if (totalinternetsharingevents.Count > 1)
        {
            totalinternetsharingevents[0].IsAvailable = Engine.Store.GetInt(SaveKeys.FacebookShare) != 1;
            totalinternetsharingevents[1].IsAvailable = Engine.Store.GetInt(SaveKeys.TwitterShare) != 1;
        }
    }

    /// <summary>Whether the continue offer can grant a free event of <paramref name="kind"/>: only the video; the desktop has no network to share to.</summary>
    public static bool SettlesOnTheOffer(TypesOfFreeAwards kind) => kind == TypesOfFreeAwards.WatchAVideo;

    /// <summary>Chooses the free event of the continue offer and shows it; a social event is not offered twice in a row.</summary>
    /// <remarks>Only an event the offer can settle here is offered (<see cref="SettlesOnTheOffer"/>), so GET NOW never waits for nothing.</remarks>
    /// <param name="TempTexture">Shows the event's picture.</param>
    /// <param name="Text1">Gets <paramref name="string1"/>.</param>
    /// <param name="string1">The amount caption.</param>
    /// <param name="Text2">Gets <paramref name="string2"/>.</param>
    /// <param name="string2">The unit caption.</param>
    /// <param name="freeButton">Enabled when there is an event.</param>
    /// <param name="isDone">True when the same event may be offered again.</param>
    public void SelectRandomFreeInternetEvents(UiImage? TempTexture, UiText? Text1, string string1, UiText? Text2, string string2, UiButton? freeButton, bool isDone)
    {
        availableinternetsharingevents.Clear();
        availableinternetsharingevents.AddRange(totalinternetsharingevents.Where(e => e.IsAvailable && SettlesOnTheOffer(e.typesoffreeawards)));
        if (availableinternetsharingevents.Count == 0)
        {
            ShowNoEvent(TempTexture, Text1, Text2, freeButton);
            return;
        }

        RandomEvent = offers.Range(0, availableinternetsharingevents.Count);
        var chosen = availableinternetsharingevents[RandomEvent];
        if (!isDone && chosen.EventName == PreviousEventName)
        {
            if (chosen.EventName != WatchAVideo)
            {
                availableinternetsharingevents.RemoveAt(RandomEvent);
            }

            if (availableinternetsharingevents.Count == 0)
            {
                ShowNoEvent(TempTexture, Text1, Text2, freeButton);
                return;
            }

            RandomEvent = offers.Range(0, availableinternetsharingevents.Count);
            chosen = availableinternetsharingevents[RandomEvent];
        }

        typesoffreeawards = chosen.typesoffreeawards;
        PreviousEventName = chosen.EventName;
        if (TempTexture is not null)
        {
            TempTexture.Texture = chosen.EventTexture;
        }

        SetText(Text1, string1);
        SetText(Text2, string2);
        if (freeButton is not null)
        {
            freeButton.Interactable = true;
        }
    }

    /// <summary>Chooses a ball the player does not own for the free-ball offer and shows it; with every ball owned nothing changes.</summary>
    public void GetFreeBallRandomEvents(UiText? BallName, UiText? BallPrice, UiImage? BallTexture, UiImage? BallDetails)
    {
        UnlockedBalls.Clear();
        if (BallandEnvironmentManager.instance is { } catalogue)
        {
            UnlockedBalls.AddRange(catalogue.TotalBallsinGame.Where(b => !b.isAvailable));
        }

        if (UnlockedBalls.Count == 0)
        {
            return;
        }

        RandomBallEvent = offers.Range(0, UnlockedBalls.Count);
        var ball = UnlockedBalls[RandomBallEvent];
        SetText(BallName, ball.BallTypeName);
        SetText(BallPrice, ball.BallValue.ToString(CultureInfo.InvariantCulture));
        if (BallTexture is not null)
        {
            BallTexture.Texture = ball.SelectedBallTexture;
        }

        if (BallDetails is not null)
        {
            BallDetails.Texture = ball.BallDetailTexture;
        }
    }

    /// <summary>The offered ball becomes owned, not selected.</summary>
    public void SetBallToAvailable()
    {
        if (OfferedBall() is { } ball)
        {
            BallandEnvironmentManager.instance?.MakeBallOwned(ball.BallName);
        }
    }

    /// <summary>The offered ball becomes the one in play, if it is owned.</summary>
    public void SelectTheBall()
    {
        if (OfferedBall() is { } ball)
        {
            BallandEnvironmentManager.instance?.SelectOwnedBall(ball.BallName);
        }
    }

    /// <summary>Settles a reward claimed on the free-coins screen: music back up and its coins paid; the pop-up that checked the claim gives the screen back as it goes.</summary>
    public void InternetEventsHandlingFromFreeCoinsPage(IFreeRewardReceiver? screen)
    {
        Engine.Log.Write("Free item CallBack");
        RestoreMusic();
        screen?.RewardSettled();
    }

    /// <summary>Settles the free event of the continue offer: music back up and the extra time or lives granted.</summary>
    public void InternetEventsHandlingFromGetMorePage(IFreeRewardReceiver? screen)
    {
        RestoreMusic();
        screen?.RewardSettled();
    }

    /// <summary>Settles the free-ball offer: the offered ball becomes owned and the offer shows its select button.</summary>
    public void InternetEventsHandlingFromGetFreeBall(IFreeRewardReceiver? screen)
    {
        RestoreMusic();
        if (BallandEnvironmentManager.instance is not null)
        {
            SetBallToAvailable();
            screen?.RewardSettled();
        }
    }

    /// <summary>Pays the free-coins screen's reward of <paramref name="type"/> and stores its once-only flag.</summary>
    /// <returns>The coins paid: 500 for a video, 50 for a Google+ share, a like or a follow, nothing for the others.</returns>
    public int PayFreeCoinsAward(TypesOfFreeAwards type)
    {
        var store = Engine.Store;
        var coins = type switch
        {
            TypesOfFreeAwards.WatchAVideo => VideoCoins,
            TypesOfFreeAwards.GooglePlusShare or TypesOfFreeAwards.FacebookLike or TypesOfFreeAwards.TwitterFollow => SocialCoins,
            _ => 0,
        };
        switch (type)
        {
            case TypesOfFreeAwards.GooglePlusShare:
                if (totalinternetsharingevents.Count > GooglePlusEvent)
                {
                    totalinternetsharingevents[GooglePlusEvent].IsAvailable = false;
                }

                store.SetInt(SaveKeys.GooglePlus, 1);
                break;
            case TypesOfFreeAwards.FacebookLike:
                store.SetInt(SaveKeys.FacebookLike, 1);
                break;
            case TypesOfFreeAwards.TwitterFollow:
                store.SetInt(SaveKeys.TwitterFollow, 1);
                break;
        }

        if (coins > 0)
        {
            InGameCoinManager.instance?.UpdateTotalCoinValue(coins);
        }

        return coins;
    }

    protected override void Awake() => offers = new RandomSource(Engine.Options.Seed);

    protected override void Start() => CheckTheStatusOfEvents();

    private static void SetText(UiText? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void RestoreMusic() => Engine.FindComponent<Equalizer>()?.SetVolume(false);

    private BallHandling? OfferedBall() =>
        RandomBallEvent >= 0 && RandomBallEvent < UnlockedBalls.Count ? UnlockedBalls[RandomBallEvent] : null;

    private void ShowNoEvent(UiImage? picture, UiText? text1, UiText? text2, UiButton? freeButton)
    {
        if (picture is not null)
        {
            picture.Texture = null;
        }

        PreviousEventName = "";
        SetText(text1, "");
        SetText(text2, "");
        if (freeButton is not null)
        {
            freeButton.Interactable = false;
        }
    }
}
