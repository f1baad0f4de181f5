namespace Swish.Server.Storage;

/// <summary>
/// A score to store: who, on which board, how much, under which idempotency key, when it arrived, and the replay
/// that proved it, if any.
/// </summary>
internal sealed record ScoreEntry(string Player, string Board, long Score, string IdempotencyKey, DateTimeOffset Received, StoredReplay? Replay = null);
