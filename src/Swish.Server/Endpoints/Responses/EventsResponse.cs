namespace Swish.Server.Endpoints.Responses;

/// <summary>The answer to an analytics batch: how many events were stored.</summary>
internal sealed record EventsResponse(int Accepted);
