/*
 * Tests the Equalizer as a playlist player: track changes, timing, pausing and muting. NewPlayer
 * puts an audio source, an analyzer and the player on one object and fills the playlist with
 * generated tones whose lengths set the timing. The tests then step simulated time and compare the
 * index i with the clip and state of the source. The caller owns the returned host and has to
 * dispose it.
 */
using Swish.Game.Music;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;

namespace Swish.Tests.Music;

public sealed class EqualizerTests
{
    /// <summary>
    /// The sample count sets the clip's length: half a second is half of SampleRate in mono
    /// samples. The constant value 0.1 is enough, as the tests look at timing and not at sound.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) =>
        AudioClip.FromSamples(name, Enumerable.Repeat(0.1f, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1);

    // Three short tracks of 1, 2 and 3 seconds, so the playlist's timing shows in a few seconds of game time.
    private static (HeadlessHost Host, Equalizer Equalizer) NewPlayer(params float[] lengths)
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var root = host.Engine.CreateObject("Music");
        root.AddComponent<AudioSource>();
        root.AddComponent<SpectrumAnalyzer>();
        var equalizer = root.AddComponent<Equalizer>();
        equalizer._DefaultAudioClip = [.. lengths.Select((length, index) => Tone($"Track{index}", length))];
        return (host, equalizer);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    public void NextAndPreviousWrapAroundThePlaylist(int from, bool next, int expected)
    {
        var (host, equalizer) = NewPlayer(1f, 2f, 3f);
        using var _ = host;
        host.Step(2);
        // Set after the player has started, so that the next or previous step counts from this
        // index.
        equalizer.i = from;

        if (next)
        {
            equalizer.NextTrack();
        }
        else
        {
            equalizer.PreviousTrack();
        }

        // Gives the player frames to carry out the change before the source is checked.
        host.Step(2);
        Assert.Equal(expected, equalizer.i);
        Assert.Equal($"Track{expected}", equalizer.Source!.Clip!.Name);
        Assert.True(equalizer.Source.IsPlaying);
        Assert.True(equalizer.mbTrackPlayMode);
    }

    [Fact]
    public void ThePlaylistAdvancesAtEachTracksLengthAndWrapsToTheFirst()
    {
        var (host, equalizer) = NewPlayer(1f, 2f, 0.5f);
        using var _ = host;
        host.Step(2);
        Assert.Equal(0, equalizer.i);
        Assert.Equal(1f, equalizer.trackLengthStart);

        // The tracks end at about 1, 3 and 3.5 seconds. The checks fall at about 1.1 seconds, in
        // track 1, and 3.7 seconds, back in track 0 before it ends again at 4.5.
        host.StepSeconds(1.1f);
        Assert.Equal(1, equalizer.i);
        Assert.True(equalizer.Source!.IsPlaying);

        host.StepSeconds(2.6f);
        Assert.Equal(0, equalizer.i);
    }

    [Fact]
    public void MusicOffForLongerThanTheTrackResumesALaterTrackFromItsStart()
    {
        var (host, equalizer) = NewPlayer(1f, 4f, 3f);
        using var _ = host;
        host.StepSeconds(0.5f);
        equalizer.PauseGame(true);

        // The playlist's clock runs on while the music is off. At 2.5 seconds track 0 is over and
        // track 1 is due until 5, so the index moves although nothing plays.
        host.StepSeconds(2f);
        Assert.False(equalizer.Source!.IsPlaying);
        Assert.Equal(1, equalizer.i);

        equalizer.PauseGame(false);
        // No frame is stepped after PauseGame(false), so the call itself must load the new clip
        // and start it from zero.
        Assert.True(equalizer.Source.IsPlaying);
        Assert.Equal("Track1", equalizer.Source.Clip!.Name);
        Assert.Equal(0f, equalizer.Source.Time);
    }

    [Fact]
    public void PausingWithinATrackResumesWhereItStopped()
    {
        var (host, equalizer) = NewPlayer(3f, 3f);
        using var _ = host;
        host.StepSeconds(1f);
        equalizer.PauseGame(true);
        var held = equalizer.Source!.Time;
        host.StepSeconds(0.5f);

        equalizer.PauseGame(false);

        Assert.Equal(0, equalizer.i);
        Assert.Equal(held, equalizer.Source.Time);
        // Rules out a held time of zero, with which the equality above would prove little.
        Assert.InRange(held, 0.9f, 1f);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void SetVolumeMutesAndRestores(bool muted, float volume)
    {
        var (host, equalizer) = NewPlayer(3f);
        using var _ = host;
        host.Step(2);

        equalizer.SetVolume(muted);

        Assert.Equal(volume, equalizer.Source!.Volume);
    }

    [Fact]
    public void AnEmptyPlaylistIsLoggedAndPlaysNothing()
    {
        var (host, equalizer) = NewPlayer();
        using var _ = host;

        host.StepSeconds(1f);
        // With no tracks there is no index to wrap to, so both calls must return without touching
        // the list.
        equalizer.NextTrack();
        equalizer.PreviousTrack();
        host.Step();

        Assert.Contains("No music tracks to play", host.Engine.Log.Lines);
        Assert.False(equalizer.Source!.IsPlaying);
    }

    // Plays the music source on its first frame, after the player has chosen its track and before its start check.
    private sealed class FirstRunMusic : Component
    {
        public AudioSource? Source { get; set; }

        protected internal override void Start() => Source?.Play();
    }

    [Fact]
    public void ATrackStartedBySomeoneElseIsTimedFromWhereItStandsAndPlaysOnce()
    {
        var (host, equalizer) = NewPlayer(1f, 2f);
        using var _ = host;
        // The component's Source is set before the first frame, since its Start runs then and does
        // nothing on null.
        host.Engine.CreateObject("Store").AddComponent<FirstRunMusic>().Source = equalizer.GetComponent<AudioSource>();

        host.StepSeconds(0.5f);
        Assert.True(equalizer.mbTrackPlayMode);
        Assert.Equal(0, equalizer.i);

        // At 1.1 seconds the one-second track is over. Index 1 shows that the playlist moved on
        // once, without giving track 0 a second run.
        host.StepSeconds(0.6f);
        Assert.Equal(1, equalizer.i);
        Assert.Equal("Track1", equalizer.Source!.Clip!.Name);
    }
}
