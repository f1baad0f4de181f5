namespace Swish.Server.Endpoints.Responses;

/// <summary>A page of a board: which board and period ("all", "weekly", "daily"), the week's Monday or the day (else null), and its rows.</summary>
internal sealed record BoardResponse(string Board, string Period, string? WeekStart, string? Day, IReadOnlyList<BoardRowResponse> Rows);
