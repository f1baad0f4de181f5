using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>The local achievements: their names, descriptions and progress from 0 to 100, kept as one JSON document in the store.</summary>
/// <remarks>"AchievementList" gives the display order; each achievement is a member of its name with "AchievementName",
/// "AchievementDescription" and "Percentage" (100 means earned).</remarks>
public sealed class AchHandlerImplementation : JsonDocumentStore
{
    /// <summary>The store key of the document.</summary>
    public const string DataKey = "AchievementHandlerData";

    private const string ListName = "AchievementList";
    private const string NameMember = "AchievementName";
    private const int MaxTextLength = 500;

    /// <summary>The resource the achievements start from.</summary>
    public string mFileName { get; set; } = "AchievementData";

    /// <summary>The document as last printed; empty while uninitialised.</summary>
    public string AchievementData => Text;

    /// <summary>The document as last printed.</summary>
    public string mAchievementData => Text;

    protected override string StoreKey => DataKey;

    protected override string ResourceName => $"online/{mFileName}.json";

    protected override string MissingResourceLine => "Missing achievement initializer file";

    /// <summary>Sets the progress of <paramref name="pAchievementName"/>, kept within 0 to 100, and saves.</summary>
    public void SetPercentageAchieved(string pAchievementName, float pfPercentage) =>
        Change(pAchievementName, _ => pfPercentage);

    /// <summary>Adds to the progress of <paramref name="pAchievementName"/>, kept within 0 to 100, and saves.</summary>
    public void AddPercentageAchieved(string pAchievementName, float pfPercentage) =>
        Change(pAchievementName, current => current + pfPercentage);

    /// <summary>Forgets all progress: the achievements start again from the resource.</summary>
    public void ClearAchievements() => Clear();

    protected override JsonObject Repair(JsonObject stored, JsonObject? shipped, ICollection<string> problems)
    {
        var repaired = (JsonObject)stored.DeepClone();
        if (stored[ListName] is not JsonArray list || !list.All(e => e is JsonObject item && IsText(item[NameMember], MaxTextLength)))
        {
            problems.Add($"{ListName} is not a list of named achievements");
            repaired[ListName] = shipped?[ListName]?.DeepClone() ?? new JsonArray();
        }

        foreach (var (name, node) in stored)
        {
            if (name == ListName)
            {
                continue;
            }

            if (node is not JsonObject achievement)
            {
                if (shipped?[name] is JsonObject model)
                {
                    problems.Add($"achievement {name} is not an achievement");
                    repaired[name] = model.DeepClone();
                }

                continue;
            }

            RepairAchievement(name, achievement, (JsonObject)repaired[name]!, shipped?[name] as JsonObject, problems);
        }

        // An achievement added since the document was saved starts at 0.
        foreach (var (name, model) in shipped ?? [])
        {
            if (!repaired.ContainsKey(name))
            {
                repaired[name] = model?.DeepClone();
            }
        }

        return repaired;
    }

    protected override JsonObject Essentials(JsonObject document, JsonObject? shipped) =>
        new(document.Where(m => shipped?.ContainsKey(m.Key) ?? true).Select(m => KeyValuePair.Create(m.Key, m.Value?.DeepClone())));

    private static void RepairAchievement(string name, JsonObject achievement, JsonObject repaired, JsonObject? model, ICollection<string> problems)
    {
        foreach (var member in new[] { NameMember, "AchievementDescription" })
        {
            if (achievement[member] is { } text && !IsText(text, MaxTextLength))
            {
                problems.Add($"achievement {name} has a {member} that is not a short text");
                repaired[member] = model?[member]?.DeepClone() ?? "";
            }
        }

        var percentage = JsonNumbers.Read(achievement["Percentage"], double.NaN);
        if (achievement["Percentage"] is not null && !(percentage is >= 0 and <= 100))
        {
            problems.Add($"achievement {name} has a Percentage outside 0 to 100");
            repaired["Percentage"] = double.IsNaN(percentage) ? 0 : Math.Clamp(percentage, 0, 100);
        }
    }

    private static bool IsText(JsonNode? node, int maxLength) =>
        node?.GetValueKind() == JsonValueKind.String && node.GetValue<string>().Length <= maxLength;

    private void Change(string name, Func<float, float> progress)
    {
        if (Document is null)
        {
            return;
        }

        if (Document[name] is not JsonObject achievement)
        {
            Engine.Log.Write("This achievement has yet to be registered");
            return;
        }

        var percentage = progress((float)JsonNumbers.Read(achievement["Percentage"]));
        achievement["Percentage"] = float.IsNaN(percentage) ? 0f : Math.Clamp(percentage, 0f, 100f);
        SaveData();
    }
}
