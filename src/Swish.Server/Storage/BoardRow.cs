namespace Swish.Server.Storage;

/// <summary>One ranked row of a board: a player's best score, when it was made, and the id of its replay (null for a game posted without one).</summary>
internal sealed record BoardRow(int Rank, string Player, string Name, long Score, DateTimeOffset Date, string? Replay = null);
