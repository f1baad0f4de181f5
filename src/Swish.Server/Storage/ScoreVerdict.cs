namespace Swish.Server.Storage;

/// <summary>Whether a posted score was stored.</summary>
internal enum ScoreVerdict
{
    /// <summary>Stored, and counted on the boards.</summary>
    Stored,

    /// <summary>The idempotency key was seen before for this player: nothing changed.</summary>
    Repeated,

    /// <summary>This game was posted before, in these bytes or others, by this player or another: it counts once, and did.</summary>
    ReplaySeen,

    /// <summary>The player already posted as many scores in the last minute as games can end: nothing stored.</summary>
    TooMany,
}
