namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer to a posted score: whether it was stored, and the player's all-time best on the board.</summary>
internal sealed record ScoreResponse(bool Stored, long Best);
