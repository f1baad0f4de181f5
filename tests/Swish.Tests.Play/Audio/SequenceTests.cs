/*
 * Checks that a note sequence sounds the same whether it is rendered up front or synthesised while
 * it plays, and that seeking, wrapping and replaying behave. The tests build a short looping
 * melody, turn it into a clip and pull blocks straight from the mixer of a headless engine. Exact
 * sample comparison is used where the synthesis starts from the same state, and loudness where a
 * jump makes the waveforms differ.
 */
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Audio.Synthesis;
using Swish.Platform.Hosting;

namespace Swish.Tests.Audio;

public sealed class SequenceTests
{
    private static readonly Instrument Pluck = new()
    {
        Wave = Waveform.Saw,
        Filter = FilterMode.LowPass,
        Cutoff = 1500f,
        FilterSweep = 2f,
        Amp = new Envelope(0.002f, 0.1f, 0.3f, 0.2f),
        ReverbSend = 0.3f,
        EchoSend = 0.2f,
    };

    /// <summary>
    /// Four notes start every 0.25 seconds and last 0.2, so the last one is let go at 0.95, just
    /// inside the one second sequence.
    /// </summary>
    private static Sequence Melody()
    {
        var sequence = new Sequence(1f) { Loops = true };
        int[] notes = [60, 64, 67, 72];
        for (var i = 0; i < notes.Length; i++)
        {
            sequence.AddNote(Pluck, i * 0.25f, 0.2f, notes[i], 0.8f);
        }

        return sequence;
    }

    private static float[] PlayThrough(AudioClip clip, float seconds)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        var output = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        // The output is mixed in blocks of 882 frames without stepping the host, so only these
        // calls move the source on. Math.Min shortens the last block when the length is not a
        // multiple of 882.
        for (var at = 0; at < output.Length; at += 882 * AudioMixer.Channels)
        {
            host.Engine.Audio.Mix(output.AsSpan(at, Math.Min(882 * AudioMixer.Channels, output.Length - at)));
        }

        return output;
    }

    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(s => s * s) / samples.Length);

    [Fact]
    public void AStreamingClipSoundsTheSameAsTheRenderedOneAndKnowsItsLength()
    {
        var sequence = Melody();
        var streamed = sequence.ToStreamingClip("melody");
        var rendered = sequence.Render("melody");

        Assert.True(streamed.IsGenerated);
        Assert.Equal(1f, streamed.Length);
        Assert.Equal(rendered.Frames, streamed.Frames);
        var a = PlayThrough(streamed, 1f);
        var b = PlayThrough(rendered, 1f);
        // Two silent clips would be equal as well, so the streamed one must first be shown to
        // sound.
        Assert.True(a.Max(MathF.Abs) > 0.05f);
        Assert.Equal(b, a);
    }

    [Fact]
    public void MovingIntoAStreamingClipPicksUpTheNotesAlreadySounding()
    {
        var clip = Melody().ToStreamingClip("melody");
        var whole = PlayThrough(clip, 1f);
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();

        // Into the second note. The room and echo start empty after a jump and the oscillators restart their
        // cycle, so the loudness is compared, not the waveform.
        source.TimeSamples = 11025 + 2000;
        var after = new float[2000];
        host.Engine.Audio.Mix(after);

        // The buffer is interleaved stereo, so frame 13025 begins at index 26050, and 2000 floats
        // cover 1000 frames, the same stretch that was mixed after the jump.
        var expected = whole.AsSpan((11025 + 2000) * 2, 2000).ToArray();
        Assert.InRange(Rms(after), Rms(expected) * 0.6f, Rms(expected) * 1.1f);
    }

    [Fact]
    public void ALoopingSequenceCarriesItsLastNoteIntoItsStart()
    {
        var sequence = new Sequence(0.5f) { Loops = true };
        // The note starts at 0.45 and lasts 0.2 seconds, so it runs 0.15 past the end of the 0.5
        // second sequence and must be heard at its start. With both sends at zero, that sound
        // cannot be a reverb or echo tail.
        sequence.AddNote(Pluck with { ReverbSend = 0f, EchoSend = 0f }, 0.45f, 0.2f, 69);

        var start = PlayThrough(sequence.Render("wrap"), 0.05f);

        Assert.True(start.Max(MathF.Abs) > 0.01f);
    }

    [Fact]
    public void PlayingAStreamedClipAgainSoundsLikeItsFirstPlay()
    {
        var clip = Melody().ToStreamingClip("melody");
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        var first = new float[4000];
        host.Engine.Audio.Mix(first);
        // 1.1 seconds outlast the one second clip, so the source ends by itself and the next Play
        // starts from the beginning.
        host.StepSeconds(1.1f);
        Assert.False(source.IsPlaying);

        // Its synthesiser is reused, but the room and echo of the last play must not ring into the new one.
        source.Play();
        var again = new float[4000];
        host.Engine.Audio.Mix(again);

        Assert.Equal(first, again);
    }
}
