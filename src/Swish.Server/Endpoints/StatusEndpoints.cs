using System.Text.Json.Nodes;
using Microsoft.Extensions.Options;
using Swish.Server.Configuration;

namespace Swish.Server.Endpoints;

/// <summary><c>GET /health</c> and <c>GET /v1/settings</c>, the remote settings document.</summary>
internal static class StatusEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/health", () => Results.Json(new { status = "ok" }));

        // The game reads these members by exactly these names, so they keep their capitals.
        routes.MapGet("/v1/settings", (IOptions<ServerOptions> options) => Results.Json(new JsonObject
        {
            ["Time"] = options.Value.RemoteSettings.Time,
            ["BrisonetAdCount"] = options.Value.RemoteSettings.BrisonetAdCount,
            ["VantrelAdCount"] = options.Value.RemoteSettings.VantrelAdCount,
        }));
    }
}
