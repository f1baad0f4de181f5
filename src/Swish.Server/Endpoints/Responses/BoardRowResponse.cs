namespace Swish.Server.Endpoints.Responses;

/// <summary>One ranked row of a board answer; the date is UTC to the second ("2026-12-18T06:29:57Z"); the replay is the path of its file, or null.</summary>
internal sealed record BoardRowResponse(int Rank, string Player, string Name, long Score, string Date, string? Replay);
