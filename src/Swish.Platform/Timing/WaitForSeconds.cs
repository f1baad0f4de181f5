namespace Swish.Platform.Timing;

/// <summary>Yielded by a timed step to resume it once this many seconds of game time have passed.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in seconds of game time.</summary>
    public float Seconds { get; } = seconds;
}
