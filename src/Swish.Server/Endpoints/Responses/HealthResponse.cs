namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer of <c>GET /health</c>.</summary>
internal sealed record HealthResponse(string Status);
