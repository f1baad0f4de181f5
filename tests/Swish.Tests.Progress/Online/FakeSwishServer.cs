/*
 * Plays the game's online service for tests: it registers players, checks their tokens, keeps
 * names, best scores and analytics events, and serves leaderboards. LoopbackServer passes each
 * request to Answer, which takes the lock, picks a handler by method and path, and holds the lock
 * until the handler is done. A player must register before posting a score, a name or events,
 * because those handlers compare the Authorization header with the token given at registration.
 * Tests set the switches to provoke failures and read the stored state back through the public
 * members.
 */
using System.Text.Json.Nodes;

namespace Swish.Tests.Online;

/// <summary>The Swish server's contract kept in memory, on a loopback port, with switches to make it fail.</summary>
internal sealed class FakeSwishServer : IDisposable
{
    /// <summary>
    /// Requests are served on their own tasks while the test thread reads and adds data, so the
    /// collections are used under this lock.
    /// </summary>
    private readonly object gate = new();
    private readonly Dictionary<string, string> tokens = [];
    private readonly Dictionary<string, string> names = [];
    /// <summary>
    /// Filled by AddRival alone; a replay posted with a score is found through ReplaysPosted
    /// instead.
    /// </summary>
    private readonly Dictionary<string, string?> replays = [];
    /// <summary>
    /// One score for each player and board, and the sole source of the leaderboard rows.
    /// </summary>
    private readonly Dictionary<(string Player, string Board), long> best = [];
    /// <summary>
    /// The player is part of the entry, so the same key sent by two players counts as two scores.
    /// </summary>
    private readonly HashSet<(string Player, string Key)> keys = [];
    private readonly List<JsonObject> events = [];
    private readonly LoopbackServer http;

    /// <summary>
    /// The field initialisers have run by now, so the collections exist before the listener can
    /// deliver a first request.
    /// </summary>
    public FakeSwishServer() => http = new LoopbackServer(Answer);

    public string Url => http.Url;

    /// <summary>Answers everything with 503 while set.</summary>
    public bool Down { get; set; }

    /// <summary>Stores the next score but answers 500, as when the answer is lost on the way.</summary>
    public bool LoseNextScoreAnswer { get; set; }

    /// <summary>Answers the next score with this status and stores nothing.</summary>
    public int? RefuseNextScore { get; set; }

    /// <summary>The Retry-After, in seconds, of the refusal <see cref="RefuseNextScore"/> asks for.</summary>
    public int? RefusalRetryAfter { get; set; }

    /// <summary>The error the refusal <see cref="RefuseNextScore"/> gives.</summary>
    public string RefusalError { get; set; } = "refused";

    /// <summary>Refuses every rename with 400, as a name the server's rules do not take.</summary>
    public bool RefuseNames { get; set; }

    /// <summary>
    /// Also the source of player ids: the first registration becomes "p1", the second "p2".
    /// </summary>
    public int Registrations { get; private set; }

    /// <summary>Scores stored, repeats of a key not counted.</summary>
    public int ScoresStored { get; private set; }

    /// <summary>
    /// A snapshot that includes refused requests too, since the listener records a request before
    /// it is answered.
    /// </summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. http.Requests];

    public IReadOnlyList<JsonObject> Events
    {
        get
        {
            lock (gate)
            {
                // The list is copied under the lock, so a caller can walk it while further batches
                // arrive.
                return [.. events];
            }
        }
    }

    /// <summary>Puts another player's best score on a board.</summary>
    public void AddRival(string player, string name, string board, long score, string? replay = null)
    {
        lock (gate)
        {
            // A rival gets a name, which Board needs for its rows, but no token, so requests in
            // its name are answered with 401.
            names[player] = name;
            best[(player, board)] = score;
            replays[player] = replay;
        }
    }

    /// <summary>The replay files that came with the scores posted, in order; null for a post without one.</summary>
    public IReadOnlyList<byte[]?> ReplaysPosted => [.. Requests.Where(r => r.Path == "/v1/scores").Select(r => (string?)JsonNode.Parse(r.Body)!["replay"] is { } text ? Convert.FromBase64String(text) : null)];

    public long? BestOf(string player, string board)
    {
        lock (gate)
        {
            // Null means no score on that board, which keeps it apart from a stored score of 0.
            return best.TryGetValue((player, board), out var score) ? score : null;
        }
    }

    /// <summary>The name the server keeps for <paramref name="player"/>.</summary>
    public string NameOf(string player)
    {
        lock (gate)
        {
            return names.GetValueOrDefault(player, "");
        }
    }

    public void Dispose() => http.Dispose();

    private LoopbackAnswer Answer(LoopbackRequest request)
    {
        // Held for the whole answer, so two requests cannot both use up a switch meant for the
        // next score.
        lock (gate)
        {
            // Checked before the path and the token, so even an unknown endpoint gets 503 while
            // the server is down.
            if (Down)
            {
                return Error(503, "down");
            }

            // The query is cut off before matching, so a board is found by its path alone and its
            // query parameters change nothing.
            var path = request.Path.Split('?')[0];
            return (request.Method, path) switch
            {
                ("GET", "/v1/settings") => new LoopbackAnswer(200, "{\"Time\": 0, \"BrisonetAdCount\": 4, \"VantrelAdCount\": 2}"),
                ("POST", "/v1/players") => Register(request),
                ("POST", "/v1/players/name") => Rename(request),
                ("POST", "/v1/scores") => Score(request),
                ("POST", "/v1/analytics") => Analytics(request),
                ("GET", _) when path.StartsWith("/v1/leaderboards/", StringComparison.Ordinal) => Board(path["/v1/leaderboards/".Length..]),
                _ => Error(404, "no such endpoint"),
            };
        }
    }

    private LoopbackAnswer Register(LoopbackRequest request)
    {
        var body = JsonNode.Parse(request.Body)!;
        // Each call makes a new player, even when the name is already in use.
        var player = $"p{++Registrations}";
        tokens[player] = $"secret-token-{Guid.NewGuid():N}";
        names[player] = (string)body["name"]!;
        return new LoopbackAnswer(201, new JsonObject { ["player"] = player, ["token"] = tokens[player] }.ToJsonString());
    }

    private LoopbackAnswer Rename(LoopbackRequest request)
    {
        var body = JsonNode.Parse(request.Body)!;
        var player = (string)body["player"]!;
        // An unknown player and a wrong token get the same 401. This comes before the RefuseNames
        // check, so a bad token is reported even while names are being refused.
        if (!tokens.TryGetValue(player, out var token) || request.Headers.GetValueOrDefault("Authorization") != "Bearer " + token)
        {
            return Error(401, "wrong token");
        }

        if (RefuseNames)
        {
            return Error(400, "name refused");
        }

        // The trimmed name is both stored and sent back, so " Ann " comes back as "Ann".
        names[player] = ((string)body["name"]!).Trim();
        return new LoopbackAnswer(200, new JsonObject { ["player"] = player, ["name"] = names[player] }.ToJsonString());
    }

    private LoopbackAnswer Score(LoopbackRequest request)
    {
        var body = JsonNode.Parse(request.Body)!;
        var player = (string)body["player"]!;
        if (!tokens.TryGetValue(player, out var token) || request.Headers.GetValueOrDefault("Authorization") != "Bearer " + token)
        {
            return Error(401, "wrong token");
        }

        // Comes after the token check, so a 401 does not use up the refusal. The key is not
        // recorded either, so a retry with the same key is still stored as new.
        if (RefuseNextScore is { } status)
        {
            RefuseNextScore = null;
            return Error(status, RefusalError) with { RetryAfterSeconds = RefusalRetryAfter };
        }

        var board = (string)body["board"]!;
        var score = (long)body["score"]!;
        // Add returns false for a key this player has already used, which makes a repeated post
        // harmless: the count and the best score stay as they are.
        var stored = keys.Add((player, request.Headers["Idempotency-Key"]));
        if (stored)
        {
            ScoresStored++;
            // The best score never drops: after 90, a post of 70 under a new key counts as stored
            // but leaves 90.
            best[(player, board)] = Math.Max(score, best.GetValueOrDefault((player, board)));
        }

        // Placed after the storing on purpose: the client sees a failure, and its retry with the
        // same key gets 200 with "stored" false.
        if (LoseNextScoreAnswer)
        {
            LoseNextScoreAnswer = false;
            return Error(500, "lost");
        }

        return new LoopbackAnswer(200, new JsonObject { ["stored"] = stored, ["best"] = best[(player, board)] }.ToJsonString());
    }

    private LoopbackAnswer Analytics(LoopbackRequest request)
    {
        var body = JsonNode.Parse(request.Body)!;
        var player = (string)body["player"]!;
        if (!tokens.TryGetValue(player, out var token) || request.Headers.GetValueOrDefault("Authorization") != "Bearer " + token)
        {
            return Error(401, "wrong token");
        }

        var batch = body["events"]!.AsArray().Select(e => e!.AsObject()).ToArray();
        // The events are cloned so that the kept ones stand apart from the request's JSON tree.
        events.AddRange(batch.Select(e => (JsonObject)e.DeepClone()));
        return new LoopbackAnswer(202, new JsonObject { ["accepted"] = batch.Length }.ToJsonString());
    }

    private LoopbackAnswer Board(string board)
    {
        var rows = new JsonArray();
        var rank = 0;
        // Highest score first, with ranks counted from 1, so equal scores still get different
        // ranks. A board without scores gives 200 with no rows, not 404.
        foreach (var ((player, _), score) in best.Where(b => b.Key.Board == board).OrderByDescending(b => b.Value))
        {
            rows.Add(new JsonObject { ["rank"] = ++rank, ["player"] = player, ["name"] = names[player], ["score"] = score, ["date"] = "2026-12-25T06:00:00Z", ["replay"] = replays.GetValueOrDefault(player) });
        }

        return new LoopbackAnswer(200, new JsonObject { ["board"] = board, ["period"] = "all", ["weekStart"] = null, ["rows"] = rows }.ToJsonString());
    }

    private static LoopbackAnswer Error(int status, string error) => new(status, new JsonObject { ["error"] = error }.ToJsonString());
}
