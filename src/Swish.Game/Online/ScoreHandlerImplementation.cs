using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Swish.Game.Online;

/// <summary>The local leaderboards: a ranked, bounded list of scores per board, kept as one JSON document in the store.</summary>
/// <remarks>
/// Each board is a member named by the board with "Data" (entries best first), "EntryCount" (most entries kept)
/// and "Descending" (true: higher scores rank first). An entry is "Score", "Rank" (always 0; lists number their
/// rows) and "Date", the local time of posting as "HH:mm yyyy-MM-dd". A stored board keeps at most
/// <see cref="MaxEntries"/> entries; entries that are not scores, or scores no game of the board's mode can make
/// (<see cref="CeilingOf"/>), are left out when it is read.
/// </remarks>
public sealed class ScoreHandlerImplementation : JsonDocumentStore
{
    /// <summary>The store key and the name of the resource the boards start from.</summary>
    public const string DataKey = "ScoreHandlerData";

    /// <summary>The most entries a board may keep.</summary>
    public const int MaxEntries = 1000;

    private const int DefaultEntryCount = 10;
    private const int MaxDateLength = 40;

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
    /// <remarks>
    /// A new score goes ahead of older equal ones; a list over its size loses the entry just past the limit. The row's
    /// date is <paramref name="date"/> when given (the daily board's day), else the time of posting; <paramref name="replay"/>
    /// names the game's kept replay, when it has one.
    /// </remarks>
    public void PostScore(int pScore, string pLeaderBoardName, string? date = null, string? replay = null)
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
            ["Date"] = date ?? Clock.GetLocalNow().ToString("HH:mm yyyy-MM-dd", CultureInfo.InvariantCulture),
        };

        // The row's game, by its file name in the replays library, so the board can open it while it is kept.
        if (replay is not null)
        {
            entry["Replay"] = replay;
        }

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

    /// <summary>Reports <paramref name="score"/> to the online board of <paramref name="index"/>: 0 Time Attack, 1 Sudden Death, 2 Challenges, 3 Daily.</summary>
    /// <remarks><paramref name="replay"/> is the replay file of the game that made the score, for a server that checks it.</remarks>
    public void pushScore(int index, int score, byte[]? replay = null)
    {
        var ids = Engine.Services.Settings.LeaderboardIds;
        var id = index >= 0 && index < ids.Count ? ids[index] : "";
        Engine.Services.GamesService.ReportScore(id, score, ok => Engine.Log.Write(ok ? "succesfully posted" : "errorrr scoreee "), replay);
    }

    /// <summary>Board <paramref name="pLeaderBoard"/> printed as compact JSON, or the empty text when there is no such board.</summary>
    public string GetScoreDataFor(string pLeaderBoard) =>
        Document?[pLeaderBoard] is JsonObject board ? board.ToJsonString() : "";

    /// <summary>Forgets every local score: the boards start again from the resource.</summary>
    public void ClearAllScores() => Clear();

    protected override JsonObject Repair(JsonObject stored, JsonObject? shipped, ICollection<string> problems)
    {
        var repaired = new JsonObject();
        foreach (var (name, node) in stored)
        {
            var model = shipped?[name] as JsonObject;
            repaired[name] = node switch
            {
                JsonObject board when board.ContainsKey("Data") || model is not null => RepairBoard(name, board, model, problems),
                _ when model is not null => Replaced(name, model, problems),
                _ => node?.DeepClone(),
            };
        }

        // A board added since the document was saved starts empty.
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
        new(document.Where(m => shipped?.ContainsKey(m.Key) ?? m.Value is JsonObject).Select(m => KeyValuePair.Create(m.Key, m.Value?.DeepClone())));

    private static JsonNode Replaced(string name, JsonObject model, ICollection<string> problems)
    {
        problems.Add($"board {name} is not a board");
        return model.DeepClone();
    }

    private static JsonObject RepairBoard(string name, JsonObject board, JsonObject? model, ICollection<string> problems)
    {
        var repaired = (JsonObject)board.DeepClone();
        var count = JsonNumbers.Read(board["EntryCount"], double.NaN);
        var limit = count is >= 0 and <= MaxEntries ? (int)count : Fallback(model?["EntryCount"], DefaultEntryCount);
        if (!(count is >= 0 and <= MaxEntries))
        {
            problems.Add($"board {name} has no entry count from 0 to {MaxEntries}");
            repaired["EntryCount"] = limit;
        }

        if (board["Descending"]?.GetValueKind() is not (JsonValueKind.True or JsonValueKind.False))
        {
            problems.Add($"board {name} does not say which way it ranks");
            repaired["Descending"] = model?["Descending"]?.GetValueKind() != JsonValueKind.False;
        }

        var entries = new JsonArray();
        if (board["Data"] is JsonArray data)
        {
            var ceiling = CeilingOf(name);
            foreach (var entry in data)
            {
                var score = JsonNumbers.Read((entry as JsonObject)?["Score"], double.NaN);
                if (!IsEntry(entry))
                {
                    problems.Add($"board {name} has an entry that is not a score");
                }
                else if (score < 0 || score > ceiling)
                {
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"board {name} has a score of {score}, outside the 0 to {ceiling} a game can make"));
                }
                else
                {
                    entries.Add(entry!.DeepClone());
                }
            }
        }
        else
        {
            problems.Add($"board {name} has no entry list");
        }

        if (entries.Count > limit)
        {
            problems.Add($"board {name} has {entries.Count} entries, more than its {limit}");
            while (entries.Count > limit)
            {
                entries.RemoveAt(entries.Count - 1);
            }
        }

        repaired["Data"] = entries;
        return repaired;
    }

    /// <summary>The highest score a game can make on board <paramref name="board"/>: the clock bounds a Time Attack game, lives and stages the others.</summary>
    /// <remarks>The games service's boards take no more either; a board of another name is bounded by the score's own range.</remarks>
    public static int CeilingOf(string board) => board switch
    {
        "TimeAttack" or "Daily" => 100_000,
        "SuddenDeath" or "Challenges" => 1_000_000,
        _ => int.MaxValue,
    };

    private static bool IsEntry(JsonNode? entry) =>
        entry is JsonObject fields
        && double.IsFinite(JsonNumbers.Read(fields["Score"], double.NaN))
        && (fields["Date"] is null || (fields["Date"]?.GetValueKind() == JsonValueKind.String && fields["Date"]!.GetValue<string>().Length <= MaxDateLength));

    private static int Fallback(JsonNode? node, int fallback)
    {
        var number = JsonNumbers.Read(node, double.NaN);
        return number is >= 0 and <= MaxEntries ? (int)number : fallback;
    }
}
