namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer to a registration: the new player's id and secret token, sent this once.</summary>
internal sealed record PlayerResponse(string Player, string Token);
