namespace Swish.Game.Session;

/// <summary>Where the clock stands: the warning band of the seconds left, or out of time.</summary>
public enum ClockBand
{
    /// <summary>60 s or more, or exactly 10 or 0: nothing changes this frame.</summary>
    None,
    Blue,
    Yellow,
    Red,
    Over,
}
