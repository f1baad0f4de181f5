/*
 * Pulls a clip's samples through in blocks of floats and writes them as 16-bit integers behind a
 * 44-byte header. The length is worked out before anything is written, so the header needs no
 * patching and the stream need not seek. If the clip supplies a generator, it is set to frame 0,
 * read in order and handed back at the end.
 */
namespace Swish.Platform.Audio;

/// <summary>Writes the start of a clip as a 16-bit PCM WAV file, so generated sound can be listened to anywhere.</summary>
public static class WavWriter
{
    private const int BlockFrames = 4096;

    /// <summary>Writes the first <paramref name="seconds"/> of <paramref name="clip"/> (all of it when shorter) to <paramref name="stream"/>.</summary>
    public static void Write(AudioClip clip, float seconds, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var frames = Math.Min(clip.Frames, (long)Math.Round((double)seconds * AudioMixer.SampleRate));
        var dataBytes = frames * clip.Channels * sizeof(short);
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        WriteHeader(writer, clip.Channels, dataBytes);
        var generator = clip.OpenGenerator();
        generator?.Seek(0);
        var block = new float[BlockFrames * clip.Channels];
        for (long frame = 0; frame < frames; frame += BlockFrames)
        {
            // The last block may be short: 10000 frames go out as 4096, 4096 and 1808.
            var count = (int)Math.Min(BlockFrames, frames - frame);
            var span = block.AsSpan(0, count * clip.Channels);
            clip.Read(frame, generator, span);
            foreach (var sample in span)
            {
                // Clamping first keeps loud samples from overflowing the short; 1 maps to 32767
                // and -1 to -32767.
                writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
            }
        }

        if (generator is not null)
        {
            clip.ReturnGenerator(generator);
        }
    }

    private static void WriteHeader(BinaryWriter writer, int channels, long dataBytes)
    {
        writer.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes for WAVE, 24 for the fmt chunk, 8 for
        // the data chunk's header, then the samples, so 400 data bytes give 436.
        writer.Write((uint)(36 + dataBytes));
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16u);
        writer.Write((ushort)1);
        writer.Write((ushort)channels);
        writer.Write((uint)AudioMixer.SampleRate);
        writer.Write((uint)(AudioMixer.SampleRate * channels * sizeof(short)));
        writer.Write((ushort)(channels * sizeof(short)));
        writer.Write((ushort)16);
        writer.Write("data"u8);
        writer.Write((uint)dataBytes);
    }
}
