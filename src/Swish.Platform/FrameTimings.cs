using System.Diagnostics;

namespace Swish.Platform;

/// <summary>Time spent in each <see cref="FramePhase"/> since the last reset, for the benchmark.</summary>
public sealed class FrameTimings
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePhase>().Length];

    /// <summary>Frames measured since the last reset.</summary>
    public long Frames { get; private set; }

    /// <summary>Total seconds spent in <paramref name="phase"/>.</summary>
    public double Seconds(FramePhase phase) => (double)ticks[(int)phase] / Stopwatch.Frequency;

    /// <summary>Starts counting again.</summary>
    public void Reset()
    {
        Array.Clear(ticks);
        Frames = 0;
    }

    internal void Add(FramePhase phase, long elapsedTicks) => ticks[(int)phase] += elapsedTicks;

    internal void EndFrame() => Frames++;
}
