using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"FreeCoinsScreen": 500 coins for a rewarded video, and the social buttons, which give no coins.</summary>
/// <remarks>
/// A watched video goes through the processing pop-up, which settles it: the coins are paid and the "AddCoin"
/// pop-up shows them before the balance here changes. The like and follow buttons open their configured pages,
/// and they and the Google+ and Twitter posts go through the same pop-up, which pays nothing for any of them; the
/// screen says so above them. Share puts the share text on the clipboard. The Facebook post takes the tap and
/// does nothing.
/// </remarks>
public sealed class FreeCoinsScreen : GUIItemsManager, IFreeRewardReceiver, ILockableScreen, ISingleton
{
    public static FreeCoinsScreen? instance => ManagerRegistry.Current<FreeCoinsScreen>();

    public UiText? TotalCoinText;
    public UiButton? WatchVideo;
    public UiButton? FBLike;
    public UiButton? TwitterFollow;
    public UiButton? GooglePlus;
    public UiButton? FBShare;
    public UiButton? TwitterShare;
    public UiButton? shareBtn;
    public GameObject? noAdPop;

    /// <summary>The reward being claimed.</summary>
    public TypesOfFreeAwards FreeAwards;

    /// <summary>Coins of the last reward paid here.</summary>
    public int GainedCoinValue;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "WatchVideo":
                FreeWatchVideo();
                break;
            case "FBLike":
                PlayClickSound();
                FreeLikeFB();
                break;
            case "TwitterFollow":
                PlayClickSound();
                FreeFollowTwitter();
                break;
            case "GooglePlus":
                PlayClickSound();
                FreeGoogleP();
                break;
            case "TwitterShare":
                PlayClickSound();
                FreeTwitterShare();
                break;
            case "shareBtn":
                PlayClickSound();
                Share();
                break;
            case "BackBG":
                PlayClickSound();
                BackBG();
                break;
        }
    }

    /// <summary>A rewarded video; watched to the end, the processing pop-up settles its 500 coins.</summary>
    public void FreeWatchVideo()
    {
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            PlayClickSound();
            ScreenItems.SetShown(noAdPop, true);
            return;
        }

        videos.Show(watched =>
        {
            if (watched && !GameObject.IsDestroyed)
            {
                PlayClickSound();
                rewardCoin();
            }
        });
    }

    public void rewardCoin() => Claim(TypesOfFreeAwards.WatchAVideo);

    public void FreeLikeFB() => Social(TypesOfFreeAwards.FacebookLike, Engine.Services.Settings.LikePageUrl);

    public void FreeFollowTwitter() => Social(TypesOfFreeAwards.TwitterFollow, Engine.Services.Settings.FollowPageUrl);

    public void FreeGoogleP() => Claim(TypesOfFreeAwards.GooglePlusShare);

    public void FreeTwitterShare()
    {
        Engine.Log.Write("Clicked Twitter");
        Claim(TypesOfFreeAwards.TwitterShare);
    }

    /// <summary>Puts the game's share text on the clipboard; the engine says on screen whether it worked.</summary>
    public void Share()
    {
        var text = string.Format(CultureInfo.InvariantCulture, Localization.Tr("ShareText"), Engine.Services.Settings.StorePageUrl);
        Engine.Services.Sharing.Share(text);
    }

    public void BackBG()
    {
        if (FreeCoinsAwardManager.Instance is { } awards)
        {
            awards.FreeCoinsPage = false;
        }

        _screenManager?.LoadScreen(Back());
    }

    /// <summary>Pays the reward being claimed, then shows the coins in the "AddCoin" pop-up.</summary>
    public void FreeCoinsSucceded()
    {
        var paid = FreeCoinsAwardManager.Instance?.PayFreeCoinsAward(FreeAwards) ?? 0;
        if (paid <= 0)
        {
            return;
        }

        GainedCoinValue = paid;
        DisableClaimed();
        PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, ScreenNames.AddCoin);
    }

    public void RewardSettled() => FreeCoinsSucceded();

    /// <summary>Locks (false) or unlocks the buttons and the back key while a pop-up is over the screen.</summary>
    public void CheckButton(bool status) => HoldInput(!status);

    /// <summary>Shows the coin balance.</summary>
    public void ShowBalance() => CoinPill.ShowBalance(TotalCoinText);

    protected override void Start()
    {
        Init();
        ScreenItems.SetShown(noAdPop, false);
        ShowBalance();
        if (FreeCoinsAwardManager.Instance is { } awards)
        {
            awards.FreeCoinsPage = true;
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            BackBG();
        }
    }

    private static string Back() => MainGameManager.instance?.ScreenbeforFreeInternetAwards is { Length: > 0 } before ? before : ScreenNames.MainMenu;

    // The page opens in the browser (or a notice says it could not); the check that follows pays nothing for it, as
    // a visit cannot be verified.
    private void Social(TypesOfFreeAwards award, string page)
    {
        WebPages.Open(Engine, page);
        Claim(award);
    }

    private void Claim(TypesOfFreeAwards award)
    {
        FreeAwards = award;
        PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, ScreenNames.Processing);
    }

    private void DisableClaimed()
    {
        var claimed = FreeAwards switch
        {
            TypesOfFreeAwards.FacebookLike => FBLike,
            TypesOfFreeAwards.TwitterFollow => TwitterFollow,
            TypesOfFreeAwards.GooglePlusShare => GooglePlus,
            _ => null,
        };
        if (claimed is not null)
        {
            claimed.Interactable = false;
        }
    }
}
