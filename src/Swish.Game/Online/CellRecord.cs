using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>Reads the JSON record of a cell; a record that is not a JSON object reads as none.</summary>
internal static class CellRecord
{
    public static JsonObject? Parse(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The string member <paramref name="name"/>, or the empty string.</summary>
    public static string Text(JsonObject record, string name) =>
        record[name] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
