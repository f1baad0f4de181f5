/*
 * Holds a table of named bad requests and runs each one against each backend. A row carries just
 * the backend and the case name; the test looks the name up in Cases, builds the request from the
 * fixture's two players, sends it, and compares status, error body, stored counts and log lines.
 * The small builders at the end make the requests and all lead to Post or Get. The cases share one
 * server per backend, so the test measures counts and log lines from a mark taken before its own
 * request. A new case needs just a table entry.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>Every kind of bad request gets its 4xx, a short JSON error, and stores nothing.</summary>
public sealed class BadInputTests(BadInputFixture fixture) : IClassFixture<BadInputFixture>
{
    /// <summary>
    /// Despite its name this is a random GUID, made once per test run. It gives the registration
    /// cases a valid installation, so that the name or the content type is what gets refused.
    /// </summary>
    private static readonly string Guid0 = Guid.NewGuid().ToString();

    /// <summary>Each case: the status expected and the request, made from two registered players (Ann, Bob).</summary>
    private static readonly Dictionary<string, (HttpStatusCode Status, Func<Player, Player, HttpRequestMessage> Request)> Cases = new()
    {
        ["score: not JSON"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "1")[..^3])),
        ["score: a JSON array"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, "[1,2]")),
        ["score: huge body"] = (HttpStatusCode.RequestEntityTooLarge, (a, _) => Score(a, $$"""{"player":"{{a.Id}}","board":"swish_time_attack","score":1,"pad":"{{new string('x', 2_000_000)}}"}""")),
        ["score: negative"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "-5"))),
        ["score: NaN"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "NaN"))),
        ["score: fraction"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "10.5"))),
        ["score: exponent"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "1e3"))),
        ["score: past 64 bits"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "99999999999999999999"))),
        ["score: a string"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "\"10\""))),
        ["score: missing"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, $$"""{"player":"{{a.Id}}","board":"swish_time_attack"}""")),
        ["score: implausible for the board"] = (HttpStatusCode.UnprocessableEntity, (a, _) => Score(a, ScoreBody(a, "100001"))),
        ["score: unknown board"] = (HttpStatusCode.NotFound, (a, _) => Score(a, ScoreBody(a, "10", "swish_free_throw"))),
        ["score: wrong token"] = (HttpStatusCode.Unauthorized, (a, _) => Score(a, ScoreBody(a, "10"), token: a.Token[1..] + "A")),
        ["score: no token"] = (HttpStatusCode.Unauthorized, (a, _) => Score(a, ScoreBody(a, "10"), token: "")),
        ["score: another player's token"] = (HttpStatusCode.Unauthorized, (a, b) => Score(a, ScoreBody(a, "10"), token: b.Token)),
        ["score: unknown player"] = (HttpStatusCode.Unauthorized, (a, _) => Score(a, ScoreBody(a, "10").Replace(a.Id, new string('0', 32), StringComparison.Ordinal))),
        ["score: player id that is no id"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "10").Replace(a.Id, "' OR 1=1 --", StringComparison.Ordinal))),
        ["score: a form post"] = (HttpStatusCode.UnsupportedMediaType, (a, _) => Post("/v1/scores", a.Token, $"player={a.Id}&board=swish_time_attack&score=1", "k-1", "application/x-www-form-urlencoded")),
        ["score: no idempotency key"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "10"), key: "")),
        ["score: idempotency key with a space"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "10"), key: "game 1")),
        ["score: idempotency key of 65 characters"] = (HttpStatusCode.BadRequest, (a, _) => Score(a, ScoreBody(a, "10"), key: new string('k', 65))),
        ["rename: wrong token"] = (HttpStatusCode.Unauthorized, (a, _) => Rename(a, "Anna", token: a.Token[1..] + "A")),
        ["rename: another player's token"] = (HttpStatusCode.Unauthorized, (a, b) => Rename(a, "Anna", token: b.Token)),
        ["rename: blank name"] = (HttpStatusCode.BadRequest, (a, _) => Rename(a, "  ")),
        ["rename: name of 25 characters"] = (HttpStatusCode.BadRequest, (a, _) => Rename(a, new string('n', 25))),
        ["rename: bidi override in the name"] = (HttpStatusCode.BadRequest, (a, _) => Rename(a, "Ann‮evil")),
        ["player: blank name"] = (HttpStatusCode.BadRequest, (_, _) => Register("   ", Guid0)),
        ["player: name of 25 characters"] = (HttpStatusCode.BadRequest, (_, _) => Register(new string('n', 25), Guid0)),
        ["player: control character in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\u0007", Guid0)),
        ["player: lone surrogate in the name"] = (HttpStatusCode.BadRequest, (_, _) => Post("/v1/players", null, $$"""{"name":"A\ud800","installation":"{{Guid0}}"}""")),
        ["player: bidi override in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\u202Egnp.exe", Guid0)),
        ["player: zero-width space in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("An\u200Bn", Guid0)),
        ["player: Hangul filler for a name"] = (HttpStatusCode.BadRequest, (_, _) => Register("\u3164", Guid0)),
        ["player: only combining marks"] = (HttpStatusCode.BadRequest, (_, _) => Register("\u0301\u0301", Guid0)),
        ["player: invisible once trimmed"] = (HttpStatusCode.BadRequest, (_, _) => Register(" \u3000 \u00A0 ", Guid0)),
        ["player: noncharacter in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\uFDD0", Guid0)),
        ["player: noncharacter U+FFFF in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\uFFFF", Guid0)),
        ["player: private-use character in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\uE000", Guid0)),
        ["player: supplementary private-use character in the name"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann\U000F0000", Guid0)),
        ["player: four combining marks on one letter"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ze\u0301\u0302\u0303\u0304d", Guid0)),
        ["player: 13 accented letters are 26 code points"] = (HttpStatusCode.BadRequest, (_, _) => Register(string.Concat(Enumerable.Repeat("e\u0301", 13)), Guid0)),
        ["player: a form post"] = (HttpStatusCode.UnsupportedMediaType, (_, _) => Post("/v1/players", null, $"name=Ann&installation={Guid0}", contentType: "application/x-www-form-urlencoded")),
        ["player: JSON sent as plain text"] = (HttpStatusCode.UnsupportedMediaType, (_, _) => Post("/v1/players", null, new JsonObject { ["name"] = "Ann", ["installation"] = Guid0 }.ToJsonString(), contentType: "text/plain")),
        ["player: installation that is no GUID"] = (HttpStatusCode.BadRequest, (_, _) => Register("Ann", "install-1")),
        ["player: name is a number"] = (HttpStatusCode.BadRequest, (_, _) => Post("/v1/players", null, $$"""{"name":7,"installation":"{{Guid0}}"}""")),
        ["analytics: 101 events"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, Enumerable.Range(0, 101).Select(_ => Event("e")))),
        ["analytics: event name of 65 characters"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [Event("e"), Event(new string('e', 65))])),
        ["analytics: time that is no time"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "yesterday" }])),
        ["analytics: time 1/2/3"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "1/2/3" }])),
        ["analytics: time 12:00"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "12:00" }])),
        ["analytics: time without an offset"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "2026-12-23T10:00:00" }])),
        ["analytics: time with a space for the T"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "2026-12-23 10:00:00Z" }])),
        ["analytics: a multipart form"] = (HttpStatusCode.UnsupportedMediaType, (a, _) => Post("/v1/analytics", a.Token, "--x\r\n\r\n--x--", contentType: "multipart/form-data")),
        ["analytics: data that is no object"] = (HttpStatusCode.BadRequest, (a, _) => Events(a, [new JsonObject { ["name"] = "login", ["time"] = "2026-12-23T10:00:00Z", ["data"] = 5 }])),
        ["analytics: wrong token"] = (HttpStatusCode.Unauthorized, (a, b) => Events(a, [Event("login")], b.Token)),
        ["board: top 0"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?top=0")),
        ["board: top 101"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?top=101")),
        ["board: top that is no number"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?top=ten")),
        ["board: unknown period"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?period=daily")),
        ["board: previous week of the all-time board"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?week=previous")),
        ["board: around no player id"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?around=x';--")),
        ["board: the daily board read all-time"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_daily?period=all")),
        ["board: a day that is no date"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_daily?period=daily&day=2026-13-01")),
        ["board: a day on a board of weeks"] = (HttpStatusCode.BadRequest, (_, _) => Get("/v1/leaderboards/swish_time_attack?day=2026-12-23")),
        ["board: unknown board"] = (HttpStatusCode.NotFound, (_, _) => Get("/v1/leaderboards/players")),
        ["route: unknown"] = (HttpStatusCode.NotFound, (_, _) => Get("/v1/admin")),
        ["route: wrong method"] = (HttpStatusCode.MethodNotAllowed, (_, _) => Get("/v1/scores")),
    };

    /// <summary>
    /// Crosses the backends with the case names. xUnit reads this member to list the tests, so it
    /// has to be public and static.
    /// </summary>
    public static TheoryData<string, string> All()
    {
        var rows = new TheoryData<string, string>();
        foreach (var backend in Backends.All)
        {
            // The table is filled through the dictionary's indexer, so a second entry under an
            // existing name would silently replace the first and one case would vanish from these
            // rows.
            foreach (var name in Cases.Keys)
            {
                // The rows hold plain strings because xUnit can list and run such rows one by one,
                // which it cannot do with the delegates in the table.
                rows.Add(backend, name);
            }
        }

        return rows;
    }

    /// <summary>
    /// Follows one case from request to refusal. The steps before the send take the starting state,
    /// and the checks after it go from the status to the body, the store and the log. The skippable
    /// attribute lets a backend's rows be reported as skipped instead of failed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(All))]
    public async Task Is_refused_with_a_json_error_and_stores_nothing(string backend, string name)
    {
        // The first call for a backend also registers Ann and Bob. It has to come before the
        // counts are taken, or those registrations would show up as something the bad request had
        // stored.
        var (server, ann, bob) = await fixture.ServerAsync(backend);
        var client = server.CreateClient();
        var before = await server.CountsAsync();
        // The log is shared with the cases that ran earlier on this server. Remembering its length
        // lets the last check skip their lines, some of which may carry the same status and error.
        var mark = server.Logs.Lines.Count;
        // The table holds functions rather than finished requests for two reasons: the players
        // exist only once the server is up, and an HttpRequestMessage can be sent only once, while
        // each case runs on several backends.
        var (status, request) = Cases[name];

        using var answer = await client.SendAsync(request(ann, bob));

        Assert.Equal(status, answer.StatusCode);
        // Compares just the start, since a charset may follow the media type.
        Assert.StartsWith("application/json", answer.Content.Headers.ContentType?.ToString());
        // A body without an "error" string throws here, which fails the case as well.
        var error = (await GameCalls.ReadAsync(answer))["error"]!.GetValue<string>();
        // The bounds are inclusive: an empty message fails, and so does one of 121 characters.
        Assert.InRange(error.Length, 1, 120);
        // Equal counts also rule out a partly stored batch. In the case of the 65-character event
        // name, the first event is valid and must still not be kept.
        Assert.Equal(before, await server.CountsAsync());

        // The server's own refusals are logged, one line each; routing answers the last two cases itself.
        var logged = server.Logs.Lines.Skip(mark).Count(l => l.Contains($": {(int)status} {error}", StringComparison.Ordinal));
        // The line must hold the status and the very error text the client got, in the form ": 400
        // text". The expected number hangs on the case name: one that starts with "route" expects
        // no line, any other exactly one, so the prefix is part of the test and not just a label.
        Assert.Equal(name.StartsWith("route", StringComparison.Ordinal) ? 0 : 1, logged);
    }

    /// <summary>
    /// The score is pasted in as raw text, not as a JSON value, so that a case can send NaN, 1e3,
    /// 10.5 or a quoted "10". The space before the closing brace counts too: the "not JSON" case
    /// cuts three characters, "1 }", which leaves a body that ends in "score": with no value.
    /// </summary>
    private static string ScoreBody(Player player, string score, string board = GameCalls.TimeAttack) =>
        $$"""{"player":"{{player.Id}}","board":"{{board}}","score":{{score}} }""";

    /// <summary>
    /// A null token stands for the player's own, while an empty one is sent as it is: the "no
    /// token" case still has an Authorization header, with nothing after "Bearer". An empty key
    /// leaves the Idempotency-Key header out. The default key can serve many cases because none of
    /// them may store a score.
    /// </summary>
    private static HttpRequestMessage Score(Player player, string body, string? token = null, string key = "k-1") =>
        Post("/v1/scores", token ?? player.Token, body, key);

    /// <summary>
    /// The player in the body and the token in the header are set apart, so a case can name Ann and
    /// carry Bob's token, which must give 401.
    /// </summary>
    private static HttpRequestMessage Rename(Player player, string name, string? token = null) =>
        Post("/v1/players/name", token ?? player.Token, new JsonObject { ["player"] = player.Id, ["name"] = name }.ToJsonString());

    private static HttpRequestMessage Register(string name, string installation) =>
        Post("/v1/players", null, new JsonObject { ["name"] = name, ["installation"] = installation }.ToJsonString());

    /// <summary>
    /// Makes a new object on each call, because a JsonNode can belong to only one parent. The time
    /// is valid, with its offset, so a case built on this fails for its name, its token or the size
    /// of its batch; the bad-time cases write their own object.
    /// </summary>
    private static JsonObject Event(string name) => new() { ["name"] = name, ["time"] = "2026-12-23T10:00:00Z" };

    /// <summary>
    /// The cast yields the JsonNode array that the JsonArray constructor takes. Each event must be
    /// a fresh node without a parent, or adding it throws.
    /// </summary>
    private static HttpRequestMessage Events(Player player, IEnumerable<JsonObject> events, string? token = null) =>
        Post("/v1/analytics", token ?? player.Token, new JsonObject { ["player"] = player.Id, ["events"] = new JsonArray(events.Select(e => (JsonNode?)e).ToArray()) }.ToJsonString());

    /// <summary>
    /// Here a null token means no Authorization header at all, unlike in Score, Rename and Events,
    /// which turn null into the player's own token before they call this.
    /// </summary>
    private static HttpRequestMessage Post(string path, string? token, string body, string key = "", string contentType = "application/json")
    {
        // The content type is open so that the 415 cases can send a form, plain text or multipart
        // to routes that take JSON.
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, contentType) };
        if (token is not null)
        {
            // Adding without validation lets malformed values leave the client, so that the server
            // is the one to refuse them. The same holds for the key "game 1" below.
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        }

        if (key.Length > 0)
        {
            request.Headers.TryAddWithoutValidation("Idempotency-Key", key);
        }

        return request;
    }

    /// <summary>
    /// The path goes out with its query as written, so a case spells out its bad parameter in full.
    /// </summary>
    private static HttpRequestMessage Get(string path) => new(HttpMethod.Get, path);
}
