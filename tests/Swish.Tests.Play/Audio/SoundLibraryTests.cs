/*
 * Checks the clips of the sound library as they would be written to a WAV file, for length,
 * loudness and clean edges, and checks the lists that players index by position.
 */
using Swish.Game.Scene.Sound;
using Swish.Platform.Audio;

namespace Swish.Tests.Audio;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// The names come from the library itself, so a clip added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> ClipNames => [.. SoundLibrary.Instance.ByName.Keys];

    /// <summary>
    /// Writes the whole clip as a WAV file in memory, skips the 44 bytes of header and scales the
    /// 16-bit samples to about -1 to 1, so 16384 becomes roughly 0.5.
    /// </summary>
    private static float[] Samples(AudioClip clip)
    {
        using var stream = new MemoryStream();
        WavWriter.Write(clip, clip.Length, stream);
        var bytes = stream.ToArray().AsSpan(44);
        var samples = new float[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BitConverter.ToInt16(bytes.Slice(2 * i, 2)) / 32767f;
        }

        return samples;
    }

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void EveryClipIsShortAudibleUnclippedAndStartsWithoutAClick(string name)
    {
        var clip = SoundLibrary.Instance.Get(name)!;
        var samples = Samples(clip);

        Assert.InRange(clip.Length, 0.05f, 3f);
        Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
        // Two samples at each end make a full frame for one channel as well as for two, so neither
        // side can start with a jump.
        Assert.True(MathF.Abs(samples[0]) < 0.02f && MathF.Abs(samples[1]) < 0.02f);
        Assert.True(samples[^2..].Max(MathF.Abs) < 0.01f, "the clip ends in silence");
    }

    [Fact]
    public void TheListsHoldTheEntriesThePlayersIndex()
    {
        var library = SoundLibrary.Instance;

        Assert.Equal(4, library.CountDown.Count);
        Assert.Equal(2, library.BallGoal.Count);
        Assert.NotEmpty(library.BallBounce);
        Assert.NotEmpty(library.FloorBounce);
        Assert.NotSame(library.CountDown[0], library.CountDown[3]);
        Assert.Null(library.Get("NoSuchSound"));
    }
}
