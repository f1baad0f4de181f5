using Raylib_cs;
using Swish.Platform.Audio;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop.Audio;

/// <summary>Feeds the engine's mixer to the sound card through a raylib audio stream, topped up once a frame.</summary>
/// <remarks>
/// Without a sound device the mixer is pulled at the game clock's pace instead, exactly as in the headless
/// host, so playback positions, the music playlist and the equalizer behave the same, only silently.
/// </remarks>
internal sealed class AudioOutput : IDisposable
{
    // About 46 ms a buffer. Raylib double-buffers and we top up once a frame, so after a top-up the device holds
    // one to two buffers: any frame up to 46 ms passes without a gap. With half that, the 30 to 90 ms frames of a
    // software graphics driver cut holes into the music every second; the price is effects up to 93 ms late.
    private const int BufferFrames = 2048;

    // The first frames upload the court's pictures and meshes and can take a second or more: a stream started
    // then plays one buffer and falls silent until they are over. It starts after a frame of ordinary length,
    // or after this many frames whatever their length.
    private const float SettledFrameSeconds = 0.05f;
    private const int MostFramesBeforeStart = 10;

    private readonly AudioMixer mixer;
    private readonly float[] buffer = new float[BufferFrames * AudioMixer.Channels];
    private readonly AudioStream stream;
    private readonly bool device;
    private int framesBeforeStart;
    private bool started;

    private AudioOutput(AudioMixer mixer, bool device, AudioStream stream)
    {
        this.mixer = mixer;
        this.device = device;
        this.stream = stream;
    }

    /// <summary>Opens the default sound device, or falls back to silent pacing with one log line.</summary>
    public static AudioOutput Open(AudioMixer mixer, Log log)
    {
        AlsaErrors.Quiet();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("No sound device: the game runs silently");
            mixer.NoDevice = true;
            return new AudioOutput(mixer, false, default);
        }

        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        return new AudioOutput(mixer, true, stream);
    }

    /// <summary>Leaves the sound device closed: the mixer is pulled at the game clock's pace, silently.</summary>
    public static AudioOutput Silent(AudioMixer mixer, Log log)
    {
        log.Write("The sound device stays closed: the game runs silently");
        return new AudioOutput(mixer, false, default);
    }

    /// <summary>Hands the device every buffer it has finished playing, refilled from the mixer; call once per frame.</summary>
    public unsafe void Update(float frameSeconds)
    {
        if (!device)
        {
            mixer.Advance(frameSeconds);
            return;
        }

        if (!started)
        {
            // The very first frame has no length yet, so it never counts as settled.
            framesBeforeStart++;
            if ((framesBeforeStart == 1 || frameSeconds > SettledFrameSeconds) && framesBeforeStart < MostFramesBeforeStart)
            {
                return;
            }

            Raylib.PlayAudioStream(stream);
            started = true;
        }

        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Mix(buffer);
            fixed (float* samples = buffer)
            {
                Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (device)
        {
            Raylib.UnloadAudioStream(stream);
            Raylib.CloseAudioDevice();
        }
    }
}
