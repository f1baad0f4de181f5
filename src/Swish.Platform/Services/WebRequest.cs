namespace Swish.Platform.Services;

/// <summary>An HTTP request to send: method, address, an optional JSON body and extra headers.</summary>
public sealed record WebRequest(HttpMethod Method, string Url, string? JsonBody = null, IReadOnlyDictionary<string, string>? Headers = null);
