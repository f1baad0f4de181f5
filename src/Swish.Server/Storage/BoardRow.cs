namespace Swish.Server.Storage;

/// <summary>One ranked row of a board: a player's best score and when it was made.</summary>
internal sealed record BoardRow(int Rank, string Player, string Name, long Score, DateTimeOffset Date);
