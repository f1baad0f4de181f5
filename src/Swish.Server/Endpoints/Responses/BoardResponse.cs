namespace Swish.Server.Endpoints.Responses;

/// <summary>A page of a board: which board and period, the week's Monday (null for all-time), and its rows.</summary>
internal sealed record BoardResponse(string Board, string Period, string? WeekStart, IReadOnlyList<BoardRowResponse> Rows);
