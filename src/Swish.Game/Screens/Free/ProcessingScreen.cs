using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Screens.End;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"ProcessingScreen": holds the continue offer for a moment while a free claim is checked, then grants it or shows the offline notice and gives the offer back.</summary>
/// <remarks>Only a video event is ever settled, and only online; any other claim is dropped without a reward.</remarks>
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
            Empty(OfflineText);
            ScreenItems.SetShown(ErrorTexture?.GameObject, false);
        }
        else
        {
            Empty(ProcessingText);
            if (ProcessingTexture is not null)
            {
                ProcessingTexture.Texture = null;
            }
        }

        var offer = GetMoreTimeGUIItemsManager.instance;
        offer?.CheckButton(false);
        offer?.OnPause();
    }

    protected override void OnHeld()
    {
        var offer = GetMoreTimeGUIItemsManager.instance;
        var awards = FreeCoinsAwardManager.Instance;
        if (online && awards is { typesoffreeawards: TypesOfFreeAwards.WatchAVideo } && offer is not null)
        {
            // The award manager turns the music back up as it settles.
            Engine.FindComponent<Equalizer>()?.SetVolume(true);
            awards.InternetEventsHandlingFromGetMorePage(offer);
        }
        else
        {
            offer?.CheckButton(true);
            offer?.OnResume();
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

    private static void Empty(UiText? label)
    {
        if (label is not null)
        {
            label.Text = "";
        }
    }
}
