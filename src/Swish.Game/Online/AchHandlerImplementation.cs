using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>The local achievements: their names, descriptions and progress from 0 to 100, kept as one JSON document in the store.</summary>
/// <remarks>"AchievementList" gives the display order; each achievement is a member of its name with "AchievementName",
/// "AchievementDescription" and "Percentage" (100 means earned).</remarks>
public sealed class AchHandlerImplementation : JsonDocumentStore
{
    /// <summary>The store key of the document.</summary>
    public const string DataKey = "AchievementHandlerData";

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
