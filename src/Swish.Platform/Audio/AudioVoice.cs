/*
 * Plays one clip from a frame position, adding it block by block to a stereo buffer. AudioSource
 * calls Start, then MixInto until it returns false, then Release, which leaves the voice ready for
 * another Start. Start seeks the generator and a loop rewinds it, keeping it in step with
 * Position.
 */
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

    /// <summary>Adds the next frames, times <paramref name="gain"/>, to the stereo <paramref name="output"/>; false once the clip has ended.</summary>
    public bool MixInto(Span<float> output, float gain, bool loop, Span<float> scratch)
    {
        var clip = Clip!;
        var frames = output.Length / AudioMixer.Channels;
        var done = 0;
        while (done < frames)
        {
            var remaining = clip.Frames - Position;
            if (remaining <= 0)
            {
                // Without the zero check an empty looping clip would spin here forever.
                if (!loop || clip.Frames == 0)
                {
                    return false;
                }

                Position = 0;
                Generator?.Rewind();
                continue;
            }

            // Stopping at the clip's end lets a loop wrap inside a block: with 300 frames left and
            // 1024 wanted, 300 are read, then the rest from frame 0.
            var count = (int)Math.Min(frames - done, remaining);
            var source = scratch[..(count * clip.Channels)];
            clip.Read(Position, Generator, source);
            var target = output.Slice(done * AudioMixer.Channels, count * AudioMixer.Channels);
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

            Position += count;
            done += count;
        }

        // A clip ending exactly on the block's edge reports its end now, not one block later.
        return loop || Position < clip.Frames;
    }
}
