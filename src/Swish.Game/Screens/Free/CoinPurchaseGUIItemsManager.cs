using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"CoinPurchase": coins without paying: 500 for a rewarded video, the way to the free-coins screen, and rating the game.</summary>
/// <remarks>The screen sells nothing. It goes back to the screen that opened it (<see cref="MainGameManager.Screenbeforcoin"/>).</remarks>
public sealed class CoinPurchaseGUIItemsManager : GUIItemsManager, ILockableScreen, ISingleton
{
    public static CoinPurchaseGUIItemsManager? instance => ManagerRegistry.Current<CoinPurchaseGUIItemsManager>();

    public UiText? TotalCoinText;

    /// <summary>Coins for one rewarded video.</summary>
    public int GetMoreVideoCoinsValue = 500;

    public GameObject? noAdPop;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "GetCoinAds":
                GetCoinAds();
                break;
            case "FreeBG":
                FreeBG();
                break;
            case "RateAndReview":
                RateAndReview();
                break;
            case "BackBG":
                BackBG();
                break;
        }
    }

    /// <summary>A rewarded video; watched to the end it pays <see cref="GetMoreVideoCoinsValue"/> coins, shown at once.</summary>
    public void GetCoinAds()
    {
        var videos = Engine.Services.Videos;
        if (!videos.IsReady)
        {
            ScreenItems.SetShown(noAdPop, true);
            return;
        }

        videos.Show(watched =>
        {
            if (watched && !GameObject.IsDestroyed)
            {
                WatchVideoCallBack();
            }
        });
    }

    public void WatchVideoCallBack()
    {
        if (InGameCoinManager.instance is not { } wallet)
        {
            return;
        }

        wallet.UpdateTotalCoinValue(GetMoreVideoCoinsValue);
        wallet.GainedCoinValue = GetMoreVideoCoinsValue;
        ShowBalance();
    }

    /// <summary>Offline the processing pop-up says so; online the free-coins screen opens.</summary>
    public void FreeBG()
    {
        if (GameSaveManager.instance?.IsInternetConnectionRequired == false)
        {
            PopUpLayer.Show(Engine, ScreenNames.PopupScreenManager, ScreenNames.Processing);
            return;
        }

        _screenManager?.LoadScreen(ScreenNames.FreeCoins);
        if (MainGameManager.instance is { } game)
        {
            game.ScreenbeforFreeInternetAwards = ScreenNames.CoinPurchase;
        }
    }

    /// <summary>Opens the game's store page for a rating, until the player has rated it.</summary>
    public void RateAndReview()
    {
        if (Engine.Store.HasKey(SaveKeys.RateApp))
        {
            return;
        }

        ShowBalance();
        WebPages.Open(Engine, Engine.Services.Settings.StorePageUrl);
    }

    public void BackBG() => _screenManager?.LoadScreen(Back());

    /// <summary>Locks (false) or unlocks the buttons and the back key while a pop-up is over the screen.</summary>
    public void CheckButton(bool status) => HoldInput(!status);

    /// <summary>Shows the coin balance.</summary>
    public void ShowBalance() => CoinPill.ShowBalance(TotalCoinText);

    protected override void Start()
    {
        Init();
        ScreenItems.SetShown(noAdPop, false);
        ShowBalance();
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(Back());
        }
    }

    private static string Back() => MainGameManager.instance?.Screenbeforcoin is { Length: > 0 } before ? before : ScreenNames.MainMenu;
}
