namespace Swish.Server.Storage;

/// <summary>What became of a posted score, with the player's all-time best on that board afterwards.</summary>
internal sealed record ScoreOutcome(ScoreVerdict Verdict, long Best);
