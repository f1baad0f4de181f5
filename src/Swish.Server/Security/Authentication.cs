using System.Text.Json;
using Swish.Server.Http;
using Swish.Server.Storage;

namespace Swish.Server.Security;

/// <summary>Checks that a request's bearer token belongs to the player its body names.</summary>
internal static class Authentication
{
    private const string Scheme = "Bearer ";

    /// <summary>The body's player when the Authorization header carries that player's token; otherwise 401.</summary>
    public static async Task<PlayerRecord> PlayerAsync(HttpRequest request, JsonElement body, ISwishStore store)
    {
        var id = Fields.String(body, "player");
        if (!Identifiers.IsPlayerId(id))
        {
            throw ApiError.BadBody("player is not a player id");
        }

        var header = request.Headers.Authorization.ToString();
        var token = header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..].Trim() : "";
        var player = await store.FindPlayerAsync(id, request.HttpContext.RequestAborted);

        // Hash and compare even without a token or a player, so timing tells nothing about which was wrong.
        if (!Tokens.Matches(token, player?.TokenHash) || token.Length == 0 || player is null)
        {
            throw new ApiError(StatusCodes.Status401Unauthorized, "wrong or missing token");
        }

        return player;
    }
}
