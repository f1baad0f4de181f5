/*
 * Drives audio sources through a headless engine and checks what the mixer puts out, sample by
 * sample. Each test builds its own host and attaches a source to a fresh object, usually with a
 * clip of constant value, so that the expected output is a plain number wherever in the clip the
 * mixer happens to be. Time moves in two ways: stepping the host makes it pull the mixer at the
 * clock's pace, while Pull mixes a block directly and returns it for inspection. The last test
 * replays scripted plays on two engines, one of which makes no sound, and compares the positions
 * frame by frame.
 */
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;

namespace Swish.Tests.Audio;

public sealed class AudioSourceTests
{
    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    /// <summary>
    /// The frame count is cut to a whole number, so 0.1 seconds gives about 4410 mono frames at
    /// 44100 Hz. Every sample is equal, which lets a test compare a whole block with one value.
    /// </summary>
    private static AudioClip Constant(float value, float seconds) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1);

    /// <summary>
    /// Without a clip the source can still sound through PlayOneShot, which the volume and knee
    /// tests rely on to keep a main clip out of the sum.
    /// </summary>
    private static AudioSource NewSource(HeadlessHost host, AudioClip? clip = null)
    {
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The count is in frames, and the buffer holds one float per channel for each, so the
    /// assertions over a block cover both channels at once.
    /// </summary>
    private static float[] Pull(HeadlessHost host, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        host.Engine.Audio.Mix(buffer);
        return buffer;
    }

    [Fact]
    public void AClipPlaysOnceThroughBothChannelsAndThenStops()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.5f, 0.1f));
        source.Play();

        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.Clip!.Length, 4);
        var first = Pull(host, 100);
        Assert.All(first, sample => Assert.Equal(0.5f, sample));

        // 0.12 seconds outlasts the 0.1 second clip, so the source must have stopped by itself,
        // with its time back at zero instead of resting at the clip's end.
        host.StepSeconds(0.12f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.All(Pull(host, 100), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void ALoopingClipWrapsAroundAndKeepsPlaying()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.25f, 0.05f));
        source.Loop = true;
        source.Play();

        // 0.26 seconds is a little over five passes of the 0.05 second clip, so the position must
        // have wrapped instead of growing.
        host.StepSeconds(0.26f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.05f);
        // 3000 frames are more than the roughly 2205 in the clip, so the block crosses the loop's
        // seam at least once; a gap there would show up as a sample other than 0.25.
        Assert.All(Pull(host, 3000), sample => Assert.Equal(0.25f, sample));
    }

    [Fact]
    public void PauseHoldsThePositionInSilenceAndPlayResumesFromIt()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.5f, 1f));
        source.Play();
        host.StepSeconds(0.2f);
        source.Pause();
        var held = source.Time;

        host.StepSeconds(0.5f);

        Assert.False(source.IsPlaying);
        // The comparison is exact because a paused source must not move at all during the half
        // second, whereas the check after resuming allows for rounding.
        Assert.Equal(held, source.Time);
        Assert.All(Pull(host, 500), sample => Assert.Equal(0f, sample));
        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(held, source.Time);
        host.StepSeconds(0.2f);
        Assert.Equal(held + 0.2f, source.Time, 3);
    }

    /// <summary>
    /// The expected level is 0.5 times the volume times the one-shot's scale, so 0.5 * 1 * 0.4
    /// gives 0.2. The last case shows the volume limited to 1: a setting of 2 still yields 0.5, not
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0.4f, 0.2f)]
    [InlineData(2f, 1f, 0.5f)]
    public void VolumeScalesTheSourceAndAOneShotAddsItsOwnScale(float volume, float oneShotScale, float expected)
    {
        using var host = NewHost();
        var source = NewSource(host);
        source.Volume = volume;
        source.PlayOneShot(Constant(0.5f, 0.1f), oneShotScale);

        Assert.All(Pull(host, 100), sample => Assert.Equal(expected, sample, 5));
    }

    [Fact]
    public void OneShotsSoundBesideTheClipAndStopEndsEverything()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.25f, 1f));
        source.Play();
        source.PlayOneShot(Constant(0.5f, 0.01f));
        // A null one-shot must be accepted and add nothing, or the sums below would be off.
        source.PlayOneShot(null);

        // 882 frames last 0.02 seconds, twice the one-shot's length. The first sample therefore
        // holds both sounds, 0.25 + 0.5 = 0.75, and the last only the clip's 0.25.
        var mixed = Pull(host, 882);
        Assert.Equal(0.75f, mixed[0], 5);
        Assert.Equal(0.25f, mixed[^1], 5);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.All(Pull(host, 100), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void SettingTheClipStopsWhatWasPlaying()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.5f, 1f));
        source.Play();
        host.StepSeconds(0.1f);

        source.Clip = Constant(0.25f, 1f);

        Assert.False(source.IsPlaying);
        Assert.True(source.Clip.IsReady);
        source.Play();
        // The old clip had run for 0.1 seconds, so a zero here proves that its position is not
        // carried over to the new clip.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void AnInactiveObjectIsSilentAndADestroyedSourceLeavesTheMixer()
    {
        using var host = NewHost();
        var source = NewSource(host, Constant(0.5f, 1f));
        source.Play();
        source.GameObject.SetActive(false);

        Assert.All(Pull(host, 100), sample => Assert.Equal(0f, sample));

        host.Engine.Destroy(source.GameObject);
        // The source count is read only after a step, so the test allows the removal to wait until
        // the engine's next frame.
        host.Step();
        Assert.Equal(0, host.Engine.Audio.SourceCount);
    }

    [Fact]
    public void TheHeadlessHostPullsTheMixerAtTheClocksPace()
    {
        using var host = NewHost();
        host.StepSeconds(1f);

        // The equality is exact: one second of stepping must mix 44100 frames, with none lost or
        // added by rounding in the single steps.
        Assert.Equal(AudioMixer.SampleRate, host.Engine.Audio.FramesMixed);
    }

    /// <summary>
    /// Up to a sum of 0.8 the lower and upper bounds meet, so the mix must pass unchanged. Above it
    /// the result is squeezed: 1.2 has to land between 0.9 and 1, and 3 between 0.99 and 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(1.2f, 0.9f)]
    [InlineData(3f, 0.99f)]
    public void TheMixBendsPeaksAboveTheKneeAndNeverPassesFullScale(float sum, float atLeast)
    {
        using var host = NewHost();
        var source = NewSource(host);
        // The level is split over two voices so that the bend is shown to act on their sum: for
        // 1.2 each voice is only 0.6, which alone would pass untouched.
        source.PlayOneShot(Constant(sum / 2f, 0.1f));
        source.PlayOneShot(Constant(sum / 2f, 0.1f));

        var mixed = Pull(host, 100);

        Assert.All(mixed, sample => Assert.InRange(sample, atLeast - 1e-6f, Math.Min(sum, 1f)));
    }

    // What the game does to a source before each frame; it may then read whether the source plays and where.
    public static TheoryData<string, Action<int, AudioSource, AudioClip>> Plays => new()
    {
        {
            "a clip that ends", (frame, source, clip) =>
            {
                if (frame == 0)
                {
                    source.Play();
                }
            }
        },
        {
            "a clip that loops", (frame, source, clip) =>
            {
                source.Loop = true;
                if (frame == 0)
                {
                    source.Play();
                }
            }
        },
        {
            "one-shots over each other", (frame, source, clip) =>
            {
                if (frame is 0 or 3)
                {
                    source.PlayOneShot(clip);
                }
            }
        },
        {
            "a clip paused and played on", (frame, source, clip) =>
            {
                if (frame is 0 or 7)
                {
                    source.Play();
                }
                else if (frame == 3)
                {
                    source.Pause();
                }
            }
        },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void AMixerThatMakesNoSoundMovesItsSourcesOnAsOneThatDoes(string play, Action<int, AudioSource, AudioClip> script)
    {
        (List<(bool Playing, long Place)> Seen, int Reads) Play(bool outcomeOnly)
        {
            // Both runs share the seed and the script and differ only in OutcomeOnly, so any
            // difference in what they saw comes from that option.
            using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1, OutcomeOnly = outcomeOnly });
            var generator = new CountingGenerator();
            // The factory hands out the same generator each time it is called, so Reads adds up
            // across all voices of the clip, overlapping one-shots included.
            var clip = AudioClip.FromGenerator("generated", 2, AudioMixer.SampleRate / 8, () => generator);
            var source = NewSource(host, clip);
            var seen = new List<(bool, long)>();
            for (var frame = 0; frame < 20; frame++)
            {
                script(frame, source, clip);
                host.Step();
                // The state is recorded after the step, so each entry shows the effect of that
                // frame's script call together with the time that passed.
                seen.Add((source.IsPlaying, source.TimeSamples));
            }

            if (outcomeOnly)
            {
                // This pull comes after the recording, so it cannot disturb the positions, and it
                // comes before Reads is returned, so even an explicit mix must not call the
                // generator.
                Assert.All(Pull(host, 100), sample => Assert.Equal(0f, sample));
            }

            return (seen, generator.Reads);
        }

        var heard = Play(outcomeOnly: false);
        var unheard = Play(outcomeOnly: true);

        Assert.Equal(heard.Seen, unheard.Seen);
        // Two runs in which nothing ever played would also be equal, so this and the next check
        // keep the comparison from passing emptily.
        Assert.Contains(heard.Seen, moment => moment.Playing);
        Assert.True(heard.Reads > 0, $"{play}: nothing was synthesised when mixing");
        Assert.Equal(0, unheard.Reads);
    }

    /// <summary>
    /// Seek and Rewind can be empty because the output is the same constant at every position; only
    /// the number of reads matters.
    /// </summary>
    private sealed class CountingGenerator : IAudioGenerator
    {
        public int Reads { get; private set; }

        public void Seek(long frame)
        {
        }

        public void Rewind()
        {
        }

        public void Read(Span<float> interleaved)
        {
            Reads++;
            interleaved.Fill(0.25f);
        }
    }
}
