using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services.Server;

/// <summary>The games service on the Swish server: sign-in registers this installation, scores go to the server's boards, boards come from it.</summary>
/// <remarks>
/// Scores wait in the store until the server takes them (see <see cref="ServerUplink"/>); a report's completion
/// tells whether its first try was stored. The server keeps no achievements, so those stay with the local
/// stand-in on this machine. Results arrive in a later frame, on the main thread.
/// </remarks>
public sealed class HttpGamesService : IGamesService
{
    private const int MostRows = 100;
    private const string ReplayPath = "/v1/replays/";

    // A replay's id is the SHA-256 of its file, in lower-case hex.
    private const int ReplayIdLength = 64;

    private readonly ServerUplink uplink;
    private readonly LocalGamesService local;
    /// <summary>
    /// Called anew for each board request, so the client in use may change between requests.
    /// </summary>
    private readonly Func<IWebRequests> web;
    private readonly CompletionQueue completions;
    private readonly Log log;
    private readonly ServiceSettings settings;
    /// <summary>
    /// Player id to the name last seen in a board row; a later load overwrites it, and nothing is
    /// stored beyond this object's life.
    /// </summary>
    private readonly Dictionary<string, string> names = new(StringComparer.Ordinal);

    /// <summary>Reaches the server through <paramref name="uplink"/>; achievements and the board display are <paramref name="local"/>'s.</summary>
    public HttpGamesService(ServerUplink uplink, LocalGamesService local, Func<IWebRequests> web, CompletionQueue completions, Log log, ServiceSettings settings)
    {
        this.uplink = uplink;
        this.local = local;
        this.web = web;
        this.completions = completions;
        this.log = log;
        this.settings = settings;
    }

    /// <inheritdoc/>
    public bool IsSignedIn => uplink.IsRegistered;

    /// <inheritdoc/>
    public string UserId => uplink.PlayerId;

    /// <inheritdoc/>
    public string UserName => uplink.RegisteredName;

    /// <inheritdoc/>
    public event Action<string>? BoardDisplayRequested
    {
        // `ShowBoard` is handed to the local service, so subscribers are attached there as well.
        add => local.BoardDisplayRequested += value;
        remove => local.BoardDisplayRequested -= value;
    }

    /// <inheritdoc/>
    public void Activate() => local.Activate();

    /// <inheritdoc/>
    public void SignIn(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        // The local result is ignored: only the registration below decides what the caller is
        // told.
        local.SignIn(_ => { });
        uplink.Register(ok =>
        {
            completed(ok);

            // Whatever an earlier run left waiting goes now.
            uplink.Flush();
        });
    }

    /// <inheritdoc/>
    public void ReportScore(string boardId, long score, Action<bool>? completed = null, byte[]? replay = null)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        var known = settings.LeaderboardIds.Count == 0 || settings.LeaderboardIds.Contains(boardId);
        if (!known || score < 0)
        {
            log.Write($"Games service refused the score {score} for {boardId}: {(known ? "below zero" : "unknown id")}");
            if (completed is not null)
            {
                completions.Post(() => completed(false));
            }

            return;
        }

        uplink.QueueScore(boardId, score, replay, completed);
    }

    /// <inheritdoc/>
    public void ReportProgress(string achievementId, double percent, Action<bool>? completed = null) =>
        local.ReportProgress(achievementId, percent, completed);

    /// <inheritdoc/>
    public void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null) =>
        local.IncrementAchievement(achievementId, steps, completed);

    /// <inheritdoc/>
    public void LoadScores(string boardId, int count, Action<IReadOnlyList<BoardScore>> completed)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        ArgumentNullException.ThrowIfNull(completed);
        // A count of 0 or less asks for 1 row and 500 asks for 100.
        var top = Math.Clamp(count, 1, MostRows).ToString(CultureInfo.InvariantCulture);
        // Escaping keeps the id within one path segment: "a/b" is sent as "a%2Fb".
        web().GetText($"{uplink.BaseUrl}/v1/leaderboards/{Uri.EscapeDataString(boardId)}?top={top}", result =>
        {
            // Stays empty when the request fails, so the caller sees the same result as for a
            // board without rows.
            IReadOnlyList<BoardScore> rows = [];
            if (result.Succeeded)
            {
                rows = ReadRows(boardId, result.Text);
                foreach (var row in rows)
                {
                    names[row.UserId] = row.UserName;
                }
            }

            completed(rows);
        });
    }

    /// <inheritdoc/>
    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<PlayerProfile>> completed)
    {
        ArgumentNullException.ThrowIfNull(userIds);
        ArgumentNullException.ThrowIfNull(completed);

        // The server's board rows carry the names, so the players listed are known already.
        IReadOnlyList<PlayerProfile> profiles = userIds
            .Select(id => id == UserId && IsSignedIn ? new PlayerProfile(id, UserName) : names.TryGetValue(id, out var name) ? new PlayerProfile(id, name) : null)
            .OfType<PlayerProfile>()
            .ToArray();
        // Ids with no known name are left out, so the list can be shorter than the one asked for;
        // the rest keep the order of `userIds`.
        completions.Post(() => completed(profiles));
    }

    /// <inheritdoc/>
    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> completed) => local.LoadAchievements(completed);

    /// <inheritdoc/>
    public void ShowBoard(string boardId) => local.ShowBoard(boardId);

    private IReadOnlyList<BoardScore> ReadRows(string boardId, string text)
    {
        JsonNode? answer;
        try
        {
            answer = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            log.Write($"The server's board {boardId} cannot be read: {e.Message}");
            return [];
        }

        if (answer?["rows"] is not JsonArray list)
        {
            log.Write($"The server's board {boardId} has no rows");
            return [];
        }

        var rows = new List<BoardScore>();
        foreach (var row in list)
        {
            if (row is JsonObject entry
                && Whole(entry, "rank") is { } rank and <= int.MaxValue
                && Text(entry, "player") is { } player
                && Text(entry, "name") is { } name
                && Whole(entry, "score") is { } score)
            {
                var date = DateTime.TryParse(Text(entry, "date"), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var at) ? at : DateTime.MinValue;
                rows.Add(new BoardScore(boardId, (int)rank, player, name, score, date, ReplayUrl(boardId, entry)));
            }
            else
            {
                log.Write($"The server's board {boardId} has a row that is not a rank, player, name and score; it is left out");
            }
        }

        return rows;
    }

    // The row's replay is fetched from this server only, and only by the one path the server gives replays: an
    // address of anywhere else in a row would make the game fetch what someone else chose.
    private string? ReplayUrl(string boardId, JsonObject entry)
    {
        if (Text(entry, "replay") is not { } path)
        {
            return null;
        }

        var id = path.StartsWith(ReplayPath, StringComparison.Ordinal) ? path[ReplayPath.Length..] : "";
        if (id.Length == ReplayIdLength && id.All(char.IsAsciiHexDigitLower))
        {
            return uplink.BaseUrl + path;
        }

        log.Write($"The server's board {boardId} names a replay at an address the game does not fetch; the row is shown without it");
        return null;
    }

    /// <summary>
    /// Null unless the member is a JSON number that fits a `long`: 7 passes, while 1.5 and the
    /// string "7" do not.
    /// </summary>
    private static long? Whole(JsonObject entry, string member) =>
        entry[member] is JsonValue value && value.TryGetValue<long>(out var number) ? number : null;

    /// <summary>
    /// Null for a missing member or one of another kind; numbers are not converted, but an empty
    /// string passes.
    /// </summary>
    private static string? Text(JsonObject entry, string member) =>
        entry[member] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
