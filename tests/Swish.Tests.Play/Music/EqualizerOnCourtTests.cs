/*
 * Runs the whole game in Time Attack and checks the equalizer's place on the court, its audio
 * source and the stored music setting against one another. Play starts a game on the test's own
 * data folder and returns once the gameplay screen is up; the tests then click buttons and step
 * the host. Position tells the two states apart: NormalPosition while music is on, ChangePosition
 * while it is off. The helpers project segments to the screen and measure what the source puts
 * out.
 */
using System.Numerics;
using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;
using Swish.Tests.Menus;
using Swish.Tests.Progress;

namespace Swish.Tests.Music;

/// <summary>The equalizer in the real game: standing under the hoop while music plays, parked and silent while it is off.</summary>
public sealed class EqualizerOnCourtTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so saved settings don't leak between
    /// tests, while two games started within one test share them.
    /// </summary>
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void InPlayItStandsOnTheCourtBelowTheHoopAndFollowsTheMusic()
    {
        using var menu = Play();
        var host = menu.Host;
        var game = menu.Game;
        var equalizer = EqualizerOf(game);
        Assert.Equal(game.NormalPosition, game.EqualizerObject!.Transform.Position);
        Assert.True(equalizer.Source!.IsPlaying);
        Assert.Contains(equalizer.Source.Clip, GameMusic.Tracks);

        var hoop = ScreenOf(host, host.Engine.Find("Target")!.Transform.Position);
        var segments = Segments(game.EqualizerObject).Select(s => ScreenOf(host, s.Transform.Position)).ToList();
        Assert.All(segments, p => Assert.True(OnScreen(host, p), $"segment at {p} is off screen"));
        // Screen Y grows upwards, so the highest segment must stay more than 30 pixels under the
        // hoop.
        Assert.True(segments.Max(p => p.Y) < hoop.Y - 30f, $"the bars reach {segments.Max(p => p.Y)}, the hoop is at {hoop.Y}");

        // Over a few readings the bars rise and fall with the music.
        var levels = new HashSet<int>();
        // Twelve half-second steps cover six seconds of music; the set keeps the distinct levels
        // seen across the bars.
        for (var reading = 0; reading < 12; reading++)
        {
            host.StepSeconds(0.5f);
            levels.UnionWith(equalizer._EqualizerBars.Select(bar => bar.ShownLevel));
        }

        Assert.True(levels.Count >= 3, $"the bars only showed levels {string.Join(", ", levels)}");
    }

    [Fact]
    public void ThePauseScreensMusicSwitchParksItAndSilencesTheMusicAndBringsBothBack()
    {
        using var menu = Play();
        var game = menu.Game;
        var equalizer = EqualizerOf(game);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();

        // The switch is named after what a click does: "MusicOff" shows while music plays.
        menu.Click(SoundToggles.MusicOff);
        // Taken right after the click. The host then runs for another second, so an equal time
        // below shows that the source is held and not just muted.
        var parkedAt = equalizer.Source!.Time;
        menu.Host.StepSeconds(1f);
        Assert.Equal("MusicOff", menu.Engine.Store.GetString(SaveKeys.Music));
        Assert.Equal(game.ChangePosition, game.EqualizerObject!.Transform.Position);
        Assert.All(Segments(game.EqualizerObject), s => Assert.False(OnScreen(menu.Host, ScreenOf(menu.Host, s.Transform.Position))));
        Assert.False(equalizer.Source.IsPlaying);
        Assert.Equal(parkedAt, equalizer.Source.Time);
        Assert.Equal(0f, Loudness(equalizer.Source));

        menu.Click(SoundToggles.MusicOn);
        // The source needs some frames to move on before its time and its spectrum can show that
        // it plays again.
        menu.Host.StepSeconds(0.5f);
        Assert.Equal("MusicOn", menu.Engine.Store.GetString(SaveKeys.Music));
        Assert.Equal(game.NormalPosition, game.EqualizerObject.Transform.Position);
        Assert.True(equalizer.Source.IsPlaying);
        Assert.True(equalizer.Source.Time > parkedAt);
        Assert.True(Loudness(equalizer.Source) > 0f);
    }

    /// <summary>
    /// Both cases start at track 0. Going back wraps to index 2, which holds only while the
    /// playlist has three tracks.
    /// </summary>
    [Theory]
    [InlineData("NextButton(Game)", 1)]
    [InlineData("PreviousButton(Game)", 2)]
    public void ThePauseScreensTrackButtonsChangeTheTrackThatPlays(string button, int expected)
    {
        using var menu = Play();
        var equalizer = EqualizerOf(menu.Game);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        Assert.Equal(0, equalizer.i);

        menu.Click(button);
        menu.Host.StepSeconds(0.2f);
        Assert.Equal(expected, equalizer.i);
        Assert.Same(GameMusic.Tracks[expected], equalizer.Source!.Clip);
        Assert.True(equalizer.Source.IsPlaying);
    }

    [Fact]
    public void AGameStartedWithMusicOffStoredStartsWithItParkedAndSilent()
    {
        // The inner block disposes the first game before the second one opens the same folder,
        // where it has to find the stored setting.
        using (var first = Play())
        {
            first.Engine.Store.SetString(SaveKeys.Music, "MusicOff");
        }

        using var menu = Play();
        var game = menu.Game;
        // A second of play leaves time for a late start of the music to show up.
        menu.Host.StepSeconds(1f);
        Assert.Equal(game.ChangePosition, game.EqualizerObject!.Transform.Position);
        Assert.False(EqualizerOf(game).Source!.IsPlaying);
        Assert.Equal(0f, Loudness(EqualizerOf(game).Source!));
    }

    // The game on this test's own data folder, led into Time Attack from its main menu.
    private MenuGame Play()
    {
        var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 3 }, "--play", "timeattack");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        return menu;
    }

    private static Equalizer EqualizerOf(MainGameManager game) => game.EqualizerObject!.GetComponent<Equalizer>()!;

    /// <summary>
    /// Segments sit two levels under the root: EqualizerBars, then a bar, then its children. The
    /// name filter skips whatever else a bar holds. The query is lazy and walks the tree again each
    /// time it is enumerated.
    /// </summary>
    private static IEnumerable<GameObject> Segments(GameObject root) =>
        root.Transform.Find("EqualizerBars")!.Children
            .SelectMany(bar => bar.Children)
            .Select(t => t.GameObject)
            .Where(s => s.Name.StartsWith("Segment", StringComparison.Ordinal));

    private static Vector3 ScreenOf(HeadlessHost host, Vector3 world) => host.Engine.MainCamera!.WorldToScreenPoint(world);

    /// <summary>
    /// Z is the depth in front of the camera. Without that check a point behind the camera could
    /// project to an X and Y inside the screen and count as visible.
    /// </summary>
    private static bool OnScreen(HeadlessHost host, Vector3 p) =>
        p.Z > 0f && p.X >= 0f && p.X <= host.Engine.Screen.Width && p.Y >= 0f && p.Y <= host.Engine.Screen.Height;

    // What the source last put out, summed over the spectrum: exactly 0 for silence.
    private static float Loudness(AudioSource source)
    {
        // The bins are magnitudes, so they can't cancel each other out in the sum.
        var spectrum = new float[128];
        source.GetSpectrumData(spectrum, 0, SpectrumWindow.BlackmanHarris);
        return spectrum.Sum();
    }
}
