namespace Swish.Platform.Audio;

/// <summary>One playing instance of a clip: where it stands and, for a generated clip, its own generator.</summary>
internal sealed class AudioVoice
{
    public AudioClip? Clip { get; private set; }

    public long Position { get; private set; }

    public float VolumeScale { get; set; } = 1f;

    public void Start(AudioClip clip, long frame)
    {
        Release();
        Clip = clip;
        Position = Math.Clamp(frame, 0, clip.Frames);
        Generator = clip.OpenGenerator();
        Generator?.Seek(Position);
    }

    public void Release()
    {
        if (Generator is not null)
        {
            // Must come before Clip is cleared, because the generator goes back to the clip that
            // opened it.
            Clip!.ReturnGenerator(Generator);
        }

        Clip = null;
        Generator = null;
        Position = 0;
    }

    private IAudioGenerator? Generator { get; set; }

    /// <summary>Moves on by <paramref name="frames"/>, adding them times <paramref name="gain"/> to the stereo <paramref name="output"/>; false once the clip has ended.</summary>
    /// <remarks>With an empty output the clip is not read (nor its generator run): only the place moves, ending and looping as when heard.</remarks>
    public bool Play(int frames, Span<float> output, float gain, bool loop, Span<float> scratch)
    {
        var clip = Clip!;
        var done = 0;
        while (done < frames)
        {
            var remaining = clip.Frames - Position;
            if (remaining <= 0)
            {
                if (!loop || clip.Frames == 0)
                {
                    return false;
                }

                Position = 0;
                Generator?.Rewind();
                continue;
            }

            var count = (int)Math.Min(frames - done, remaining);
            if (!output.IsEmpty)
            {
                Add(clip, Position, output.Slice(done * AudioMixer.Channels, count * AudioMixer.Channels), gain, scratch);
            }

            Position += count;
            done += count;
        }

        return loop || Position < clip.Frames;
    }

    private void Add(AudioClip clip, long position, Span<float> target, float gain, Span<float> scratch)
    {
        var count = target.Length / AudioMixer.Channels;
        var source = scratch[..(count * clip.Channels)];
        clip.Read(position, Generator, source);
        if (clip.Channels == 1)
        {
            for (var i = 0; i < count; i++)
            {
                var sample = source[i] * gain;
                target[2 * i] += sample;
                target[(2 * i) + 1] += sample;
            }
        }
        else
        {
            for (var i = 0; i < target.Length; i++)
            {
                target[i] += source[i] * gain;
            }
        }
    }
}
