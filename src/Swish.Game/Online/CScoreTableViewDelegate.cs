using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>Fills a table with one board's rows, numbered 1, 2, 3 in the order they come, whatever rank they carry.</summary>
/// <remarks>The rows come from the scene's <see cref="IBoardRows"/>, the local boards without one.</remarks>
public sealed class CScoreTableViewDelegate : CTableViewDelegate
{
    /// <summary>The board shown; the screen that makes the table names it.</summary>
    public string _LeaderboardName = "LeaderBoardName";

    /// <summary>Told the number of rows each time the table is filled.</summary>
    public Action<int>? Filled { get; set; }

    public override void FillTableViewWithData(string pString)
    {
        if (string.IsNullOrEmpty(pString))
        {
            Engine.Log.Write("null pstring");
            Filled?.Invoke(0);
            return;
        }

        if (_TableView is not { } table)
        {
            return;
        }

        Keep(pString);
        JsonArray? data;
        try
        {
            data = (JsonNode.Parse(pString) as JsonObject)?["Data"] as JsonArray;
        }
        catch (JsonException)
        {
            Engine.Log.Write($"Leaderboard {_LeaderboardName} is not readable");
            data = null;
        }

        if (data is null)
        {
            Filled?.Invoke(0);
            return;
        }

        if (data.Count == 0)
        {
            Engine.Log.Write("No Data available");
        }

        var n = 0;
        foreach (var entry in data)
        {
            if (entry is JsonObject row)
            {
                row["Rank"] = ++n;
                table.addCellOfType(0, row.ToJsonString());
            }
        }

        Filled?.Invoke(n);
    }

    protected override void Start()
    {
        Init();
        _TableView?.InitTableView();
        var source = Engine.FindComponent<IBoardRows>() ?? new LocalBoardRows(Engine);
        source.Load(_LeaderboardName, rows =>
        {
            if (!GameObject.IsDestroyed)
            {
                FillTableViewWithData(rows);
            }
        });
    }
}
