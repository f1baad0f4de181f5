namespace Swish.Game.Replays;

/// <summary>What playing a replay back showed.</summary>
public enum ReplayVerdictKind
{
    /// <summary>The game played to the recorded result and state.</summary>
    Reproduces = 0,

    /// <summary>The file was refused: damaged, foreign or too new.</summary>
    Refused = 2,

    /// <summary>The game ended otherwise than recorded, or not at all.</summary>
    DoesNotReproduce = 3,
}
