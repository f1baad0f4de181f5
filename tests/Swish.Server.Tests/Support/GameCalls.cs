/*
 * Wraps the HTTP calls that the tests make as a game: registering a player, posting a score and
 * reading a board. RegisterAsync yields the Player whose id and token the score calls need. Score
 * posts go through SendAsync, which sets the headers, and answers are parsed by ReadAsync. Some
 * calls assert the expected status, while others return the raw response for tests that expect a
 * refusal.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Swish.Server.Tests.Support;

/// <summary>The calls a game makes, written as the game's HTTP client would make them.</summary>
public static class GameCalls
{
    public const string TimeAttack = "swish_time_attack";

    public static async Task<Player> RegisterAsync(HttpClient client, string name)
    {
        // A new installation id each time keeps registrations distinct even when names repeat.
        using var answer = await client.PostAsync("/v1/players", Json(new JsonObject { ["name"] = name, ["installation"] = Guid.NewGuid().ToString() }));
        Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
        var body = await ReadAsync(answer);
        return new Player(body["player"]!.GetValue<string>(), body["token"]!.GetValue<string>(), name);
    }

    /// <summary>
    /// The status is not checked, and the caller disposes the response. Without a replay, the body
    /// carries an explicit null.
    /// </summary>
    public static Task<HttpResponseMessage> PostScoreAsync(HttpClient client, Player player, long score, string key, string board = TimeAttack, string? replay = null) =>
        SendAsync(client, "/v1/scores", player.Token, key, new JsonObject { ["player"] = player.Id, ["board"] = board, ["score"] = score, ["replay"] = replay }.ToJsonString());

    /// <summary>
    /// A 200 does not prove that a new score was stored: a retry with the same key also passes
    /// here, with "stored" false in the returned body.
    /// </summary>
    public static async Task<JsonObject> StoredScoreAsync(HttpClient client, Player player, long score, string key, string board = TimeAttack, string? replay = null)
    {
        using var answer = await PostScoreAsync(client, player, score, key, board, replay);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return await ReadAsync(answer);
    }

    public static async Task<HttpResponseMessage> SendAsync(HttpClient client, string path, string? token, string? key, string body, string contentType = "application/json")
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, contentType) };
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (key is not null)
        {
            request.Headers.Add("Idempotency-Key", key);
        }

        // Awaited here, not returned as a task, so that the request is not disposed while it is
        // still being sent.
        return await client.SendAsync(request);
    }

    /// <summary>
    /// The query is appended as it stands, so it is either empty or starts with its own question
    /// mark.
    /// </summary>
    public static async Task<JsonObject> BoardAsync(HttpClient client, string query, string board = TimeAttack)
    {
        using var answer = await client.GetAsync($"/v1/leaderboards/{board}{query}");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return await ReadAsync(answer);
    }

    /// <summary>The rows of a board answer as "name score" texts, in rank order.</summary>
    public static string[] Rows(JsonObject board) =>
        board["rows"]!.AsArray().Select(r => $"{r!["name"]} {r["score"]}").ToArray();

    public static async Task<JsonObject> ReadAsync(HttpResponseMessage answer) =>
        JsonNode.Parse(await answer.Content.ReadAsStringAsync())!.AsObject();

    public static StringContent Json(JsonObject body) => new(body.ToJsonString(), Encoding.UTF8, "application/json");
}
