namespace Swish.Server.Storage;

/// <summary>
/// A score to store: who, on which board, how much, under which idempotency key, when it arrived, and the replay
/// that proved it (its id is the SHA-256 of the file), if any.
/// </summary>
internal sealed record ScoreEntry(string Player, string Board, long Score, string IdempotencyKey, DateTimeOffset Received, StoredReplay? Replay = null);
