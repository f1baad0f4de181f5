namespace Swish.Platform.Audio;

/// <summary>A sound: either samples held in memory or a generator that makes them while the clip plays.</summary>
/// <remarks>Every clip runs at <see cref="AudioMixer.SampleRate"/> with one or two channels.</remarks>
public sealed class AudioClip
{
    private readonly float[]? samples;
    private readonly Func<IAudioGenerator>? openGenerator;

    // Generators given back by voices that finished, so starting a track again allocates nothing.
    private readonly Stack<IAudioGenerator> idleGenerators = new();

    private AudioClip(string name, int channels, long frames, float[]? samples, Func<IAudioGenerator>? openGenerator)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        Name = name;
        Channels = channels;
        Frames = frames;
        this.samples = samples;
        this.openGenerator = openGenerator;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Length in sample frames.</summary>
    public long Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)((double)Frames / AudioMixer.SampleRate);

    /// <summary>Whether the clip can be played now.</summary>
    /// <remarks>Always true here: a generated clip makes its samples while it plays, so nothing is loaded first.</remarks>
    public bool IsReady => true;

    /// <summary>True when the samples are made while the clip plays.</summary>
    public bool IsGenerated => openGenerator is not null;

    /// <summary>Makes a clip of samples held in memory, channels interleaved.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        if (interleaved.Length % channels != 0)
        {
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(interleaved));
        }

        return new AudioClip(name, channels, interleaved.Length / channels, interleaved, null);
    }

    /// <summary>Makes a clip of <paramref name="frames"/> frames whose samples come from a generator opened per voice.</summary>
    public static AudioClip FromGenerator(string name, int channels, long frames, Func<IAudioGenerator> openGenerator)
    {
        ArgumentNullException.ThrowIfNull(openGenerator);
        return new AudioClip(name, channels, frames, null, openGenerator);
    }

    /// <summary>Reads <paramref name="destination"/>.Length / channels frames starting at <paramref name="frame"/>.</summary>
    /// <remarks>A generated clip reads from <paramref name="generator"/>, which must stand at <paramref name="frame"/>.</remarks>
    internal void Read(long frame, IAudioGenerator? generator, Span<float> destination)
    {
        if (samples is not null)
        {
            samples.AsSpan((int)(frame * Channels), destination.Length).CopyTo(destination);
            return;
        }

        generator!.Read(destination);
    }

    /// <summary>A generator for a new voice: one given back earlier, else a new one; null for a clip of samples.</summary>
    /// <remarks>Clips may be shared by engines on different threads, so the idle list is locked.</remarks>
    internal IAudioGenerator? OpenGenerator()
    {
        if (openGenerator is null)
        {
            return null;
        }

        lock (idleGenerators)
        {
            if (idleGenerators.TryPop(out var idle))
            {
                return idle;
            }
        }

        return openGenerator();
    }

    /// <summary>Takes back a generator a voice no longer needs; the next voice seeks it before reading.</summary>
    internal void ReturnGenerator(IAudioGenerator generator)
    {
        lock (idleGenerators)
        {
            idleGenerators.Push(generator);
        }
    }
}
