using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Shop;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"ProcessingScreen": holds the screen below for a moment while a free claim is checked, then settles it or shows the offline notice and gives the screen back.</summary>
/// <remarks>
/// The screen below is the first open of the free-coins screen, the continue offer, the coin screen, the shop and
/// the free-ball offer. Only a video reward is settled, and only online: on the free-coins screen its coins, on
/// the free-ball offer its ball, otherwise the continue offer's time or lives. Any other claim is dropped and the
/// screen below is unlocked without a reward.
/// </remarks>
public sealed class ProcessingScreen : TimedScreen
{
    public static ProcessingScreen? instance { get; private set; }

    public UiText? ProcessingText;
    public UiText? OfflineText;
    public UiImage? ProcessingTexture;
    public UiImage? ErrorTexture;

    private bool online;

    protected override float HoldSeconds => 1.5f;

    protected override void Awake() => instance = this;

    protected override void OnShown()
    {
        online = GameSaveManager.instance?.IsInternetConnectionRequired ?? false;
        if (online)
        {
            ScreenItems.Write(OfflineText, "");
            ScreenItems.SetShown(ErrorTexture?.GameObject, false);
        }
        else
        {
            ScreenItems.Write(ProcessingText, "");
            if (ProcessingTexture is not null)
            {
                ProcessingTexture.Texture = null;
            }
        }

        Below(false);
    }

    protected override void OnHeld()
    {
        var awards = FreeCoinsAwardManager.Instance;
        var freeCoins = Engine.FindComponent<FreeCoinsScreen>();
        if (!online || awards is null)
        {
            Below(true);
        }
        else if (awards.FreeCoinsPage && freeCoins is not null)
        {
            if (freeCoins.FreeAwards is TypesOfFreeAwards.WatchAVideo or TypesOfFreeAwards.ShareApp)
            {
                MuteMusic();
                awards.InternetEventsHandlingFromFreeCoinsPage(freeCoins);
            }
            else
            {
                freeCoins.CheckButton(true);
            }
        }
        else if (awards.typesoffreeawards == TypesOfFreeAwards.WatchAVideo && awards.IsGetFreeBall && Engine.FindComponent<GetFreeBall>() is { } freeBall)
        {
            MuteMusic();
            awards.InternetEventsHandlingFromGetFreeBall(freeBall);
        }
        else if (awards.typesoffreeawards == TypesOfFreeAwards.WatchAVideo && !awards.IsGetFreeBall && Engine.FindComponent<GetMoreTimeGUIItemsManager>() is { } offer)
        {
            MuteMusic();
            awards.InternetEventsHandlingFromGetMorePage(offer);
        }
        else
        {
            // A claim with nothing to settle it for gives the screen below back as it was.
            Below(true);
        }

        _screenManager?.closeScreenManager();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // The award manager turns the music back up as it settles.
    private void MuteMusic() => Engine.FindComponent<Equalizer>()?.SetVolume(true);

    // Locks (false) or unlocks the screen this pop-up stands over; the continue offer's count-down waits meanwhile.
    private void Below(bool status)
    {
        if (Engine.FindComponent<FreeCoinsScreen>() is { } freeCoins)
        {
            freeCoins.CheckButton(status);
        }
        else if (Engine.FindComponent<GetMoreTimeGUIItemsManager>() is { } offer)
        {
            offer.CheckButton(status);
            if (status)
            {
                offer.OnResume();
            }
            else
            {
                offer.OnPause();
            }
        }
        else if (((ILockableScreen?)Engine.FindComponent<CoinPurchaseGUIItemsManager>() ?? (ILockableScreen?)Engine.FindComponent<ShopScreenGUIItemsManager>() ?? Engine.FindComponent<GetFreeBall>()) is { } screen)
        {
            screen.CheckButton(status);
        }
    }
}
