using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Platform.Json;

/// <summary>Reads the members of one JSON object field by field, each checked for kind and range.</summary>
/// <remarks>
/// An absent member gives its default quietly; a member of the wrong kind or out of its range gives its default
/// and one call of the reject action with the member's path and what is wrong, so a single bad field never costs
/// the others. Use over a tree from <see cref="StrictJson.Parse"/>.
/// </remarks>
public sealed class JsonFields
{
    private readonly JsonObject? members;
    private readonly string prefix;
    private readonly Action<string, string> reject;

    /// <summary>Reads <paramref name="members"/> (null reads as empty); <paramref name="reject"/> gets a member's path and what is wrong with it.</summary>
    public JsonFields(JsonObject? members, Action<string, string> reject, string path = "")
    {
        ArgumentNullException.ThrowIfNull(reject);
        this.members = members;
        this.reject = reject;
        prefix = path.Length == 0 ? "" : path + ".";
    }

    /// <summary>The fields of the object member <paramref name="name"/>; empty when it is absent or not an object.</summary>
    public JsonFields Section(string name) =>
        new(Node(name, JsonValueKind.Object, "must be an object") as JsonObject, reject, prefix + name);

    /// <summary>The fields of element <paramref name="node"/> of a list read through <see cref="List"/>.</summary>
    public JsonFields Item(JsonNode? node, int index, string listName)
    {
        var path = $"{prefix}{listName}[{index}]";
        if (node is not JsonObject item)
        {
            reject(path, "must be an object");
            return new JsonFields(null, reject, path);
        }

        return new JsonFields(item, reject, path);
    }

    /// <summary>The text member <paramref name="name"/>, at most <paramref name="maxLength"/> characters.</summary>
    public string Text(string name, string fallback, int maxLength = 1000)
    {
        if (Node(name, JsonValueKind.String, "must be a text") is not JsonValue value)
        {
            return fallback;
        }

        var text = value.GetValue<string>();
        return text.Length <= maxLength ? text : Rejected(name, $"must be at most {maxLength} characters long", fallback);
    }

    /// <summary>The true-or-false member <paramref name="name"/>.</summary>
    public bool Flag(string name, bool fallback)
    {
        if (members is null || !members.TryGetPropertyValue(name, out var node))
        {
            return fallback;
        }

        return node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False
            ? node.GetValue<bool>()
            : Rejected(name, "must be true or false", fallback);
    }

    /// <summary>The number member <paramref name="name"/>, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public float Number(string name, float fallback, float min, float max)
    {
        if (!TryNumber(name, out var number))
        {
            return fallback;
        }

        return number >= min && number <= max ? (float)number : Rejected(name, $"must be from {Show(min)} to {Show(max)}", fallback);
    }

    /// <summary>The whole-number member <paramref name="name"/>, from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public int Whole(string name, int fallback, int min, int max)
    {
        if (!TryNumber(name, out var number))
        {
            return fallback;
        }

        return number == Math.Floor(number) && number >= min && number <= max
            ? (int)number
            : Rejected(name, $"must be a whole number from {Show(min)} to {Show(max)}", fallback);
    }

    /// <summary>The member <paramref name="name"/> as a list of at most <paramref name="maxCount"/> texts.</summary>
    public IReadOnlyList<string> Texts(string name, IReadOnlyList<string> fallback, int maxCount)
    {
        if (List(name) is not { } list)
        {
            return fallback;
        }

        if (list.Count > maxCount || !list.All(e => e?.GetValueKind() == JsonValueKind.String))
        {
            return Rejected(name, $"must be a list of at most {maxCount} texts", fallback);
        }

        return [.. list.Select(e => e!.GetValue<string>())];
    }

    /// <summary>The member <paramref name="name"/> as a list of 1 to <paramref name="maxCount"/> numbers from <paramref name="min"/> to <paramref name="max"/>.</summary>
    /// <remarks>An element that is wrong takes the fallback's element of its place, or <paramref name="min"/> past its end.</remarks>
    public IReadOnlyList<float> Numbers(string name, IReadOnlyList<float> fallback, float min, float max, int maxCount)
    {
        if (List(name) is not { } list)
        {
            return fallback;
        }

        if (list.Count == 0 || list.Count > maxCount)
        {
            return Rejected(name, $"must list 1 to {maxCount} numbers", fallback);
        }

        var numbers = new float[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            var place = i < fallback.Count ? fallback[i] : min;
            numbers[i] = IsNumber(list[i], out var number) && number >= min && number <= max
                ? (float)number
                : Rejected($"{name}[{i}]", $"must be a number from {Show(min)} to {Show(max)}", place);
        }

        return numbers;
    }

    /// <summary>The list member <paramref name="name"/>, or null when it is absent or not a list.</summary>
    public JsonArray? List(string name) => Node(name, JsonValueKind.Array, "must be a list") as JsonArray;

    /// <summary>Reports member <paramref name="name"/> as wrong for <paramref name="why"/> and returns <paramref name="fallback"/>.</summary>
    public T Rejected<T>(string name, string why, T fallback)
    {
        reject(prefix + name, why);
        return fallback;
    }

    private bool TryNumber(string name, out double number)
    {
        number = 0d;
        return Node(name, JsonValueKind.Number, "must be a number") is { } node && IsNumber(node, out number);
    }

    private static bool IsNumber(JsonNode? node, out double number)
    {
        number = 0d;
        return node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            && double.TryParse(value.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && double.IsFinite(number);
    }

    private JsonNode? Node(string name, JsonValueKind kind, string why)
    {
        if (members is null || !members.TryGetPropertyValue(name, out var node))
        {
            return null;
        }

        return node?.GetValueKind() == kind ? node : Rejected<JsonNode?>(name, why, null);
    }

    private static string Show(double value) => value.ToString(CultureInfo.InvariantCulture);
}
