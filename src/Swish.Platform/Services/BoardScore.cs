namespace Swish.Platform.Services;

/// <summary>One line of a score board: rank from 1, the player and the score, and when it was reported (UTC).</summary>
/// <remarks><see cref="ReplayUrl"/> is the address of the replay file that made the score, when the board keeps one.</remarks>
public sealed record BoardScore(string BoardId, int Rank, string UserId, string UserName, long Score, DateTime ReportedAt, string? ReplayUrl = null);
