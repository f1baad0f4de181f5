namespace Swish.Server.Verification;

/// <summary>Plays a replay file with the game's own simulation and says what it reproduced.</summary>
/// <remarks>
/// Called on a verification worker's thread, one replay at a time per worker. It must give up soon after
/// <c>cancel</c> fires (the time limit per replay), and never throw for a bad file: that is a verdict.
/// </remarks>
internal interface IReplayVerifier
{
    /// <summary>The build whose replays this verifier plays: what a refusal of another build names.</summary>
    string Build { get; }

    /// <summary>Reads the file without playing it: its build and game key, or null when it is no replay.</summary>
    /// <remarks>Cheap, and called on the request's thread, so a copy or another build's game never waits for a worker.</remarks>
    ReplayIdentity? Identify(ReadOnlySpan<byte> file);

    VerificationResult Verify(ReadOnlyMemory<byte> file, CancellationToken cancel);
}
