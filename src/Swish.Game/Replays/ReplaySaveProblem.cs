namespace Swish.Game.Replays;

/// <summary>Why a folder did not take a saved replay.</summary>
public enum ReplaySaveProblem
{
    /// <summary>The replay was saved.</summary>
    None,

    /// <summary>The folder, or its disk, takes no new files.</summary>
    ReadOnly,

    /// <summary>The disk has no room left.</summary>
    Full,

    /// <summary>The folder is no longer there.</summary>
    Gone,

    /// <summary>Anything else the system refused.</summary>
    Other,
}
