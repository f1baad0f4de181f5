using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>POST /v1/players</c> registers an installation and answers its id and secret token, once; <c>POST /v1/players/name</c> renames the player.</summary>
internal static class PlayerEndpoints
{
    public const int MaxNameLength = 24;

    public static void Map(IEndpointRouteBuilder v1)
    {
        v1.MapPost("/players", RegisterAsync).RequireRateLimiting(RequestLimits.Registrations);
        v1.MapPost("/players/name", RenameAsync);
    }

    private static async Task<IResult> RegisterAsync(HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock)
    {
        var body = await JsonBody.ReadObjectAsync(request, options.Value.MaxBodyBytes);
        var name = Text.PlayerName(Fields.String(body, "name"), MaxNameLength);
        if (!Guid.TryParse(Fields.String(body, "installation"), out var installation))
        {
            throw ApiError.BadBody("installation must be a GUID");
        }

        // Only the hash is kept: the token leaves the server in this one answer and nowhere else.
        var token = Tokens.NewToken();
        var player = new PlayerRecord(Tokens.NewPlayerId(), name, installation.ToString("D"), Tokens.Hash(token), clock.GetUtcNow());
        await store.AddPlayerAsync(player, request.HttpContext.RequestAborted);
        return Results.Json(new PlayerResponse(player.Id, token), statusCode: StatusCodes.Status201Created);
    }

    // The name the player chose in the game; every board row of theirs shows it from now on.
    private static async Task<IResult> RenameAsync(HttpRequest request, ISwishStore store, IOptions<ServerOptions> options)
    {
        var body = await JsonBody.ReadObjectAsync(request, options.Value.MaxBodyBytes);
        var player = await Authentication.PlayerAsync(request, body, store);
        var name = Text.PlayerName(Fields.String(body, "name"), MaxNameLength);
        await store.RenamePlayerAsync(player.Id, name, request.HttpContext.RequestAborted);
        return Results.Json(new NameResponse(player.Id, name));
    }
}
