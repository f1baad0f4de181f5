namespace Swish.Server.Verification;

/// <summary>What playing a replay showed.</summary>
internal enum VerificationOutcome
{
    /// <summary>The simulation reached the score and final state the file records.</summary>
    Reproduced,

    /// <summary>The simulation ended elsewhere than the file says: an edited file or a forged result.</summary>
    NotReproduced,

    /// <summary>Recorded by another build or tuning than the server plays.</summary>
    ForeignBuild,

    /// <summary>Not a replay file this server can read.</summary>
    Unreadable,
}
