/*
 * Serves two read-only answers that never touch the store. Health returns a constant, so it shows
 * only that the server responds, while settings copies three values from the configuration. They
 * are mapped separately because health sits outside the /v1 routes.
 */
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;
using Swish.Server.Endpoints.Responses;

namespace Swish.Server.Endpoints;

/// <summary><c>GET /health</c> and <c>GET /v1/settings</c>, the remote settings document.</summary>
internal static class StatusEndpoints
{
    public static void MapHealth(IEndpointRouteBuilder routes) => routes.MapGet("/health", Health);

    public static void Map(IEndpointRouteBuilder v1) => v1.MapGet("/settings", Settings);

    private static IResult Health() => Results.Json(new HealthResponse("ok"));

    private static IResult Settings(IOptions<ServerOptions> options)
    {
        var remote = options.Value.RemoteSettings;
        return Results.Json(new SettingsResponse(remote.Time, remote.BrisonetAdCount, remote.VantrelAdCount));
    }
}
