namespace Swish.Game.Replays;

/// <summary>How the player answered the continue offer at the end of play.</summary>
public enum ContinueAnswer
{
    /// <summary>No continue: the game ended.</summary>
    Declined = 0,

    /// <summary>The free continue of the day's event.</summary>
    FreeEvent = 1,

    /// <summary>A continue for a sponsor video.</summary>
    ForVideo = 2,
}
