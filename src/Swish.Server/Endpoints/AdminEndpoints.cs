/*
 * Maps the admin delete route and answers with the player's id and the number of rows removed. The
 * token check runs first, then PlayerRemoval checks the id, removes the player and logs it.
 */
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary><c>DELETE /v1/admin/players/{id}</c>: takes a cheater off every board; guarded by <c>Swish:AdminToken</c>.</summary>
internal static class AdminEndpoints
{
    public static void Map(IEndpointRouteBuilder v1) => v1.MapDelete("/admin/players/{id}", RemoveAsync);

    private static async Task<IResult> RemoveAsync(string id, HttpRequest request, ISwishStore store, IOptions<ServerOptions> options, TimeProvider clock, ILoggerFactory logs)
    {
        // The call's result is not used, so only an exception stops the request here; keep it
        // ahead of the removal.
        AdminToken.Check(request, options.Value.AdminToken);
        var rows = await PlayerRemoval.RemoveAsync(store, id, clock, logs.CreateLogger("Swish.Server.Admin"), request.HttpContext.RequestAborted);
        return Results.Json(new RemovedPlayerResponse(id, rows));
    }
}
