namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer to a rename: the player and the name now kept for them.</summary>
internal sealed record NameResponse(string Player, string Name);
