namespace Swish.Game.Replays;

/// <summary>How the player answered the continue offer at the end of play.</summary>
public enum ContinueAnswer
{
    /// <summary>No continue: the game ended.</summary>
    Declined = 0,

    /// <summary>The smaller continue, paid in coins.</summary>
    SmallForCoins = 1,

    /// <summary>The larger continue, paid in coins.</summary>
    LargeForCoins = 2,

    /// <summary>A continue for a sponsor video.</summary>
    ForVideo = 3,
}
