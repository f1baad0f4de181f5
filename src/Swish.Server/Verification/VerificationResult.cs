namespace Swish.Server.Verification;

/// <summary>
/// A verifier's verdict on one replay: the outcome, and what the file says of its game (mode, daily day, score,
/// build) for the server to hold against what was posted. <see cref="Problem"/> says why a file is unreadable.
/// </summary>
internal sealed record VerificationResult(VerificationOutcome Outcome, int Mode, int? DailyDay, long Score, string Build, string? Problem = null)
{
    public static VerificationResult Unreadable(string problem) => new(VerificationOutcome.Unreadable, 0, null, 0, "", problem);
}
