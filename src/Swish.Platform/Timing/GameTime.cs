namespace Swish.Platform.Timing;

/// <summary>The engine's clocks: frame time, game time and real time since start-up, in seconds.</summary>
/// <remarks>Read as 32-bit floats, as the game's arithmetic expects; accumulated in double so they do not drift.</remarks>
public sealed class GameTime
{
    private double gameTime;
    private double realTime;

    /// <summary>Seconds the current frame advanced the game clock.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since start-up, at the start of this frame.</summary>
    public float Time => (float)gameTime;

    /// <summary>Seconds of real time since start-up; the headless host steps it with the game clock.</summary>
    public float RealtimeSinceStartup => (float)realTime;

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host aims at; 50 by default.</summary>
    public int TargetFrameRate { get; set; } = 50;

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    internal double PreciseTime => gameTime;

    internal double PreciseRealTime => realTime;

    internal void Set(double seconds) => gameTime = seconds;

    internal void Advance(float frameSeconds, double realSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameSeconds);
        DeltaTime = frameSeconds;
        gameTime += frameSeconds;
        realTime = realSeconds;
        FrameCount++;
    }
}
