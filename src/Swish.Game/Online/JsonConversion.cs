using System.Collections;
using System.Text.Json.Nodes;
using Swish.Platform.Json;

namespace Swish.Game.Online;

/// <summary>Turns plain values (texts, numbers, flags, lists, dictionaries with text keys) into JSON and back.</summary>
public static class JsonConversion
{
    /// <summary>The JSON text of <paramref name="value"/>; what cannot be converted prints as null.</summary>
    public static string Encode(object? value) => ToJson(value)?.ToJsonString() ?? "null";

    /// <summary>The JSON value of <paramref name="text"/>, or null when it is not JSON.</summary>
    /// <remarks>Read strictly and at once: a member given twice or a text that is not valid Unicode is left out, so reading the value never throws.</remarks>
    public static JsonNode? Decode(string? text) => string.IsNullOrEmpty(text) ? null : StrictJson.Parse(text, new List<string>());

    /// <summary>
    /// A text becomes a JSON string, a list an array, a dictionary with text keys an object, a flag a boolean,
    /// any other number a JSON number (as a double); anything else is the empty value, null.
    /// </summary>
    public static JsonNode? ToJson(object? value) => value switch
    {
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        IDictionary dictionary => ToObject(dictionary),
        IList list => new JsonArray(list.Cast<object?>().Select(ToJson).ToArray()),
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => Number(Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture)),
        _ => null,
    };

    private static JsonObject? ToObject(IDictionary dictionary)
    {
        var result = new JsonObject();
        foreach (DictionaryEntry entry in dictionary)
        {
            if (entry.Key is not string key)
            {
                return null;
            }

            result[key] = ToJson(entry.Value);
        }

        return result;
    }

    // JSON has no NaN or infinity: such a number is no value.
    private static JsonValue? Number(double number) => double.IsFinite(number) ? JsonValue.Create(number) : null;
}
