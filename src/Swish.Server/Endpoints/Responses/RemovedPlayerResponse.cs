namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer to removing a player: who, and how many board rows went with them.</summary>
internal sealed record RemovedPlayerResponse(string Player, int Rows);
