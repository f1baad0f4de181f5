namespace Swish.Server.Storage;

/// <summary>A score to store: who, on which board, how much, under which idempotency key, and when it arrived.</summary>
internal sealed record ScoreEntry(string Player, string Board, long Score, string IdempotencyKey, DateTimeOffset Received);
