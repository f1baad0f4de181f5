using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Shop;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"ProcessingScreen": holds the screen below for a moment while a free claim is checked, then settles it or shows the offline notice and gives the screen back.</summary>
/// <remarks>
/// The screen below is the first open of the free-coins screen, the continue offer, the coin screen, the shop and
/// the free-ball offer. Only a video reward is settled, and only online: on the free-coins screen its coins, on
/// the free-ball offer its ball, otherwise the continue offer's time or lives. Any other claim is dropped. However
/// the pop-up ends, the screen below is given back as it goes (<see cref="ScreenLock"/>).
/// </remarks>
public sealed class ProcessingScreen : TimedScreen, ISingleton
{
    public static ProcessingScreen? instance => ManagerRegistry.Current<ProcessingScreen>();

    public UiText? ProcessingText;
    public UiText? OfflineText;
    public UiImage? ProcessingTexture;
    public UiImage? ErrorTexture;

    private bool online;

    // The screen the claim was made on; a claim settles nothing for another screen that has taken its place.
    private GUIItemsManager? below;

    protected override float HoldSeconds => 1.5f;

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

        below = (GUIItemsManager?)Engine.FindComponent<FreeCoinsScreen>() ?? (GUIItemsManager?)Engine.FindComponent<GetMoreTimeGUIItemsManager>()
            ?? (GUIItemsManager?)Engine.FindComponent<CoinPurchaseGUIItemsManager>() ?? (GUIItemsManager?)Engine.FindComponent<ShopScreenGUIItemsManager>()
            ?? Engine.FindComponent<GetFreeBall>();
        ScreenLock.Take(this, below as ILockableScreen);
    }

    protected override void Update()
    {
        // The screen went (the continue offer ran out as it was claimed): the claim goes with it, and so does this pop-up.
        if (below is { GameObject.IsDestroyed: true })
        {
            Engine.Log.Write("The screen of a free claim has gone; nothing is settled");
            below = null;
            _screenManager?.closeScreenManager();
            return;
        }

        base.Update();
    }

    protected override void OnHeld()
    {
        // Offline, or with nothing to settle, the screen below comes back as it was when this pop-up goes.
        if (online && FreeCoinsAwardManager.Instance is { } awards)
        {
            Settle(awards);
        }

        _screenManager?.closeScreenManager();
    }

    private void Settle(FreeCoinsAwardManager awards)
    {
        if (below is FreeCoinsScreen freeCoins && awards.FreeCoinsPage)
        {
            if (freeCoins.FreeAwards is TypesOfFreeAwards.WatchAVideo or TypesOfFreeAwards.ShareApp)
            {
                MuteMusic();
                awards.InternetEventsHandlingFromFreeCoinsPage(freeCoins);
            }
        }
        else if (below is GetFreeBall freeBall && awards.typesoffreeawards == TypesOfFreeAwards.WatchAVideo && awards.IsGetFreeBall)
        {
            MuteMusic();
            awards.InternetEventsHandlingFromGetFreeBall(freeBall);
        }
        else if (below is GetMoreTimeGUIItemsManager offer && awards.typesoffreeawards == TypesOfFreeAwards.WatchAVideo && !awards.IsGetFreeBall)
        {
            MuteMusic();
            awards.InternetEventsHandlingFromGetMorePage(offer);
        }
    }

    // The award manager turns the music back up as it settles.
    private void MuteMusic() => Engine.FindComponent<Equalizer>()?.SetVolume(true);
}
