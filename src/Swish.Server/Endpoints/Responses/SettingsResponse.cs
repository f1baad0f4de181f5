using System.Text.Json.Serialization;

namespace Swish.Server.Endpoints.Responses;

/// <summary>The remote settings document; the game reads its members by exactly these names, so they keep their capitals.</summary>
internal sealed record SettingsResponse(
    [property: JsonPropertyName("Time")] int Time,
    [property: JsonPropertyName("BrisonetAdCount")] int BrisonetAdCount,
    [property: JsonPropertyName("VantrelAdCount")] int VantrelAdCount);
