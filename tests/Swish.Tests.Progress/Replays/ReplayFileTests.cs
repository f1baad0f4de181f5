/*
 * Writes made-up games with ReplayWriter and reads them back with ReplayReader to pin down the
 * replay file format. Good games must come back unchanged, down to the bits of the frames' floats,
 * and a minute of play must stay small. Bad files must give no replay and one line saying why.
 * Changed leaves a spoiled file's check sum stale, while Resealed renews it so that something
 * other than the check sum has to refuse the file.
 */
using System.Numerics;
using Swish.Game.Replays;

namespace Swish.Tests.Replays;

public sealed class ReplayFileTests
{
    /// <summary>
    /// These values are hard to pack: fractions of a pixel, steps that are no whole number of
    /// milliseconds, a step of zero, a pointer at -40 and 2000, two key bits set at once and a
    /// negative zero.
    /// </summary>
    public static TheoryData<string, ReplayFrame[]> FrameKinds => new()
    {
        { "a player's game", ReplaySamples.PlayerGame().ToArray() },
        { "the bot's fractional pointer", [new(0.02f, new Vector2(10.25f, 3.125f), true, 0), new(0.02f, new Vector2(11.4f, 3.3f), true, 0), new(0.02f, new Vector2(12.1f, 3.9f), false, 0)] },
        { "odd time steps", [new(0.0166667f, Vector2.Zero, false, 0), new(0.1f, Vector2.Zero, false, 0), new(0f, Vector2.Zero, false, 0), new(1e-7f, Vector2.Zero, false, 0)] },
        { "keys and a pointer outside the window", [new(0.02f, new Vector2(-40, 2000), false, 1), new(0.02f, new Vector2(-40, 2000), false, 0b1000_0001), new(0.02f, new Vector2(-0f, 0), false, 0)] },
        { "no frames at all", [] },
    };

    [Theory]
    [MemberData(nameof(FrameKinds))]
    public void AReplayReadsBackBitForBit(string kind, ReplayFrame[] frames)
    {
        var replay = ReplaySamples.Game(frames);
        // The sample game puts events at frames.Count - 1, which is -1 without frames, so an empty
        // game has to go without events.
        if (frames.Length == 0)
        {
            replay = replay with { Events = [] };
        }

        var read = ReplayReader.Read(ReplayWriter.Write(replay));

        Assert.True(read.Replay is not null, $"{kind}: {read.Problem}");
        Assert.Equal(replay.Header, read.Replay.Header);
        Assert.Equal(replay.Result, read.Replay.Result);
        Assert.Equal(replay.Events, read.Replay.Events);
        Assert.Equal(frames.Length, read.Replay.Frames.Count);
        for (var i = 0; i < frames.Length; i++)
        {
            var (want, got) = (frames[i], read.Replay.Frames[i]);
            // Bits are compared because == holds between 0f and -0f, so a lost sign would pass
            // unseen.
            Assert.True(
                BitConverter.SingleToInt32Bits(want.Seconds) == BitConverter.SingleToInt32Bits(got.Seconds)
                && BitConverter.SingleToInt32Bits(want.Pointer.X) == BitConverter.SingleToInt32Bits(got.Pointer.X)
                && BitConverter.SingleToInt32Bits(want.Pointer.Y) == BitConverter.SingleToInt32Bits(got.Pointer.Y)
                && want.Pressed == got.Pressed && want.Keys == got.Keys,
                $"{kind}: frame {i} was {want}, read {got}");
        }
    }

    [Fact]
    public void ADailyGameKeepsItsDay()
    {
        var daily = ReplaySamples.Header with { Mode = 1, DailyDay = 20820 };

        var read = ReplayReader.Read(ReplayWriter.Write(ReplaySamples.Game([], daily) with { Events = [] }));

        Assert.Equal(20820, read.Replay?.Header.DailyDay);
    }

    [Fact]
    public void APlayersMinuteFitsInEightKilobytes()
    {
        // PlayerGame adds 91 frames a round until it has at least 3000, so 33 rounds give 3003.
        // The limit of 8192 bytes leaves under 3 bytes a frame, where the three floats alone would
        // take 12 unpacked.
        var file = ReplayWriter.Write(ReplaySamples.Game(ReplaySamples.PlayerGame()));

        Assert.InRange(file.Length, 1, 8 * 1024);
    }

    /// <summary>
    /// Each case pairs a way to spoil a good file with words the refusal must contain. The wrong
    /// mode and the extra bytes are resealed, or the stale check sum would be reported instead. The
    /// extra bytes replace the old four-byte check sum with 1, 2, 3 and four zeros for Reseal to
    /// fill.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Refusals => new()
    {
        { "another program's file", _ => "PK\u0003\u0004 not a replay at all"u8.ToArray(), "not a Swish replay" },
        { "an empty file", _ => [], "not a Swish replay" },
        { "a newer format", f => Resealed(f, b => b[4] = ReplayFormat.Version + 1), "newer than this game reads" },
        { "a flipped byte", f => Changed(f, b => b[20] ^= 0x10), "check sum does not match" },
        { "a cut-off file", f => f[..(f.Length / 2)], "check sum does not match" },
        { "a mode that does not exist", f => Resealed(f, b => b[HeaderModeOffset(b)] = 9), "mode of 9" },
        { "bytes after the result", f => Resealed([.. f[..^4], 1, 2, 3, 0, 0, 0, 0], _ => { }), "follow the result" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABadFileIsRefusedWithOneLine(string kind, Func<byte[], byte[]> spoil, string said)
    {
        var good = ReplayWriter.Write(ReplaySamples.Game(ReplaySamples.PlayerGame()));

        var read = ReplayReader.Read(spoil(good));

        Assert.True(read.Replay is null, kind);
        Assert.Contains(said, read.Problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', read.Problem!);
    }

    [Fact]
    public void FramesAddingUpToMoreThanAnHourAreRefused()
    {
        // 40,000 frames of 0.1 s add up to 4000 s, past the limit of 3600 s, though a single such
        // step is accepted in FrameKinds.
        var long_ = Enumerable.Repeat(new ReplayFrame(0.1f, Vector2.Zero, false, 0), 40_000).ToArray();

        var read = ReplayReader.Read(ReplayWriter.Write(ReplaySamples.Game(long_)));

        Assert.Contains("more than 3600 s", read.Problem, StringComparison.Ordinal);
    }

    // The mode byte follows the magic, the version, the build's length and text, two hashes and the seed.
    internal static int HeaderModeOffset(byte[] file) => 4 + 2 + 1 + file[6] + 8 + 8 + 4;

    private static byte[] Changed(byte[] file, Action<byte[]> change)
    {
        // The change is made to a copy, so the caller's bytes stay as they were.
        var copy = file.ToArray();
        change(copy);
        return copy;
    }

    private static byte[] Resealed(byte[] file, Action<byte[]> change)
    {
        var copy = Changed(file, change);
        ReplayWriter.Reseal(copy);
        return copy;
    }
}
