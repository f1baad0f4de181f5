using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens.End;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"GetFreeBall": every few games, a ball the player does not own yet, free for one rewarded video, over the game over screen.</summary>
/// <remarks>
/// The video goes through the processing pop-up, which makes the ball owned online; then the select button puts
/// it in play. Skipping, selecting or the back key close the offer and give the game over screen back.
/// </remarks>
public sealed class GetFreeBall : GUIItemsManager, IFreeRewardReceiver, ILockableScreen, ISingleton
{
    public static GetFreeBall? instance => ManagerRegistry.Current<GetFreeBall>();

    public UiText? BallName;
    public UiText? BallPrice;
    public UiImage? BallTexture;
    public UiImage? BallDetailsTexture;
    public UiButton? FreeButton;
    public UiButton? SelectButton;
    public UiImage? WatchVideo;
    public UiText? FreeText;

    /// <summary>The caption and face of the free button once the ball is owned: it says so, in the quiet colours of a button that has done its work.</summary>
    public UiText? FreeDoneText;
    public Texture2D? SpentFreeFace;
    public UiText? AllUnlockedText;
    public UiText? noAdPop;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "SkipBG":
                Close(select: false);
                break;
            case "FreeVideo":
                FreeVideo();
                break;
            case "SelectBall":
                Close(select: true);
                break;
        }
    }

    /// <summary>A rewarded video for the ball; watched to the end, the processing pop-up settles it.</summary>
    public void FreeVideo()
    {
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            ScreenItems.SetShown(noAdPop?.GameObject, true);
            return;
        }

        videos.Show(watched =>
        {
            if (watched && !GameObject.IsDestroyed)
            {
                PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, ScreenNames.Processing);
            }
        });
    }

    /// <summary>The ball is now owned: the free button is spent and the select button takes over.</summary>
    public void RewardSettled()
    {
        if (FreeButton is not null)
        {
            FreeButton.Interactable = false;
            if (FreeButton.GetComponent<UiImage>() is { } face && SpentFreeFace is not null)
            {
                face.Texture = SpentFreeFace;
            }
        }

        ScreenItems.SetShown(WatchVideo?.GameObject, false);
        ScreenItems.SetShown(FreeText?.GameObject, false);
        ScreenItems.SetShown(FreeDoneText?.GameObject, true);
        ScreenItems.SetInteractable(SelectButton?.GameObject, true);
    }

    /// <summary>Locks (false) or unlocks the buttons and the back key while a pop-up is over the offer.</summary>
    public void CheckButton(bool status) => HoldInput(!status);

    protected override void Awake()
    {
        if (FreeCoinsAwardManager.Instance is not { } awards)
        {
            return;
        }

        awards.typesoffreeawards = TypesOfFreeAwards.WatchAVideo;
        awards.IsGetFreeBall = true;
    }

    protected override void Start()
    {
        Init();
        ScreenItems.SetShown(noAdPop?.GameObject, false);
        ScreenItems.SetShown(FreeDoneText?.GameObject, false);
        var awards = FreeCoinsAwardManager.Instance;
        awards?.GetFreeBallRandomEvents(BallName, BallPrice, BallTexture, BallDetailsTexture);
        if (awards is not { UnlockedBalls.Count: > 0 })
        {
            // Every ball is owned: there is no ball to show, and the free button has nothing to give.
            ScreenItems.SetShown(BallTexture?.GameObject, false);
            ScreenItems.SetShown(BallPrice?.GameObject, false);
            ScreenItems.Write(BallName, "");
            ScreenItems.Write(AllUnlockedText, Localization.Tr("All_Ball_Unlocked"));
            ScreenItems.SetInteractable(FreeButton?.GameObject, false);
        }

        ScreenItems.SetInteractable(SelectButton?.GameObject, false);

        ScreenLock.Take(this, Engine.FindComponent<GameOverScreenGUIItemsManager>());
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            Close(select: false);
        }
    }

    private void Close(bool select)
    {
        if (FreeCoinsAwardManager.Instance is { } awards)
        {
            awards.IsGetFreeBall = false;
            if (select)
            {
                awards.SelectTheBall();
            }
        }

        _screenManager?.closeScreenManager();
    }
}
