/*
 * Turns the bytes of a replay file back into a Replay, or into a one-line reason for refusing
 * them. ReadFile checks the file's size and loads it; Read then checks the magic, the version and
 * the check sum before Body parses anything. Body reads header, frames, events and result in that
 * order through one ByteSource passed by reference, so each step starts where the last one
 * stopped. The parsing steps throw InvalidDataException on a value out of range, and Read turns it
 * into a refusal. Frames undoes what ReplayFrameEncoder writes, so the two must change together.
 */
using System.Numerics;

namespace Swish.Game.Replays;

/// <summary>Reads replay files from anywhere: a damaged, foreign or too-new file is refused with one line, never thrown.</summary>
public static class ReplayReader
{
    /// <summary>Reads the file at <paramref name="path"/>.</summary>
    public static ReplayLoad ReadFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                return ReplayLoad.Refused($"there is no file {path}");
            }

            // The length is checked before the bytes are loaded, so an oversized file costs no
            // memory.
            return info.Length > ReplayFormat.MaxFileBytes
                ? ReplayLoad.Refused($"{path} is {info.Length} bytes, more than any replay")
                : Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReplayLoad.Refused($"{path} cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads a replay from <paramref name="file"/>.</summary>
    public static ReplayLoad Read(ReadOnlySpan<byte> file)
    {
        // The two extra bytes are the version, so the UInt16 read below has its bytes once this
        // passes.
        if (file.Length < ReplayFormat.Magic.Length + 2 || !file[..ReplayFormat.Magic.Length].SequenceEqual(ReplayFormat.Magic))
        {
            return ReplayLoad.Refused("not a Swish replay");
        }

        var source = new ByteSource(file);
        source.Bytes(ReplayFormat.Magic.Length);
        var version = source.UInt16();
        // Tested before the check sum, so a newer file is answered with advice to update and not
        // called damaged.
        if (version > ReplayFormat.Version)
        {
            return ReplayLoad.Refused($"a replay of format {version}, newer than this game reads ({ReplayFormat.Version}): update the game");
        }

        // Bytes handed straight to Read have not passed ReadFile's size limit, so it is applied
        // here too.
        if (version == 0 || file.Length > ReplayFormat.MaxFileBytes)
        {
            return ReplayLoad.Refused($"a replay of an unknown format {version}");
        }

        // The last four bytes hold the CRC-32 of everything before them, magic and version
        // included. The length test comes first because both slices need at least four bytes.
        if (file.Length < 10 || Crc32.Of(file[..^4]) != BitConverter.ToUInt32(file[^4..]))
        {
            return ReplayLoad.Refused("the replay is damaged (its check sum does not match)");
        }

        try
        {
            return ReplayLoad.Of(Body(ref source, file.Length - 4));
        }
        catch (InvalidDataException e)
        {
            return ReplayLoad.Refused($"the replay is damaged: {e.Message}");
        }
    }

    /// <summary>
    /// The end is the offset where the check sum begins; parsing must stop exactly there.
    /// </summary>
    private static Replay Body(ref ByteSource source, int end)
    {
        var header = Header(ref source);
        var frames = Frames(ref source);
        var events = Events(ref source, frames.Count, header);
        // Arguments are evaluated left to right, so their order here is the order of the fields in
        // the file.
        var result = new ReplayResult(
            (int)source.VarUInt(int.MaxValue),
            (int)source.VarUInt(int.MaxValue),
            (int)source.VarUInt(int.MaxValue),
            source.UInt64());
        if (source.Position != end)
        {
            throw new InvalidDataException($"{end - source.Position} bytes follow the result");
        }

        return new Replay(header, frames, events, result);
    }

    /// <summary>
    /// Reads happen in the order written, initialisers included, so moving a property line that
    /// reads from the source changes the format. The day, when present, comes before the ball.
    /// </summary>
    private static ReplayHeader Header(ref ByteSource source)
    {
        var build = source.Text(ReplayFormat.MaxBuildBytes);
        var tuning = source.UInt64();
        var catalogue = source.UInt64();
        // The seed is stored as its 32 bits, so 0xFFFFFFFF comes back as -1.
        var seed = unchecked((int)source.UInt32());
        var mode = Bounded(source.Byte(), 1, 3, "mode");
        var flags = source.Byte();
        // Five flag bits are known (1, 2, 4, 8, 16); a value of 32 or more has an unknown one and
        // is refused.
        if ((flags & ~31) != 0)
        {
            throw new InvalidDataException($"unknown header flags {flags}");
        }

        int? day = (flags & 1) != 0 ? (int)source.VarUInt(1_000_000) : null;
        var header = new ReplayHeader
        {
            Build = build,
            TuningHash = tuning,
            CatalogueHash = catalogue,
            Seed = seed,
            Mode = mode,
            DailyDay = day,
            SoundOn = (flags & 2) != 0,
            MusicOn = (flags & 4) != 0,
            Ball = Bounded(source.Byte(), 0, Economy.BallCatalogue.Count - 1, "ball"),
            Court = Bounded(source.Byte(), 0, Economy.EnvironmentCatalogue.Count - 1, "court"),
            CoinLevel = Bounded(source.Byte(), 0, 64, "coin upgrade level"),
            TimeLevel = Bounded(source.Byte(), 0, 64, "time upgrade level"),
            LifeLevel = Bounded(source.Byte(), 0, 64, "life upgrade level"),
            Ladder = (flags & 8) != 0 ? Ladder(ref source, withRing: true) : null,
            StoredLadder = (flags & 16) != 0 ? Ladder(ref source, withRing: false) : null,
            Coins = (int)source.VarUInt(int.MaxValue),
            Language = Bounded(source.Byte(), 0, 5, "language"),
            Width = Bounded(source.UInt16(), 200, 8192, "width"),
            Height = Bounded(source.UInt16(), 200, 8192, "height"),
            ClockSeconds = source.Double(),
            PhysicsLag = source.Double(),
        };
        // NaN would pass the range comparison, since it is neither below 0 nor above 1e9, hence
        // the separate finite test.
        if (!double.IsFinite(header.ClockSeconds) || header.ClockSeconds is < 0 or > 1e9)
        {
            throw new InvalidDataException("a clock out of range");
        }

        return double.IsFinite(header.PhysicsLag) && header.PhysicsLag is >= 0 and < 1
            ? header
            : throw new InvalidDataException("a physics lag out of range");
    }

    /// <summary>
    /// Reads the seven values in the order of ReplayLadder.Keys, then the two ring sizes if
    /// withRing is set; otherwise both sizes are 1 and take no bytes.
    /// </summary>
    private static ReplayLadder Ladder(ref ByteSource source, bool withRing)
    {
        var values = new int[ReplayLadder.Keys.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var value = source.VarInt();
            values[i] = value is >= int.MinValue and <= int.MaxValue ? (int)value : throw new InvalidDataException("a ladder value out of range");
        }

        if (!withRing)
        {
            return new ReplayLadder(values[0], values[1], values[2], values[3], values[4], values[5], values[6], 1f, 1f);
        }

        var scale = source.Single();
        var across = source.Single();
        return float.IsFinite(scale) && float.IsFinite(across) && scale is > 0f and < 10f && across is > 0f and < 10f
            ? new ReplayLadder(values[0], values[1], values[2], values[3], values[4], values[5], values[6], scale, across)
            : throw new InvalidDataException("a ring size out of range");
    }

    /// <summary>
    /// Expands the records into one entry per frame. A record gives only what changed, so each is
    /// applied to the frame before it, the first to the encoder's Origin.
    /// </summary>
    private static List<ReplayFrame> Frames(ref ByteSource source)
    {
        var count = source.Count(ReplayFormat.MaxFrames, "frames");

        // Every record takes a byte at least; the list never grows past what the file could describe.
        var frames = new List<ReplayFrame>(Math.Min(count, source.Remaining * 2));
        var frame = ReplayFrameEncoder.Origin;
        var seconds = 0.0;
        while (frames.Count < count)
        {
            var flags = source.Byte();
            // A raw flag only says how a change is stored, so it is refused without the flag that
            // says there is a change.
            if ((flags & ReplayFormat.Unused) != 0
                || ((flags & ReplayFormat.RawTimeStep) != 0 && (flags & ReplayFormat.TimeStep) == 0)
                || ((flags & ReplayFormat.RawPosition) != 0 && (flags & ReplayFormat.Position) == 0))
            {
                throw new InvalidDataException($"a frame record with flags {flags}");
            }

            var step = frame.Seconds;
            // The raw case is tested first because a raw record has the TimeStep flag set as well.
            if ((flags & ReplayFormat.RawTimeStep) != 0)
            {
                step = source.Single();
            }
            else if ((flags & ReplayFormat.TimeStep) != 0)
            {
                // Uses the encoder's own Step, so 20 ms gives the very float bits the encoder
                // compared against.
                step = ReplayFrameEncoder.Step((int)source.VarUInt(1000));
            }

            if (!float.IsFinite(step) || step < 0f || step > ReplayFormat.MaxFrameSeconds)
            {
                throw new InvalidDataException($"a time step of {step} s");
            }

            var pointer = frame.Pointer;
            if ((flags & ReplayFormat.RawPosition) != 0)
            {
                pointer = new Vector2(source.Single(), source.Single());
            }
            else if ((flags & ReplayFormat.Position) != 0)
            {
                // Differences from the previous pointer, X first: from (100, 50), reading -3 and 4
                // gives (97, 54).
                pointer = new Vector2(frame.Pointer.X + source.VarInt(), frame.Pointer.Y + source.VarInt());
            }

            if (!float.IsFinite(pointer.X) || !float.IsFinite(pointer.Y) || MathF.Abs(pointer.X) > ReplayFormat.MaxPointer || MathF.Abs(pointer.Y) > ReplayFormat.MaxPointer)
            {
                throw new InvalidDataException("a pointer far outside the window");
            }

            var keys = (flags & ReplayFormat.Keys) != 0 ? source.Byte() : frame.Keys;
            // The file holds the repeats after the first frame. With a count of 10 and 4 frames
            // read, at most 5 is accepted, a run of 6 that fills the list exactly.
            var run = (flags & ReplayFormat.Run) != 0 ? source.VarUInt((ulong)(count - frames.Count - 1)) + 1 : 1;
            // The button is taken from every record's flags, unlike the step, pointer and keys,
            // which carry over when absent.
            frame = new ReplayFrame(step, pointer, (flags & ReplayFormat.Pressed) != 0, keys);
            // Added up before the run is expanded, so a run that is too long in time is refused
            // before its frames are stored.
            seconds += step * (double)run;
            if (seconds > ReplayFormat.MaxSeconds)
            {
                throw new InvalidDataException($"frames of more than {ReplayFormat.MaxSeconds} s");
            }

            for (var i = 0ul; i < run; i++)
            {
                frames.Add(frame);
            }
        }

        return frames;
    }

    /// <summary>
    /// Each event stores its distance in frames from the one before, so events come out in frame
    /// order, as ReplayPlayback.Feed needs; a distance of 0 puts two on the same frame.
    /// </summary>
    private static List<ReplayEvent> Events(ref ByteSource source, int frames, ReplayHeader header)
    {
        var count = source.Count(ReplayFormat.MaxEvents, "events");
        var events = new List<ReplayEvent>(Math.Min(count, source.Remaining / 4));
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            // Keeps the event on an existing frame: with 100 frames and the last event at 40, the
            // distance is at most 59. With no frames the limit is 0, and the check below refuses
            // the event.
            at += (int)source.VarUInt((ulong)Math.Max(0, frames - 1 - at));
            var kind = (ReplayEventKind)source.Byte();
            var a = source.VarInt();
            var b = source.VarInt();
            // The numbers are still 64-bit here, so these ranges also make the later casts to int
            // lossless. An unlisted kind is refused, as is a Stage event without a ladder in the
            // header.
            var valid = kind switch
            {
                ReplayEventKind.Continue => a is >= 0 and <= (int)ContinueAnswer.ForVideo && b == 0,
                ReplayEventKind.Stage => a is >= 0 and <= 1000 && b == 0 && header.Ladder is not null,
                ReplayEventKind.Resize => a is >= 200 and <= 8192 && b is >= 200 and <= 8192,
                _ => false,
            };
            if (!valid || frames == 0)
            {
                throw new InvalidDataException($"an event {kind} ({a}, {b}) that cannot be");
            }

            events.Add(new ReplayEvent(at, kind, (int)a, (int)b));
        }

        return events;
    }

    /// <summary>
    /// Both limits are inclusive.
    /// </summary>
    private static int Bounded(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new InvalidDataException($"a {what} of {value}, not from {min} to {max}");
}
