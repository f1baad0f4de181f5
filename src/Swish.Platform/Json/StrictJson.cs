using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Platform.Json;

/// <summary>Parses outside JSON text at once into a tree that can be read without surprises.</summary>
/// <remarks>
/// A lazily parsed document fails only when a member is first touched, far from any handler; here every failure
/// comes out of <see cref="Parse"/>. A member that appears twice, or a text that is not valid Unicode (a lone
/// surrogate), is left out of the tree (a list element becomes null) and described in the problems list, so a reader
/// falls back for that member alone. Nesting is limited to <see cref="MaxDepth"/> levels.
/// </remarks>
public static class StrictJson
{
    /// <summary>The deepest nesting accepted.</summary>
    public const int MaxDepth = 64;

    /// <summary>The tree of <paramref name="text"/>, or null when it is not JSON; each member left out adds a line to <paramref name="problems"/>.</summary>
    public static JsonNode? Parse(string text, ICollection<string> problems)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(problems);
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
            return Copy(document.RootElement, "$", problems, out var node) ? node : null;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: the text itself holds a lone surrogate and cannot even be read.
            problems.Add(e.Message);
            return null;
        }
    }

    // False when the element itself cannot be taken (a bad text); the caller leaves it out.
    private static bool Copy(JsonElement element, string path, ICollection<string> problems, out JsonNode? node)
    {
        node = null;
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                var seen = new HashSet<string>(StringComparer.Ordinal);
                var twice = new HashSet<string>(StringComparer.Ordinal);
                foreach (var member in element.EnumerateObject())
                {
                    if (!TryText(() => member.Name, out var name))
                    {
                        problems.Add($"a member name under {path} is not valid text");
                        continue;
                    }

                    if (!seen.Add(name))
                    {
                        twice.Add(name);
                        continue;
                    }

                    if (Copy(member.Value, $"{path}.{name}", problems, out var value))
                    {
                        members[name] = value;
                    }
                }

                // Neither copy is trusted: which one the writer meant cannot be told.
                foreach (var name in twice)
                {
                    members.Remove(name);
                    problems.Add($"{path}.{name} appears more than once");
                }

                node = members;
                return true;
            case JsonValueKind.Array:
                var items = new JsonArray();
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    // A bad element leaves a null in its place, so the elements after it keep their positions.
                    Copy(item, $"{path}[{index}]", problems, out var value);
                    items.Add(value);
                    index++;
                }

                node = items;
                return true;
            case JsonValueKind.String:
                if (!TryText(element.GetString, out var text))
                {
                    problems.Add($"{path} is not valid text");
                    return false;
                }

                node = JsonValue.Create(text);
                return true;
            case JsonValueKind.Number:
                if (!element.TryGetDouble(out var number) || !double.IsFinite(number))
                {
                    problems.Add($"{path} is too large a number");
                    return false;
                }

                node = JsonValue.Create(element.Clone());
                return true;
            case JsonValueKind.True:
            case JsonValueKind.False:
                node = JsonValue.Create(element.GetBoolean());
                return true;
            default:
                return true;
        }
    }

    private static bool TryText(Func<string?> read, out string text)
    {
        try
        {
            text = read() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }
}
