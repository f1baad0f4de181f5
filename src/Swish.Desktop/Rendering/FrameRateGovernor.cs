namespace Swish.Desktop.Rendering;

/// <summary>Decides, from the frame times of play, when the window's drawing should step down a level and when it may step back up.</summary>
/// <remarks>
/// Frames are counted in windows of <see cref="WindowSeconds"/>. <see cref="SlowWindows"/> windows in a row below
/// <see cref="DownFps"/> step down one level (a moment's stutter does not); once every window since the last change held <see cref="UpFps"/> for the level's wait, it steps back up
/// one. At most one change in <see cref="MinGapSeconds"/>. A step up that has to be taken back within
/// <see cref="ProbeSeconds"/> doubles that level's wait (up to <see cref="MaxUpWaitSeconds"/>), so a machine that
/// cannot hold the higher level does not flicker between the two. A frame longer than <see cref="HitchSeconds"/> (a
/// load, a dragged window), or as long without a frame of play, starts the window again instead of counting. Pure: no clock of its own, no engine.
/// </remarks>
internal sealed class FrameRateGovernor
{
    /// <summary>Seconds of frames each judgement is made on.</summary>
    public const double WindowSeconds = 3;

    /// <summary>A window's frame rate below this steps down: the game's 50, less the timer's jitter.</summary>
    public const double DownFps = 47.5;

    /// <summary>Slow windows in a row that step down.</summary>
    public const int SlowWindows = 2;

    /// <summary>Windows at or above this count towards a step back up.</summary>
    public const double UpFps = 49;

    /// <summary>The fewest seconds between two changes.</summary>
    public const double MinGapSeconds = 5;

    /// <summary>Seconds of steady windows before the first try at a higher level.</summary>
    public const double FirstUpWaitSeconds = 15;

    /// <summary>The longest wait before trying a level that failed again.</summary>
    public const double MaxUpWaitSeconds = 240;

    /// <summary>A step down this soon after a step up counts the higher level as failed.</summary>
    public const double ProbeSeconds = 10;

    /// <summary>A frame longer than this is a hitch, not the frame rate.</summary>
    public const double HitchSeconds = 0.5;

    private readonly double[] upWait;
    private double windowStart = double.NaN;
    private int windowFrames;
    private double lastChange = double.NegativeInfinity;
    private double lastUp = double.NegativeInfinity;
    private double steadySince = double.NaN;
    private int slow;
    private double lastFrame = double.NegativeInfinity;

    /// <summary>A governor over levels 0 (the quality the window started with) to <paramref name="lowest"/>.</summary>
    public FrameRateGovernor(int lowest)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(lowest);
        Lowest = lowest;
        upWait = Enumerable.Repeat(FirstUpWaitSeconds, lowest + 1).ToArray();
    }

    /// <summary>The lowest level there is.</summary>
    public int Lowest { get; }

    /// <summary>The level to draw at: 0 is the quality the window started with, each level above it spends less.</summary>
    public int Level { get; private set; }

    /// <summary>The frame rate of the last whole window, or NaN before there is one.</summary>
    public double LastFps { get; private set; } = double.NaN;

    /// <summary>Counts one frame of play that ended at <paramref name="now"/> (seconds on any steady clock) and took <paramref name="frameSeconds"/>; true when <see cref="Level"/> changed.</summary>
    public bool Frame(double now, double frameSeconds)
    {
        // A hitch, or a gap in which no play was drawn (a menu over it), is no measure of play's frame rate.
        var gap = now - lastFrame;
        lastFrame = now;
        if (frameSeconds > HitchSeconds || gap > HitchSeconds || double.IsNaN(windowStart))
        {
            windowStart = now;
            windowFrames = 0;
            return false;
        }

        windowFrames++;
        var span = now - windowStart;
        if (span < WindowSeconds)
        {
            return false;
        }

        LastFps = windowFrames / span;
        windowStart = now;
        windowFrames = 0;
        return Judge(now, LastFps);
    }

    private bool Judge(double now, double fps)
    {
        slow = fps < DownFps ? slow + 1 : 0;
        if (fps >= UpFps)
        {
            steadySince = double.IsNaN(steadySince) ? now - WindowSeconds : steadySince;
        }
        else
        {
            steadySince = double.NaN;
        }

        if (now - lastChange < MinGapSeconds)
        {
            return false;
        }

        if (slow >= SlowWindows && Level < Lowest)
        {
            // The level just left was tried and could not be held: wait longer before the next try.
            if (now - lastUp < ProbeSeconds)
            {
                upWait[Level] = Math.Min(upWait[Level] * 2, MaxUpWaitSeconds);
            }

            Level++;
            lastChange = now;
            slow = 0;
            return true;
        }

        if (Level > 0 && !double.IsNaN(steadySince) && now - Math.Max(steadySince, lastChange) >= upWait[Level - 1])
        {
            Level--;
            lastChange = lastUp = now;
            steadySince = double.NaN;
            return true;
        }

        return false;
    }
}
