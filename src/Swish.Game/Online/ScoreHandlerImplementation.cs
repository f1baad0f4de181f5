using System.Globalization;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>The local leaderboards: a ranked, bounded list of scores per board, kept as one JSON document in the store.</summary>
/// <remarks>
/// Each board is a member named by the board with "Data" (entries best first), "EntryCount" (most entries kept)
/// and "Descending" (true: higher scores rank first). An entry is "Score", "Rank" (always 0; lists number their
/// rows) and "Date", the local time of posting as "HH:mm yyyy-MM-dd".
/// </remarks>
public sealed class ScoreHandlerImplementation : JsonDocumentStore
{
    /// <summary>The store key and the name of the resource the boards start from.</summary>
    public const string DataKey = "ScoreHandlerData";

    /// <summary>The resource the boards start from.</summary>
    public string mFileName { get; set; } = DataKey;

    /// <summary>Where the time of posting comes from.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>The whole document as last printed; empty while uninitialised.</summary>
    public string ScoreData => Text;

    /// <summary>The document as last printed.</summary>
    public string mScoreData => Text;

    protected override string StoreKey => DataKey;

    protected override string ResourceName => $"online/{mFileName}.json";

    protected override string MissingResourceLine => "Missing leaderboard initializer file";

    /// <summary>Inserts <paramref name="pScore"/> into board <paramref name="pLeaderBoardName"/> at its rank and saves.</summary>
    /// <remarks>A new score goes ahead of older equal ones; a list over its size loses the entry just past the limit.</remarks>
    public void PostScore(int pScore, string pLeaderBoardName)
    {
        if (Document is null)
        {
            return;
        }

        if (Document[pLeaderBoardName] is not JsonObject board)
        {
            Engine.Log.Write("This leaderBoard has yet to be registered");
            return;
        }

        if (board["Data"] is not JsonArray data)
        {
            Engine.Log.Write($"Leaderboard {pLeaderBoardName} has no entry list");
            return;
        }

        var limit = JsonNumbers.Truncated(board["EntryCount"]);
        var descending = board["Descending"] is JsonValue flag && flag.TryGetValue(out bool value) && value;
        var entry = new JsonObject
        {
            ["Score"] = pScore,
            ["Rank"] = 0,
            ["Date"] = Clock.GetLocalNow().ToString("HH:mm yyyy-MM-dd", CultureInfo.InvariantCulture),
        };

        var position = data.Count(e => descending
            ? JsonNumbers.Truncated(e?["Score"]) > pScore
            : JsonNumbers.Truncated(e?["Score"]) < pScore);
        data.Insert(position, entry);
        if (limit >= 0 && data.Count > limit)
        {
            data.RemoveAt(limit);
        }

        SaveData();
    }

    /// <summary>Reports <paramref name="score"/> to the online board of <paramref name="index"/>: 0 Time Attack, 1 Sudden Death, 2 Challenges.</summary>
    public void pushScore(int index, int score)
    {
        var ids = Engine.Services.Settings.LeaderboardIds;
        var id = index >= 0 && index < ids.Count ? ids[index] : "";
        Engine.Services.GamesService.ReportScore(id, score, ok => Engine.Log.Write(ok ? "succesfully posted" : "errorrr scoreee "));
    }

    /// <summary>Board <paramref name="pLeaderBoard"/> printed as compact JSON, or the empty text when there is no such board.</summary>
    public string GetScoreDataFor(string pLeaderBoard) =>
        Document?[pLeaderBoard] is JsonObject board ? board.ToJsonString() : "";

    /// <summary>Forgets every local score: the boards start again from the resource.</summary>
    public void ClearAllScores() => Clear();
}
