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
        var query = BoardQuery.Parse(request.Query, clock.GetUtcNow());
        var rows = await RowsAsync(store, known.Id, query, request.HttpContext.RequestAborted);
        return Results.Json(new BoardResponse(
            known.Id,
            query.Weekly ? "weekly" : "all",
            query.WeekStart?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            [.. rows.Select(Row)]));
    }

    private static BoardRowResponse Row(BoardRow row) =>
        new(row.Rank, row.Player, row.Name, row.Score, row.Date.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));

    /// <summary>The top rows, or a window of <see cref="BoardQuery.Top"/> rows with the player near its middle (empty when the player has no row).</summary>
    private static async Task<IReadOnlyList<BoardRow>> RowsAsync(ISwishStore store, string board, BoardQuery query, CancellationToken cancel)
    {
        if (query.Around is null)
        {
            return await store.RowsAsync(board, query.Period, 1, query.Top, cancel);
        }

        if (await store.RankAsync(board, query.Period, query.Around, cancel) is not { } place)
        {
            return [];
        }

        // Near the bottom the window slides up so that it still shows as many rows as asked for.
        var from = Math.Max(1, Math.Min(place.Rank - ((query.Top - 1) / 2), place.Total - query.Top + 1));
        return await store.RowsAsync(board, query.Period, from, query.Top, cancel);
    }
}
