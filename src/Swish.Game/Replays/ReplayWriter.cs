/*
 * Turns a recorded game into the bytes of a replay file. The overload taking a whole replay
 * encodes its frames afresh and hands over to the other, which ReplayRecorder.Finish calls
 * directly with the encoder it filled during play. That one writes magic, version, header, frames,
 * events and result into a single sink, then seals it with a CRC. Values go out without names or
 * tags, so their order and widths are the format.
 */
namespace Swish.Game.Replays;

/// <summary>Writes replays in the current format (docs/replays.md).</summary>
public static class ReplayWriter
{
    /// <summary>The file of <paramref name="replay"/>.</summary>
    public static byte[] Write(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        var frames = new ReplayFrameEncoder(replay.Frames.Count * 2);
        foreach (var frame in replay.Frames)
        {
            frames.Append(frame);
        }

        return Write(replay.Header, frames, replay.Events, replay.Result);
    }

    /// <summary>The file of a game whose frames went into <paramref name="frames"/> as it was played.</summary>
    public static byte[] Write(ReplayHeader header, ReplayFrameEncoder frames, IReadOnlyList<ReplayEvent> events, ReplayResult result)
    {
        ArgumentNullException.ThrowIfNull(header);
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(result);
        var sink = new ByteSink(1024);
        sink.Bytes(ReplayFormat.Magic);
        sink.UInt16(ReplayFormat.Version);
        WriteHeader(sink, header);
        sink.VarUInt((ulong)frames.Count);
        sink.Bytes(frames.Finish());
        sink.VarUInt((ulong)events.Count);
        var last = 0;
        foreach (var e in events)
        {
            // Frames are stored as steps from the previous event: events at frames 10, 10 and 25
            // give 10, 0 and 15. The list must be in frame order, since a negative step would turn
            // into a huge unsigned number.
            sink.VarUInt((ulong)(e.Frame - last));
            sink.Byte((byte)e.Kind);
            sink.VarInt(e.A);
            sink.VarInt(e.B);
            last = e.Frame;
        }

        sink.VarUInt((ulong)result.Score);
        sink.VarUInt((ulong)result.Baskets);
        sink.VarUInt((ulong)result.BestCombo);
        sink.UInt64(result.StateHash);
        return Sealed(sink);
    }

    /// <summary>Puts a fresh seal on <paramref name="file"/>, as if it had been written so; for tests that edit a replay on purpose.</summary>
    public static void Reseal(Span<byte> file)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(file.Length, 4);
        var body = file[..^4];
        BitConverter.TryWriteBytes(file[^4..], Crc32.Of(body));
        // TryWriteBytes uses the machine's byte order, so a big-endian machine turns the four
        // bytes round to keep the seal little-endian.
        if (!BitConverter.IsLittleEndian)
        {
            file[^4..].Reverse();
        }
    }

    // A build name longer than the format keeps loses its end, never half a character.
    private static string Shortened(string build)
    {
        var kept = build;
        // The limit counts UTF-8 bytes, not chars, so the size is measured again after each cut.
        while (System.Text.Encoding.UTF8.GetByteCount(kept) > ReplayFormat.MaxBuildBytes)
        {
            kept = kept[..^1];
        }

        return kept;
    }

    private static byte[] Sealed(ByteSink sink)
    {
        // The CRC is computed before it is appended, so it covers everything but itself, as in
        // Reseal.
        sink.UInt32(Crc32.Of(sink.Written));
        return sink.Written.ToArray();
    }

    private static void WriteHeader(ByteSink sink, ReplayHeader header)
    {
        sink.Text(Shortened(header.Build));
        sink.UInt64(header.TuningHash);
        sink.UInt64(header.CatalogueHash);
        // Seeds span the whole int range; the cast keeps the bits, so -1 is written as 0xFFFFFFFF.
        sink.UInt32(unchecked((uint)header.Seed));
        sink.Byte((byte)header.Mode);
        // Bits 1, 8 and 16 tell which optional parts follow; 2 and 4 are settings in themselves.
        // Sound on, music off, both ladders and no daily day give 2 + 8 + 16 = 26.
        var flags = (header.DailyDay is null ? 0 : 1) | (header.SoundOn ? 2 : 0) | (header.MusicOn ? 4 : 0) | (header.Ladder is null ? 0 : 8) | (header.StoredLadder is null ? 0 : 16);
        sink.Byte((byte)flags);
        if (header.DailyDay is { } day)
        {
            sink.VarUInt((ulong)day);
        }

        sink.Byte((byte)header.Ball);
        sink.Byte((byte)header.Court);
        sink.Byte((byte)header.CoinLevel);
        sink.Byte((byte)header.TimeLevel);
        sink.Byte((byte)header.LifeLevel);
        if (header.Ladder is { } ladder)
        {
            foreach (var value in ladder.Values)
            {
                sink.VarInt(value);
            }

            sink.Single(ladder.RingScale);
            sink.Single(ladder.RingAcross);
        }

        foreach (var value in header.StoredLadder?.Values ?? [])
        {
            sink.VarInt(value);
        }
        sink.VarUInt((ulong)header.Coins);
        sink.Byte((byte)header.Language);
        sink.UInt16((ushort)header.Width);
        sink.UInt16((ushort)header.Height);
        sink.Double(header.ClockSeconds);
        sink.Double(header.PhysicsLag);
    }
}
