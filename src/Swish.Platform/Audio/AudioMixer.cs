using Swish.Platform.Numerics;

namespace Swish.Platform.Audio;

/// <summary>Adds every playing <see cref="AudioSource"/> into one interleaved stereo stream of 32-bit floats.</summary>
/// <remarks>
/// Hosts pull it: the desktop host as its sound device asks for more, a host without one through
/// <see cref="Advance"/> once per frame, so playback positions and spectra move with the game clock either way.
/// Called from the main thread only. A mixer that does not synthesise (a replay being checked) moves every source on
/// as far as a mix would and gives silence.
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>Sample frames per second of every clip and of the output.</summary>
    public const int SampleRate = 44100;

    /// <summary>Channels of the output: left and right, interleaved.</summary>
    public const int Channels = 2;

    // Work is done in blocks of this many frames so the buffers below never grow.
    private const int BlockFrames = 1024;

    private readonly List<AudioSource> sources = [];

    /// <summary>Makes a mixer; one that does not <paramref name="synthesises"/> moves its sources on without making their sound.</summary>
    public AudioMixer(bool synthesises = true) => Synthesises = synthesises;

    /// <summary>False when the sources are moved on without their sound being made: the output is silence.</summary>
    public bool Synthesises { get; }

    /// <summary>Host side: true when the host looked for a sound device and found none, so the game can tell the player.</summary>
    /// <remarks>False in the headless host and in runs that keep the device closed on purpose.</remarks>
    public bool NoDevice { get; set; }
    private readonly float[] own = new float[BlockFrames * Channels];
    private readonly float[] scratch = new float[BlockFrames * Channels];
    private readonly float[] discarded = new float[BlockFrames * Channels];
    private double framesOwed;
    private float volume = 1f;

    /// <summary>Loudness from 0 to 1 of the whole output; 1 by default.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sample frames produced since start-up.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Sources known to the mixer (those that have woken or played).</summary>
    public int SourceCount => sources.Count;

    /// <summary>Overwrites <paramref name="interleaved"/> (left, right, left, ...) with the next frames of every playing source.</summary>
    public void Mix(Span<float> interleaved)
    {
        if (interleaved.Length % Channels != 0)
        {
            throw new ArgumentException("The buffer must hold whole stereo frames.", nameof(interleaved));
        }

        interleaved.Clear();
        if (!Synthesises)
        {
            Skip(interleaved.Length / Channels);
            return;
        }

        for (var start = 0; start < interleaved.Length; start += BlockFrames * Channels)
        {
            var block = interleaved.Slice(start, Math.Min(BlockFrames * Channels, interleaved.Length - start));
            for (var i = 0; i < sources.Count; i++)
            {
                sources[i].MixInto(block, own.AsSpan(0, block.Length), scratch);
            }

            for (var i = 0; i < block.Length; i++)
            {
                block[i] = Limit(block[i] * volume);
            }
        }

        FramesMixed += interleaved.Length / Channels;
    }

    /// <summary>Mixes <paramref name="seconds"/> of sound and throws it away, for a host with no sound device.</summary>
    /// <remarks>Fractions of a frame carry over to the next call, so the mixer never drifts from the clock.</remarks>
    public void Advance(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        framesOwed += (double)seconds * SampleRate;

        // A 0.02 s frame in 32-bit floats is a hair under 882 samples; the tolerance keeps whole frames whole.
        var frames = (long)(framesOwed + 1e-3);
        framesOwed -= frames;
        while (frames > 0)
        {
            var count = (int)Math.Min(frames, BlockFrames);
            Mix(discarded.AsSpan(0, count * Channels));
            frames -= count;
        }
    }

    // Each source moves on by the whole stretch at once: its clips end, loop and free their voices where a mix in blocks would.
    private void Skip(int frames)
    {
        for (var i = 0; i < sources.Count; i++)
        {
            sources[i].Skip(frames);
        }

        FramesMixed += frames;
    }

    // Music and effects together can pass full scale; above the knee peaks are bent smoothly towards 1
    // instead of being cut flat, which would crackle.
    private static float Limit(float sample)
    {
        const float knee = 0.8f;
        var size = MathF.Abs(sample);
        if (size <= knee)
        {
            return sample;
        }

        return MathF.CopySign(knee + ((1f - knee) * StableMathF.Tanh((size - knee) / (1f - knee))), sample);
    }

    internal void Attach(AudioSource source) => sources.Add(source);

    internal void Detach(AudioSource source) => sources.Remove(source);
}
