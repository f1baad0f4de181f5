using Swish.Server.Http;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>GET /v1/replays/{id}</c>: the replay file of a board row, as the game recorded it.</summary>
internal static class ReplayEndpoints
{
    public static void Map(IEndpointRouteBuilder v1) => v1.MapGet("/replays/{id}", ReadAsync);

    /// <summary>The path a board row names its replay by.</summary>
    public static string PathOf(string id) => $"/v1/replays/{id}";

    private static async Task<IResult> ReadAsync(string id, HttpRequest request, ISwishStore store)
    {
        if (id.Length != 64 || !id.All(char.IsAsciiHexDigitLower))
        {
            throw new ApiError(StatusCodes.Status404NotFound, "no such replay");
        }

        var file = await store.ReplayAsync(id, request.HttpContext.RequestAborted) ?? throw new ApiError(StatusCodes.Status404NotFound, "no such replay");

        // The id is the file's hash: the same id is the same file for ever.
        request.HttpContext.Response.Headers.CacheControl = "public, max-age=31536000, immutable";
        return Results.File(file, "application/octet-stream", $"{id}.swishreplay");
    }
}
