using Swish.Platform.Scene;

namespace Swish.Platform.Audio;

/// <summary>Plays a clip, and any number of fire-and-forget one-shots, through the engine's mixer.</summary>
/// <remarks>
/// A source sounds only while its object is active and the component enabled; otherwise it holds its place.
/// It keeps the last frames it sent to the mixer, so <see cref="GetSpectrumData"/> shows what it really played.
/// </remarks>
public sealed class AudioSource : Component
{
    private const int MinSpectrumSize = 64;
    private const int MaxSpectrumSize = 8192;

    private readonly AudioVoice main = new();
    private readonly List<AudioVoice> oneShots = [];
    private readonly Stack<AudioVoice> spareVoices = new();
    private AudioClip? clip;
    private bool mainPlaying;
    private bool paused;
    private bool attached;
    private float volume = 1f;
    private float[] history = new float[1024 * AudioMixer.Channels];
    private int historyWrite;
    private int silentFrames;
    private SpectrumReader? spectrum;

    /// <summary>The clip <see cref="Play"/> plays; setting it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            mainPlaying = false;
            main.Release();
            clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1 of everything this source plays; 1 by default.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether <see cref="Clip"/> starts again from its beginning when it ends; off by default.</summary>
    public bool Loop { get; set; }

    /// <summary>True while the clip or a one-shot is sounding; false when stopped or paused.</summary>
    public bool IsPlaying => !paused && (mainPlaying || oneShots.Count > 0);

    /// <summary>Position of the clip in seconds; 0 when it is stopped. Setting it moves a playing or paused clip.</summary>
    public float Time
    {
        get => (float)((double)TimeSamples / AudioMixer.SampleRate);
        set => TimeSamples = (long)Math.Round((double)value * AudioMixer.SampleRate);
    }

    /// <summary>Position of the clip in sample frames.</summary>
    public long TimeSamples
    {
        get => mainPlaying ? main.Position : 0;
        set
        {
            if (mainPlaying && clip is not null)
            {
                main.Start(clip, value);
            }
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, or resumes it where it was paused.</summary>
    public void Play()
    {
        if (paused && mainPlaying)
        {
            paused = false;
            return;
        }

        paused = false;
        if (clip is null)
        {
            return;
        }

        Attach();
        main.Start(clip, 0);
        mainPlaying = true;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (mainPlaying || oneShots.Count > 0)
        {
            paused = true;
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        mainPlaying = false;
        paused = false;
        main.Release();
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            Retire(i);
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once beside whatever else plays, at <paramref name="volumeScale"/> times <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            return;
        }

        Attach();
        var voice = spareVoices.Count > 0 ? spareVoices.Pop() : new AudioVoice();
        voice.VolumeScale = Math.Max(0f, volumeScale);
        voice.Start(oneShot, 0);
        oneShots.Add(voice);
    }

    /// <summary>Fills <paramref name="samples"/> with the spectrum magnitudes of what this source last played.</summary>
    /// <param name="samples">Receives the magnitudes, lowest frequency first; its length (a power of two from 64 to 8192) is the bin count.</param>
    /// <param name="channel">0 for the left channel, 1 for the right.</param>
    /// <param name="window">The window applied to the samples before the transform.</param>
    /// <remarks>Bin k is centred on k * 44100 / (2 * length) Hz, taken over the last 2 * length frames.</remarks>
    public void GetSpectrumData(float[] samples, int channel, SpectrumWindow window)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length < MinSpectrumSize || samples.Length > MaxSpectrumSize || !int.IsPow2(samples.Length))
        {
            throw new ArgumentException("The spectrum length must be a power of two from 64 to 8192.", nameof(samples));
        }

        ArgumentOutOfRangeException.ThrowIfNegative(channel);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(channel, AudioMixer.Channels);

        // A mixer that makes no sound has nothing to show: the spectrum of silence.
        if (!Engine.Audio.Synthesises)
        {
            Array.Clear(samples);
            return;
        }

        EnsureHistory(samples.Length * 2);
        spectrum ??= new SpectrumReader();
        spectrum.Read(history, history.Length / AudioMixer.Channels, historyWrite, channel, window, samples);
    }

    /// <inheritdoc/>
    protected internal override void Awake() => Attach();

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        Stop();
        if (attached)
        {
            Engine.Audio.Detach(this);
            attached = false;
        }
    }

    /// <summary>Adds this source's next frames to <paramref name="output"/> and remembers them; <paramref name="own"/> and <paramref name="scratch"/> are work space.</summary>
    internal void MixInto(Span<float> output, Span<float> own, Span<float> scratch)
    {
        if (!Sounding)
        {
            RememberSilence(output.Length / AudioMixer.Channels);
            return;
        }

        own.Clear();
        MoveOn(output.Length / AudioMixer.Channels, own, scratch);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] += own[i];
        }

        Remember(own);
    }

    /// <summary>Moves the clip and the one-shots on by <paramref name="frames"/> without making their sound.</summary>
    internal void Skip(int frames)
    {
        if (Sounding)
        {
            MoveOn(frames, [], []);
        }
    }

    private bool Sounding => !paused && (mainPlaying || oneShots.Count > 0) && IsActiveAndEnabled;

    // With no place to put them (a source moved on unheard) the frames are not made.
    private void MoveOn(int frames, Span<float> own, Span<float> scratch)
    {
        if (mainPlaying && !main.Play(frames, own, volume, Loop, scratch))
        {
            mainPlaying = false;
            main.Release();
        }

        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            if (!oneShots[i].Play(frames, own, volume * oneShots[i].VolumeScale, loop: false, scratch))
            {
                Retire(i);
            }
        }
    }

    // Finished one-shot voices are kept for the next, so a game full of bounces allocates nothing per sound.
    private void Retire(int index)
    {
        var voice = oneShots[index];
        oneShots.RemoveAt(index);
        voice.Release();
        spareVoices.Push(voice);
    }

    private void Attach()
    {
        if (!attached && GameObject is not null)
        {
            Engine.Audio.Attach(this);
            attached = true;
        }
    }

    private void Remember(ReadOnlySpan<float> frames)
    {
        silentFrames = 0;
        var ringFrames = history.Length / AudioMixer.Channels;
        var count = frames.Length / AudioMixer.Channels;
        for (var i = 0; i < count; i++)
        {
            var at = historyWrite * AudioMixer.Channels;
            history[at] = frames[2 * i];
            history[at + 1] = frames[(2 * i) + 1];
            historyWrite = (historyWrite + 1) % ringFrames;
        }
    }

    private void RememberSilence(int count)
    {
        // Once the whole ring is silent there is nothing left to overwrite.
        var ringFrames = history.Length / AudioMixer.Channels;
        if (silentFrames >= ringFrames)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var at = historyWrite * AudioMixer.Channels;
            history[at] = 0f;
            history[at + 1] = 0f;
            historyWrite = (historyWrite + 1) % ringFrames;
        }

        silentFrames += count;
    }

    private void EnsureHistory(int frames)
    {
        var ringFrames = history.Length / AudioMixer.Channels;
        if (ringFrames >= frames)
        {
            return;
        }

        // Unroll the ring into the larger one so the most recent frames stay the most recent.
        var larger = new float[frames * AudioMixer.Channels];
        for (var i = 0; i < ringFrames; i++)
        {
            var from = ((historyWrite + i) % ringFrames) * AudioMixer.Channels;
            var to = (frames - ringFrames + i) * AudioMixer.Channels;
            larger[to] = history[from];
            larger[to + 1] = history[from + 1];
        }

        history = larger;
        historyWrite = 0;
    }
}
