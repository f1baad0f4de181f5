using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Swish.Server.Http;

/// <summary>Typed reads of a JSON object's members; a missing member or one of the wrong type is a bad body.</summary>
internal static partial class Fields
{
    public static string String(JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String)
        {
            throw ApiError.BadBody($"{name} must be a string");
        }

        try
        {
            return value.GetString()!;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate: no database could store it as UTF-8.
            throw ApiError.BadBody($"{name} is not well-formed text");
        }
    }

    /// <summary>A whole number of at least 0; fractions, exponents, strings and numbers past 64 bits are refused.</summary>
    public static long Count(JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number
            || !long.TryParse(value.GetRawText(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            throw ApiError.BadBody($"{name} must be a whole number");
        }

        if (number < 0)
        {
            throw ApiError.BadBody($"{name} must not be negative");
        }

        return number;
    }

    public static JsonElement Array(JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            throw ApiError.BadBody($"{name} must be an array");
        }

        return value;
    }

    /// <summary>An ISO 8601 time in the round-trip form, with its offset: "2026-12-23T10:00:00Z", "2026-12-23T10:00:00.250+01:00".</summary>
    public static DateTimeOffset Time(JsonElement body, string name)
    {
        var text = String(body, name);
        if (!RoundTrip().IsMatch(text)
            || !DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time))
        {
            throw ApiError.BadBody($"{name} must be an ISO 8601 time with its offset, as 2026-12-23T10:00:00Z");
        }

        return time.ToUniversalTime();
    }

    /// <summary>The member's JSON object text, or null when the member is absent or null.</summary>
    public static string? OptionalObject(JsonElement body, string name)
    {
        if (!body.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.Object)
        {
            throw ApiError.BadBody($"{name} must be a JSON object");
        }

        return value.GetRawText();
    }

    [GeneratedRegex(@"^[0-9]{4}-[0-9]{2}-[0-9]{2}T[0-9]{2}:[0-9]{2}:[0-9]{2}(\.[0-9]{1,7})?(Z|[+-][0-9]{2}:[0-9]{2})\z", RegexOptions.CultureInvariant)]
    private static partial Regex RoundTrip();
}
