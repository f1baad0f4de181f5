namespace Swish.Platform.Services;

/// <summary>One line of a score board: rank from 1, the player and the score, and when it was reported (UTC).</summary>
public sealed record BoardScore(string BoardId, int Rank, string UserId, string UserName, long Score, DateTime ReportedAt);
