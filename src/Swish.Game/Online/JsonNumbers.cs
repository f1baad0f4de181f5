using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>Reads the numbers of the score and achievement documents, which may be written with or without a fraction.</summary>
internal static class JsonNumbers
{
    /// <summary>The number <paramref name="node"/> holds, or <paramref name="fallback"/> when it holds none.</summary>
    /// <remarks>Values built in memory keep their own number type, so the printed number is what is read.</remarks>
    public static double Read(JsonNode? node, double fallback = 0d) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : fallback;

    /// <summary>The number truncated to a 32-bit integer, saturating at the ends of the range.</summary>
    public static int Truncated(JsonNode? node, int fallback = 0)
    {
        var number = Read(node, fallback);
        return double.IsNaN(number) ? fallback : (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue);
    }
}
