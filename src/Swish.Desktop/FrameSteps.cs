namespace Swish.Desktop;

/// <summary>Turns the window's measured frame times into whole milliseconds, carrying what is rounded off to the next frame.</summary>
/// <remarks>
/// A replay records each frame's time step; whole milliseconds are one small number that seldom changes, where the
/// measured floats change every frame. The carry keeps the game clock with the wall clock over any stretch.
/// </remarks>
internal sealed class FrameSteps
{
    private double carry;

    /// <summary>The time step for a frame that took <paramref name="measuredSeconds"/>, at most <paramref name="maxSeconds"/>.</summary>
    public float Next(double measuredSeconds, float maxSeconds)
    {
        var wanted = Math.Min(measuredSeconds + carry, maxSeconds);
        var milliseconds = Math.Round(wanted * 1000.0);
        carry = Math.Clamp(wanted - (milliseconds / 1000.0), -0.001, 0.001);
        return (float)(milliseconds / 1000.0);
    }
}
