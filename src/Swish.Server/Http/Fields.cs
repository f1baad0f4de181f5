using System.Globalization;
using System.Text.Json;

namespace Swish.Server.Http;

/// <summary>Typed reads of a JSON object's members; a missing member or one of the wrong type is a bad body.</summary>
internal static class Fields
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

    public static DateTimeOffset Time(JsonElement body, string name)
    {
        var text = String(body, name);
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
        {
            throw ApiError.BadBody($"{name} must be an ISO 8601 time");
        }

        return time;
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
}
