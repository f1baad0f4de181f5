using System.Numerics;

namespace Swish.Game.Replays;

/// <summary>Writes frames as they come into the replay's compact records: changes only, and runs of equal frames as one.</summary>
/// <remarks>
/// A record is a flags byte, then what changed since the last record: the time step (whole milliseconds as a
/// number, any other as the float's bytes), the pointer (whole pixels as zigzag differences, any other as two
/// floats), the keys; then how many frames it stands for. The first record is measured against a frame of 0.02 s
/// with the pointer at (0, 0) and no key held. Nothing is allocated once the buffer has room for the game.
/// </remarks>
public sealed class ReplayFrameEncoder(int capacity = 16 * 1024)
{
    private readonly ByteSink sink = new(capacity);
    private ReplayFrame written = Origin;
    private ReplayFrame pending;
    private int pendingRun;

    /// <summary>The frame the first record is measured against.</summary>
    internal static ReplayFrame Origin => new(0.02f, Vector2.Zero, false, 0);

    /// <summary>Frames appended since the start.</summary>
    public int Count { get; private set; }

    /// <summary>Forgets every frame, keeping the buffer.</summary>
    public void Clear()
    {
        sink.Clear();
        written = Origin;
        pendingRun = 0;
        Count = 0;
    }

    /// <summary>Adds one frame.</summary>
    public void Append(in ReplayFrame frame)
    {
        Count++;
        if (pendingRun > 0 && Same(frame, pending))
        {
            pendingRun++;
            return;
        }

        Flush();
        pending = frame;
        pendingRun = 1;
    }

    /// <summary>The records of every frame appended; valid until the next change.</summary>
    public ReadOnlySpan<byte> Finish()
    {
        Flush();
        return sink.Written;
    }

    internal static bool WholeMilliseconds(float seconds, out int milliseconds)
    {
        milliseconds = (int)MathF.Round(seconds / ReplayFormat.StepUnit);
        return milliseconds is >= 0 and <= 1000 && BitConverter.SingleToInt32Bits(seconds) == BitConverter.SingleToInt32Bits(Step(milliseconds));
    }

    /// <summary>The time step of a whole number of milliseconds, as the window rounds it.</summary>
    internal static float Step(int milliseconds) => (float)(milliseconds / 1000.0);

    internal static bool WholePixels(Vector2 pointer) =>
        pointer.X == MathF.Round(pointer.X) && pointer.Y == MathF.Round(pointer.Y)
        && MathF.Abs(pointer.X) <= ReplayFormat.MaxPointer && MathF.Abs(pointer.Y) <= ReplayFormat.MaxPointer
        && !IsNegativeZero(pointer.X) && !IsNegativeZero(pointer.Y);

    // Bit for bit: a replay must give back the very floats the engine ran on.
    private static bool Same(in ReplayFrame a, in ReplayFrame b) =>
        BitConverter.SingleToInt32Bits(a.Seconds) == BitConverter.SingleToInt32Bits(b.Seconds)
        && BitConverter.SingleToInt32Bits(a.Pointer.X) == BitConverter.SingleToInt32Bits(b.Pointer.X)
        && BitConverter.SingleToInt32Bits(a.Pointer.Y) == BitConverter.SingleToInt32Bits(b.Pointer.Y)
        && a.Pressed == b.Pressed && a.Keys == b.Keys;

    private static bool IsNegativeZero(float value) => value == 0f && float.IsNegative(value);

    private void Flush()
    {
        if (pendingRun == 0)
        {
            return;
        }

        var frame = pending;
        var flags = frame.Pressed ? ReplayFormat.Pressed : (byte)0;
        var stepChanged = BitConverter.SingleToInt32Bits(frame.Seconds) != BitConverter.SingleToInt32Bits(written.Seconds);
        var wholeStep = WholeMilliseconds(frame.Seconds, out var milliseconds);
        var moved = BitConverter.SingleToInt32Bits(frame.Pointer.X) != BitConverter.SingleToInt32Bits(written.Pointer.X)
            || BitConverter.SingleToInt32Bits(frame.Pointer.Y) != BitConverter.SingleToInt32Bits(written.Pointer.Y);
        var wholeMove = WholePixels(frame.Pointer) && WholePixels(written.Pointer);
        if (stepChanged)
        {
            flags |= wholeStep ? ReplayFormat.TimeStep : (byte)(ReplayFormat.TimeStep | ReplayFormat.RawTimeStep);
        }

        if (moved)
        {
            flags |= wholeMove ? ReplayFormat.Position : (byte)(ReplayFormat.Position | ReplayFormat.RawPosition);
        }

        if (frame.Keys != written.Keys)
        {
            flags |= ReplayFormat.Keys;
        }

        if (pendingRun > 1)
        {
            flags |= ReplayFormat.Run;
        }

        sink.Byte(flags);
        if (stepChanged && wholeStep)
        {
            sink.VarUInt((ulong)milliseconds);
        }
        else if (stepChanged)
        {
            sink.Single(frame.Seconds);
        }

        if (moved && wholeMove)
        {
            sink.VarInt((long)frame.Pointer.X - (long)written.Pointer.X);
            sink.VarInt((long)frame.Pointer.Y - (long)written.Pointer.Y);
        }
        else if (moved)
        {
            sink.Single(frame.Pointer.X);
            sink.Single(frame.Pointer.Y);
        }

        if (frame.Keys != written.Keys)
        {
            sink.Byte(frame.Keys);
        }

        if (pendingRun > 1)
        {
            sink.VarUInt((ulong)(pendingRun - 1));
        }

        written = frame;
        pendingRun = 0;
    }
}
