using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Platform.Services.Server;

/// <summary>The game's line to the Swish server: it registers this installation once and sends the scores and events that wait in the store.</summary>
/// <remarks>
/// A score or event is stored before anything is sent and removed only when the server has taken it, so nothing
/// made offline or while the server fails is lost. Each score carries an idempotency key made when it was queued,
/// so a post repeated after a lost answer is stored once, and the replay of its game, which the server plays to check
/// it. One request is in flight at a time; a failure is tried again after the wait the server asks for (Retry-After),
/// else after 1 s, doubling to at most 30 s, and at once whenever something new is queued. The token is a secret:
/// it goes into request headers only, never into the log. Use from the main thread only.
/// </remarks>
public sealed class ServerUplink
{
    /// <summary>The most events sent in one request.</summary>
    public const int EventsPerRequest = 100;

    private const string PlayerKey = "ServerPlayer";
    private const string TokenKey = "ServerToken";
    private const string NameKey = "ServerPlayerName";
    private const string InstallationKey = "ServerInstallation";
    private const int MaxEventNameLength = 64;
    private static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(30);

    // A server may ask for any wait; past this one the game asks again all the same.
    private static readonly TimeSpan LongestAskedWait = TimeSpan.FromMinutes(10);

    private readonly string baseUrl;
    private readonly Func<IWebRequests> web;
    private readonly KeyValueStore store;
    private readonly CompletionQueue completions;
    private readonly Log log;
    private readonly PendingQueue scores;
    private readonly PendingQueue events;
    private readonly Dictionary<string, Action<bool>> scoreCallbacks = new(StringComparer.Ordinal);
    private readonly List<Action<bool>> registrationCallbacks = [];
    private bool busy;
    private bool registering;
    private bool retryScheduled;
    private bool registeredAgain;
    private string refusedName = "";
    private TimeSpan retryAfter = FirstRetry;

    /// <summary>Talks to the server at <paramref name="baseUrl"/> through the web client <paramref name="web"/> gives at the time of each request.</summary>
    public ServerUplink(string baseUrl, Func<IWebRequests> web, KeyValueStore store, CompletionQueue completions, Log log)
    {
        ArgumentException.ThrowIfNullOrEmpty(baseUrl);
        this.baseUrl = baseUrl.TrimEnd('/');
        this.web = web;
        this.store = store;
        this.completions = completions;
        this.log = log;
        scores = new PendingQueue(store, log, "ServerPendingScores", 500);
        events = new PendingQueue(store, log, "ServerPendingEvents", 2000);
    }

    /// <summary>The name this installation goes by on the server; the game sets it. Sent as <see cref="PlayerNames.Clean"/> makes it.</summary>
    public Func<string> PlayerName { get; set; } = () => "";

    /// <summary>The server's address.</summary>
    public string BaseUrl => baseUrl;

    /// <summary>True once the server gave this installation its player id and token.</summary>
    public bool IsRegistered => PlayerId.Length > 0 && Token.Length > 0;

    /// <summary>The player id the server gave, or the empty string.</summary>
    public string PlayerId => store.GetString(PlayerKey);

    /// <summary>The name registered with the server, or the empty string.</summary>
    public string RegisteredName => IsRegistered ? store.GetString(NameKey) : "";

    /// <summary>Scores waiting for the server.</summary>
    public int PendingScores => scores.Count;

    /// <summary>Events waiting for the server.</summary>
    public int PendingEvents => events.Count;

    private string Token => store.GetString(TokenKey);

    /// <summary>Registers this installation unless it is registered; <paramref name="completed"/> tells, in a later frame, whether it is.</summary>
    public void Register(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (IsRegistered)
        {
            completions.Post(() => completed(true));
            return;
        }

        registrationCallbacks.Add(completed);
        if (registering)
        {
            return;
        }

        registering = true;
        var name = PlayerNames.Clean(PlayerName());
        var body = new JsonObject { ["name"] = name, ["installation"] = Installation() };
        web().Send(new WebRequest(HttpMethod.Post, baseUrl + "/v1/players", body.ToJsonString()), result => Registered(result, name));
    }

    /// <summary>Keeps a score for board <paramref name="board"/>, with the replay file of its game when there is one, until the server takes it; <paramref name="completed"/> tells whether the first try stored it.</summary>
    /// <remarks>The replay's bytes are kept in the waiting entry itself, so the score still goes with them after a restart or once the replay library has let the file go.</remarks>
    public void QueueScore(string board, long score, byte[]? replay, Action<bool>? completed)
    {
        ArgumentNullException.ThrowIfNull(board);
        var key = Guid.NewGuid().ToString("N");
        var entry = new JsonObject { ["key"] = key, ["board"] = board, ["score"] = score };
        if (replay is { Length: > 0 })
        {
            entry["replay"] = Convert.ToBase64String(replay);
        }

        scores.Add(entry);
        if (completed is not null)
        {
            scoreCallbacks[key] = completed;
        }

        SendSoon();
    }

    /// <summary>Keeps an event until the server takes it; a name the server would refuse (empty or over 64 characters) is logged and not kept.</summary>
    public void QueueEvent(string name, DateTime timeUtc, JsonObject? data)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length is 0 or > MaxEventNameLength)
        {
            log.Write($"Analytics event names are 1 to {MaxEventNameLength} characters; one of {name.Length} is not sent to the server");
            return;
        }

        var entry = new JsonObject { ["name"] = name, ["time"] = timeUtc.ToString("O", CultureInfo.InvariantCulture) };
        if (data is not null)
        {
            entry["data"] = data;
        }

        events.Add(entry);
        SendSoon();
    }

    /// <summary>The player chose another name: it goes to the server with the next request, or at once when none waits.</summary>
    public void NameChanged() => SendSoon();

    /// <summary>Sends whatever waits, now; nothing happens while a request is in flight (its end sends the rest).</summary>
    public void Flush()
    {
        if (!busy)
        {
            SendNext();
        }
    }

    // The server will never take this body: sending it again would only block what waits behind it. A 429 or a
    // 5xx, or no answer at all, is worth another try.
    private static bool IsFinal(int status) => status is 400 or 404 or 413 or 415 or 422;

    private void SendSoon()
    {
        retryAfter = FirstRetry;
        Flush();
    }

    private void SendNext()
    {
        busy = true;
        var name = PlayerNames.Clean(PlayerName());
        var renaming = IsRegistered && name != RegisteredName && name != refusedName;
        if (!renaming && scores.Count == 0 && events.Count == 0)
        {
            busy = false;
            retryAfter = FirstRetry;
            return;
        }

        if (!IsRegistered)
        {
            Register(ok =>
            {
                if (ok)
                {
                    SendNext();
                    return;
                }

                // The scores reported so far did not make it this time; they stay queued all the same.
                foreach (var key in scoreCallbacks.Keys.ToArray())
                {
                    Answer(key, false);
                }

                TryLater();
            });
            return;
        }

        if (renaming)
        {
            SendName(name);
        }
        else if (scores.Count > 0)
        {
            SendScore(scores.Peek(1)[0]);
        }
        else
        {
            SendEvents(events.Peek(EventsPerRequest));
        }
    }

    private void SendScore(JsonObject entry)
    {
        var key = (string?)entry["key"] ?? "";
        var board = (string?)entry["board"] ?? "";
        var score = entry["score"] is JsonValue value && value.TryGetValue<long>(out var number) ? number : -1;
        var replay = entry["replay"];
        if (key.Length == 0 || board.Length == 0 || score < 0 || (replay is not null && replay.GetValueKind() != JsonValueKind.String))
        {
            log.Write($"A waiting score is not a key, a board and a score ({Shortened(entry.ToJsonString())}); it is dropped");
            scores.RemoveFirst(1);
            SendNext();
            return;
        }

        var body = new JsonObject { ["player"] = PlayerId, ["board"] = board, ["score"] = score };
        if (replay is not null)
        {
            body["replay"] = replay.DeepClone();
        }

        Post("/v1/scores", body, key, result =>
        {
            if (result.Succeeded || IsFinal(result.Status))
            {
                if (!result.Succeeded)
                {
                    log.Write($"The server refused the score {score} for {board} (HTTP {result.Status}{Reason(result)}); it is not sent again");
                }

                scores.RemoveWhere("key", key);
                Answer(key, result.Succeeded);
                SendNext();
            }
            else if (!ForgetRefusedPlayer(result.Status))
            {
                log.Write($"The score {score} for {board} waits in the store until the server answers");
                Answer(key, false);
                TryLater(result.RetryAfter);
            }
        });
    }

    // A name the server refuses (or a server without renames) is not asked again this run; the boards keep the old one.
    private void SendName(string name)
    {
        Post("/v1/players/name", new JsonObject { ["player"] = PlayerId, ["name"] = name }, null, result =>
        {
            if (result.Succeeded || IsFinal(result.Status))
            {
                if (result.Succeeded)
                {
                    store.SetString(NameKey, name);
                    log.Write($"Renamed on the server as {name}");
                }
                else
                {
                    refusedName = name;
                    log.Write($"The server did not take the name {name} (HTTP {result.Status}); the boards keep the old one");
                }

                SendNext();
            }
            else if (!ForgetRefusedPlayer(result.Status))
            {
                TryLater(result.RetryAfter);
            }
        });
    }

    private void SendEvents(IReadOnlyList<JsonObject> batch)
    {
        var body = new JsonObject { ["player"] = PlayerId, ["events"] = new JsonArray([.. batch]) };
        var droppedBefore = events.Dropped;
        Post("/v1/analytics", body, null, result =>
        {
            if (result.Succeeded || IsFinal(result.Status))
            {
                if (!result.Succeeded)
                {
                    log.Write($"The server refused {batch.Count} analytics events (HTTP {result.Status}); they are not sent again");
                }

                // Events dropped from the front while the batch was on its way were part of it.
                events.RemoveFirst(batch.Count - (int)Math.Min(batch.Count, events.Dropped - droppedBefore));
                SendNext();
            }
            else if (!ForgetRefusedPlayer(result.Status))
            {
                TryLater(result.RetryAfter);
            }
        });
    }

    private void Post(string path, JsonObject body, string? idempotencyKey, Action<WebResult> answered)
    {
        var headers = new Dictionary<string, string>(StringComparer.Ordinal) { ["Authorization"] = "Bearer " + Token };
        if (idempotencyKey is not null)
        {
            headers["Idempotency-Key"] = idempotencyKey;
        }

        web().Send(new WebRequest(HttpMethod.Post, baseUrl + path, body.ToJsonString(), headers), answered);
    }

    // A server that no longer knows the token (its database was replaced, say) gets a new registration, once a run,
    // and the waiting entries go to the new player.
    private bool ForgetRefusedPlayer(int status)
    {
        if (status != 401 || registeredAgain)
        {
            return false;
        }

        registeredAgain = true;
        log.Write("The server does not know this player's token; registering again");
        store.Batch(() =>
        {
            store.DeleteKey(PlayerKey);
            store.DeleteKey(TokenKey);
        });
        SendNext();
        return true;
    }

    private void Registered(WebResult result, string name)
    {
        registering = false;
        var ok = false;
        if (result.Succeeded && Parse(result.Text) is JsonObject answer
            && answer["player"] is JsonValue player && player.GetValueKind() == JsonValueKind.String
            && answer["token"] is JsonValue token && token.GetValueKind() == JsonValueKind.String
            && ((string)player!).Length > 0 && ((string)token!).Length > 0)
        {
            ok = store.Batch(() =>
            {
                store.SetString(PlayerKey, (string)player!);
                store.SetString(TokenKey, (string)token!);
                store.SetString(NameKey, name);
            });
            log.Write(ok ? $"Registered on the server as {name}" : "The server's registration could not be stored");
        }
        else if (result.Succeeded)
        {
            log.Write("The server's answer to the registration is not a player and a token");
        }
        else
        {
            log.Write($"Registration on the server failed: {result.Error}");
        }

        var waiting = registrationCallbacks.ToArray();
        registrationCallbacks.Clear();
        foreach (var callback in waiting)
        {
            callback(ok);
        }
    }

    private void Answer(string key, bool stored)
    {
        if (scoreCallbacks.Remove(key, out var callback))
        {
            callback(stored);
        }
    }

    // The wait the server asked for (Retry-After) stands in for this try's backoff; the backoff still grows behind it.
    private void TryLater(TimeSpan? asked = null)
    {
        busy = false;
        if (retryScheduled)
        {
            return;
        }

        retryScheduled = true;
        var wait = asked is { } server ? TimeSpan.FromTicks(Math.Clamp(server.Ticks, 0, LongestAskedWait.Ticks)) : retryAfter;
        retryAfter = TimeSpan.FromTicks(Math.Min(retryAfter.Ticks * 2, LongestRetry.Ticks));
        _ = Task.Delay(wait).ContinueWith(_ => completions.Post(() =>
        {
            retryScheduled = false;
            Flush();
        }), TaskScheduler.Default);
    }

    private string Installation()
    {
        var installation = store.GetString(InstallationKey);
        if (installation.Length == 0)
        {
            installation = Guid.NewGuid().ToString();
            store.SetString(InstallationKey, installation);
        }

        return installation;
    }

    // The server's own words for a refusal ({"error": "..."}), for the log line.
    private static string Reason(WebResult result) =>
        Parse(result.Text) is JsonObject answer && answer["error"] is JsonValue error && error.TryGetValue<string>(out var text) && text.Length > 0
            ? ": " + Shortened(text)
            : "";

    private static string Shortened(string text) => text.Length <= 200 ? text : text[..200] + "...";

    private static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
