/*
 * Answers a board read in three steps: find the configured board, parse the query against it, and
 * fetch the rows from the store. The board must come first because its Daily flag decides which
 * periods the query may name, so an unknown board gives 404 even when the query is bad too.
 */
using System.Globalization;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Http;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>GET /v1/leaderboards/{board}</c>: ranked rows of a board, all-time or weekly, from the top or around a player.</summary>
internal static class LeaderboardEndpoints
{
    public static void Map(IEndpointRouteBuilder v1) => v1.MapGet("/leaderboards/{board}", ReadAsync);

    private static async Task<IResult> ReadAsync(string board, HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock)
    {
        var known = options.Value.FindBoard(board) ?? throw new ApiError(StatusCodes.Status404NotFound, "unknown board");
        var query = BoardQuery.Parse(request.Query, known, clock.GetUtcNow());
        var rows = await RowsAsync(store, known.Id, query, request.HttpContext.RequestAborted);
        return Results.Json(new BoardResponse(
            known.Id,
            query.Kind,
            query.WeekStart?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            query.Day?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            [.. rows.Select(Row)]));
    }

    /// <summary>
    /// The Z in the format is literal text, so the time must be converted to UTC first: 12:00+02:00
    /// is written as 10:00Z. Fractions of a second are cut off, not rounded.
    /// </summary>
    private static BoardRowResponse Row(BoardRow row) =>
        new(row.Rank, row.Player, row.Name, row.Score, row.Date.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture), row.Replay is { } id ? ReplayEndpoints.PathOf(id) : null);

    /// <summary>
    /// Top is the row count passed in both cases, around a player as well as from the first rank.
    /// </summary>
    private static Task<IReadOnlyList<BoardRow>> RowsAsync(ISwishStore store, string board, BoardQuery query, CancellationToken cancel) =>
        query.Around is { } player
            ? store.AroundAsync(board, query.Period, player, query.Top, cancel)
            : store.TopAsync(board, query.Period, query.Top, cancel);
}
