using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>Fills a table with the local achievements, in the order of their list.</summary>
public sealed class CAchTableViewDelegate : CTableViewDelegate
{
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
                table.addCellOfType(0, achievement.ToJsonString());
            }
        }
    }

    protected override void Start()
    {
        Init();
        _TableView?.InitTableView();
        FillTableViewWithData(AchHandler.Instance(Engine).AchievementData);
    }
}
