/*
 * Builds the music screen and fills in its SongSelectionScreenGUIItemsManager as it goes. The
 * header sits at fixed heights, the playlist of the Equalizer gives one button per clip, and the
 * player's controls are placed below the last of these. The controller receives the button
 * pictures, the song text and the two track lists from here.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Music;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MusicSelectionOption": the note, the track playing, a button per track of the playlist, the player's controls and the way back.</summary>
public static class MusicSelectionTemplate
{
    private static readonly Vector2 TrackSize = new(380f, 76f);

    public static Template Create() => new(ScreenNames.MusicSelection, root =>
    {
        var screen = root.AddComponent<SongSelectionScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("MusicIcon", new Vector2(270f, 96f), new Vector2(72f), UiArt.Icon(UiIcon.Music, 72f, UiPalette.Gold), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 172f), Localization.Tr("Music_Title"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        layout.Label("NowPlayingCaption", new Vector2(270f, 226f), Localization.Tr("Music_NowPlaying"), UiType.Caption, ItemEntry.Fade(0.15f), UiPalette.Muted, bold: false);
        screen.SongName = layout.Label("SongNameText", new Vector2(270f, 262f), "", UiType.Body + 3f, ItemEntry.Fade(0.15f), UiPalette.Gold).GetComponent<UiText>();

        screen.enabledImage = UiArt.Button(ButtonStyle.Accent, TrackSize);
        screen.disabledImage = UiArt.Button(ButtonStyle.Quiet, TrackSize);
        // Without an Equalizer in the scene the list is empty: the loop adds nothing and the
        // controls move up to y = 380.
        var tracks = root.Engine.FindComponent<Equalizer>()?._DefaultAudioClip.Select(c => c.Name).ToList() ?? [];
        for (var k = 0; k < tracks.Count; k++)
        {
            var centre = new Vector2(270f, 350f + (k * 96f));
            var entry = ItemEntry.Rise(0.15f + (k * 0.05f));
            // Picture and text are added in the same pass, so one index means the same track in
            // both lists and in the button's name: "Track0" is the first clip.
            screen.GameMusicPlayerButtons.Add(layout.Button("Track" + k, centre, TrackSize, screen.disabledImage, entry).GetComponent<UiImage>()!);
            screen.GameMusicPlayerNames.Add(layout.Label("Track" + k + "Text", centre - new Vector2(0f, 3f), tracks[k], UiType.Body + 1f, entry).GetComponent<UiText>()!);
        }

        var controls = ItemEntry.Pop(0.3f);
        // Follows the number of tracks: with three, the last button is centred at 350 + 2 * 96 =
        // 542 and the controls at 350 + 288 + 30 = 668.
        var y = 350f + (tracks.Count * 96f) + 30f;
        layout.IconButton("PreviousButton", new Vector2(150f, y), UiIcon.Previous, ButtonStyle.Quiet, controls, 76f);
        screen.playImage = UiArt.IconButton(UiIcon.Play, ButtonStyle.Primary, 96f);
        screen.pauseImage = UiArt.IconButton(UiIcon.Pause, ButtonStyle.Primary, 96f);
        screen.PlayPauseButton = layout.Button("PlayPauseButton", new Vector2(270f, y), new Vector2(96f), screen.pauseImage, controls).GetComponent<UiImage>();
        layout.IconButton("NextButton", new Vector2(390f, y), UiIcon.Next, ButtonStyle.Quiet, controls, 76f);
        layout.CaptionButton("BackBG", new Vector2(270f, 870f), new Vector2(320f, 84f), ButtonStyle.Quiet, Localization.Tr("Back"), ItemEntry.Rise(0.3f).AtBottom());
    });
}
