using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Music;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MusicSelectionOption": the game's tracks with the one playing marked, play and pause, the next and the previous track.</summary>
/// <remarks>
/// Everything goes through the music player on the court, so the equalizer follows; play and pause are the stored
/// music setting, the same as the main menu's switch. The marks follow the player as it moves on by itself.
/// </remarks>
public sealed class SongSelectionScreenGUIItemsManager : GUIItemsManager
{
    private const string TrackPrefix = "Track";

    /// <summary>The track buttons' faces and captions, in playlist order.</summary>
    public List<UiImage> GameMusicPlayerButtons { get; } = [];

    public List<UiText> GameMusicPlayerNames { get; } = [];

    public Texture2D? enabledImage;
    public Texture2D? disabledImage;
    public Texture2D? playImage;
    public Texture2D? pauseImage;
    public UiImage? PlayPauseButton;
    public UiText? SongName;

    private Equalizer? equalizer;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "PlayPauseButton":
                SoundToggles.SetMusic(Engine, !SoundToggles.MusicIsOn(Engine));
                break;
            case "NextButton":
                equalizer?.NextTrack();
                break;
            case "PreviousButton":
                equalizer?.PreviousTrack();
                break;
            case "BackBG":
                _screenManager?.LoadScreen(ScreenNames.MainMenu);
                break;
            default:
                if (item.Name.StartsWith(TrackPrefix, StringComparison.Ordinal)
                    && int.TryParse(item.Name.AsSpan(TrackPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                {
                    equalizer?.PlayTrack(index);
                    if (!SoundToggles.MusicIsOn(Engine))
                    {
                        SoundToggles.SetMusic(Engine, true);
                    }
                }

                break;
        }
    }

    protected override void Start()
    {
        Init();
        equalizer = Engine.FindComponent<Equalizer>();
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
            return;
        }

        ShowPlaying();
    }

    private void ShowPlaying()
    {
        var playing = equalizer?.i ?? -1;
        var on = SoundToggles.MusicIsOn(Engine);
        for (var k = 0; k < GameMusicPlayerButtons.Count; k++)
        {
            GameMusicPlayerButtons[k].Texture = k == playing ? enabledImage : disabledImage;
            GameMusicPlayerNames[k].Color = k == playing ? UiPalette.Ink : UiPalette.Muted;
        }

        if (PlayPauseButton is not null)
        {
            PlayPauseButton.Texture = on ? pauseImage : playImage;
        }

        if (SongName is not null && equalizer is { _DefaultAudioClip.Count: > 0 } player)
        {
            var name = player._DefaultAudioClip[Math.Clamp(playing, 0, player._DefaultAudioClip.Count - 1)].Name;
            SongName.Text = on ? name : Localization.Tr("Music_Paused");
        }
    }
}
