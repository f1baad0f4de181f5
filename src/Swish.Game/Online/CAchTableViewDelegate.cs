using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Game.Localisation;

namespace Swish.Game.Online;

/// <summary>Fills a table with the local achievements, in the order of their list.</summary>
/// <remarks>Names and descriptions are shown in the player's language; the stored progress is left as it is.</remarks>
public sealed class CAchTableViewDelegate : CTableViewDelegate
{
    private static readonly string[] TextMembers = ["AchievementName", "AchievementDescription"];

    public override void FillTableViewWithData(string pString)
    {
        if (string.IsNullOrEmpty(pString) || _TableView is not { } table)
        {
            return;
        }

        Keep(pString);
        JsonObject? document;
        try
        {
            document = JsonNode.Parse(pString) as JsonObject;
        }
        catch (JsonException)
        {
            Engine.Log.Write("Achievements are not readable");
            return;
        }

        if (document?["AchievementList"] is not JsonArray list)
        {
            return;
        }

        foreach (var element in list)
        {
            if (element is JsonObject item && CellRecord.Text(item, "AchievementName") is { Length: > 0 } name && document[name] is JsonObject achievement)
            {
                table.addCellOfType(0, InPlayersLanguage(name, achievement).ToJsonString());
            }
        }
    }

    // The tables hold each achievement's name and description under its id; the stored document keeps the shipped English.
    private static JsonObject InPlayersLanguage(string id, JsonObject achievement)
    {
        var shown = (JsonObject)achievement.DeepClone();
        foreach (var member in TextMembers)
        {
            if (Localization.Tables.TryText(member + "_" + id) is { } text)
            {
                shown[member] = text;
            }
        }

        return shown;
    }

    protected override void Start()
    {
        Init();
        _TableView?.InitTableView();
        FillTableViewWithData(AchHandler.Instance(Engine).AchievementData);
    }
}
