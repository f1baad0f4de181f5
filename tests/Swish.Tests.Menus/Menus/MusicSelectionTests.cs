/*
 * Opens the music screen by clicks on a headless menu and checks that three places agree on the
 * music's state: the Equalizer component that plays it, the textures and labels on the screen, and
 * the "Music" string in the engine's store. Every click is followed by engine steps before the
 * result is read. One test walks the track list across both of its ends, the other follows the
 * play switch from this screen back to the main menu.
 */
using Swish.Game.Music;
using Swish.Game.Screens.Menus;

namespace Swish.Tests.Menus;

/// <summary>The music screen drives the court's player: the track chosen plays and is marked, play and pause are the stored switch.</summary>
public sealed class MusicSelectionTests
{
    [Fact]
    public void TheChosenTrackPlaysAndIsMarkedAndNextWrapsToTheFirst()
    {
        using var menu = MenuGame.Start();
        menu.Click("MusicSelectionButton");
        var screen = menu.WaitFor<SongSelectionScreenGUIItemsManager>();
        var player = menu.Engine.FindComponent<Equalizer>()!;
        // The last track is chosen so that the next button has to wrap round to index 0 and the
        // previous button back again.
        var last = player._DefaultAudioClip.Count - 1;
        Assert.Equal(player._DefaultAudioClip.Count, screen.GameMusicPlayerButtons.Count);

        menu.Click("Track" + last);
        menu.Host.Step(3);
        Assert.Equal(last, player.i);
        Assert.Same(player._DefaultAudioClip[last], player.Source!.Clip);
        Assert.Equal(player._DefaultAudioClip[last].Name, menu.TextOf("SongNameText"));
        // One flag per track is expected, true only at the chosen index: with three tracks false,
        // false, true. A mark left on another button therefore fails too.
        Assert.Equal(Enumerable.Range(0, last + 1).Select(k => k == last), screen.GameMusicPlayerButtons.Select(b => b.Texture == screen.enabledImage));

        menu.Click("NextButton");
        menu.Host.Step(2);
        Assert.Equal(0, player.i);
        Assert.Same(screen.enabledImage, screen.GameMusicPlayerButtons[0].Texture);
        menu.Click("PreviousButton");
        menu.Host.Step(2);
        Assert.Equal(last, player.i);
    }

    [Fact]
    public void PlayAndPauseAreTheStoredMusicSwitch()
    {
        using var menu = MenuGame.Start();
        menu.Click("MusicSelectionButton");
        var screen = menu.WaitFor<SongSelectionScreenGUIItemsManager>();
        var player = menu.Engine.FindComponent<Equalizer>()!;

        menu.Click("PlayPauseButton");
        menu.Host.Step();
        Assert.Equal("MusicOff", menu.Engine.Store.GetString("Music"));
        Assert.True(player.mbPaused);
        Assert.Same(screen.playImage, screen.PlayPauseButton!.Texture);

        // Choosing a track while the music is off switches it on.
        menu.Click("Track1");
        menu.Host.Step();
        Assert.Equal("MusicOn", menu.Engine.Store.GetString("Music"));
        Assert.False(player.mbPaused);

        menu.Click("BackBG");
        menu.WaitFor<MainScreenGUIItemsManager>();
        // The main menu's own music object must reflect the switch that was changed on the other
        // screen.
        Assert.NotNull(menu.Engine.Find("MusicOn"));
    }
}
