/*
 * Drives the server up to its limits and one step past them: scores per player, analytics batches
 * per player, the score ceiling of a board, and requests per client. The tests that wait out a
 * minute do so by advancing the server's clock, so no real time passes. Where a refusal should
 * leave a trace, the log line is checked along with the status. The tests on simultaneous posts
 * compare counts of answers, since which posts win is not fixed.
 */
using System.Net;
using System.Text.Json.Nodes;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>What no game can do is refused and logged: too many scores in a minute, a score out of reach, a flood of requests.</summary>
public sealed class LimitTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task More_scores_in_a_minute_than_games_can_end_wait_for_the_next_minute(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        for (var game = 1; game <= 12; game++)
        {
            await GameCalls.StoredScoreAsync(client, ann, game, $"game-{game}");
            // The twelve games fall at seconds 0, 4 and so on to 44, and the clock then stands at
            // 48, so they all lie within one minute when the thirteenth arrives.
            server.Clock.Advance(TimeSpan.FromSeconds(4));
        }

        using (var refused = await GameCalls.PostScoreAsync(client, ann, 13, "game-13"))
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(60), refused.Headers.RetryAfter?.Delta);
        }

        Assert.Contains(server.Logs.Lines, l => l.Contains($"Refused a score from player {ann.Id}: more than 12 scores in a minute", StringComparison.Ordinal));

        // A retry of a game already stored is still answered: it adds nothing.
        Assert.Equal("""{"stored":false,"best":12}""", (await GameCalls.StoredScoreAsync(client, ann, 12, "game-12")).ToJsonString());

        // Once the first game is more than a minute old, the refused one goes through on its retry.
        server.Clock.Advance(TimeSpan.FromSeconds(13));
        // The clock is now at 48 + 13 = 61 seconds. The game at second 0 has left the window,
        // eleven remain, and this one makes twelve again. The refused post left nothing under its
        // key, so the same key is stored now.
        Assert.Equal("""{"stored":true,"best":13}""", (await GameCalls.StoredScoreAsync(client, ann, 13, "game-13")).ToJsonString());
        Assert.Equal(13, (await server.CountsAsync()).Scores);
    }

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Analytics_batches_count_against_a_per_player_budget(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, new() { ["Swish:AnalyticsBatchesPerPlayerPerMinute"] = "3" });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        // One event per batch makes the event count below equal to the number of batches accepted.
        var batch = new JsonObject { ["player"] = ann.Id, ["events"] = new JsonArray(new JsonObject { ["name"] = "login", ["time"] = "2026-12-23T12:00:00Z" }) }.ToJsonString();
        async Task<HttpStatusCode> SendAsync()
        {
            using var answer = await GameCalls.SendAsync(client, "/v1/analytics", ann.Token, null, batch);
            return answer.StatusCode;
        }

        // Six identical batches go out together against a budget of three, so the budget must hold
        // under simultaneous requests and not just for posts in sequence.
        var statuses = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => SendAsync()));

        Assert.Equal(3, statuses.Count(s => s == HttpStatusCode.Accepted));
        Assert.Equal(3, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
        Assert.Equal(3, (await server.CountsAsync()).Events);
        Assert.Contains(server.Logs.Lines, l => l.Contains($"Refused analytics from player {ann.Id}: more than 3 batches in a minute", StringComparison.Ordinal));
        // After 61 seconds the earlier batches are more than a minute old, and the next one is
        // accepted.
        server.Clock.Advance(TimeSpan.FromSeconds(61));
        Assert.Equal(HttpStatusCode.Accepted, await SendAsync());
    }

    /// <summary>
    /// Gives four rows, each store with one server and with three.
    /// </summary>
    public static TheoryData<string, int> StoresAndInstances()
    {
        var rows = new TheoryData<string, int>();
        foreach (var backend in new[] { Backends.Sqlite, Backends.Postgres })
        {
            rows.Add(backend, 1);
            rows.Add(backend, 3);
        }

        return rows;
    }

    /// <summary>
    /// Several servers on one storage must share one limit. If each of three kept its own count, up
    /// to 36 scores could get in rather than 12.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(StoresAndInstances))]
    public async Task Fifty_scores_posted_at_once_store_no_more_than_the_limit_on_any_number_of_instances(string backend, int instances)
    {
        await using var storage = await Backends.OpenAsync(backend);
        // The array is needed: without it each pass over the sequence would create new servers,
        // and those disposed at the end would not be those used.
        var servers = Enumerable.Range(0, instances).Select(_ => new SwishFactory(storage)).ToArray();
        try
        {
            var clients = servers.Select(s => s.CreateClient()).ToArray();
            var ann = await GameCalls.RegisterAsync(clients[0], "Ann");

            var statuses = await Task.WhenAll(Enumerable.Range(0, 50).Select(async game =>
            {
                // The remainder deals the posts out in turn: with three instances, games 0, 3 and
                // 6 go to the first. Each game has its own key, so none passes as a retry of
                // another.
                using var answer = await GameCalls.PostScoreAsync(clients[game % instances], ann, game, $"game-{game}");
                return answer.StatusCode;
            }));

            Assert.Equal(12, statuses.Count(s => s == HttpStatusCode.OK));
            Assert.Equal(38, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
            // Any one server can give the total, because they all work on the same storage.
            Assert.Equal(12, (await servers[0].CountsAsync()).Scores);
        }
        finally
        {
            // Runs even when a check fails, and ahead of the storage, which is disposed on leaving
            // the method.
            foreach (var server in servers)
            {
                await server.DisposeAsync();
            }
        }
    }

    /// <summary>
    /// The ceiling itself is still allowed: 100,000 passes on the time attack board and 100,001
    /// does not. The same 100,001 passes on sudden death, so the ceiling belongs to the board.
    /// </summary>
    [Theory]
    [InlineData("swish_time_attack", 100_000, true)]
    [InlineData("swish_time_attack", 100_001, false)]
    [InlineData("swish_sudden_death", 100_001, true)]
    [InlineData("swish_challenges", 1_000_001, false)]
    public async Task A_score_above_the_boards_ceiling_is_implausible(string board, long score, bool plausible)
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        using var answer = await GameCalls.PostScoreAsync(client, ann, score, "k", board);

        Assert.Equal(plausible ? HttpStatusCode.OK : HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        // The log line must appear exactly when the score is refused, so an accepted score must
        // not leave one.
        Assert.Equal(!plausible, server.Logs.Lines.Any(l => l.Contains($"Refused an implausible score {score} on {board} from player {ann.Id}", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Configuring a single board drops the default ones. Time attack now refuses 501 against its
    /// ceiling of 500, and sudden death, absent from the list, is unknown.
    /// </summary>
    [Fact]
    public async Task A_configured_ceiling_replaces_the_default_boards()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, new()
        {
            ["Swish:Boards:0:Id"] = "swish_time_attack",
            ["Swish:Boards:0:Caption"] = "Time Attack",
            ["Swish:Boards:0:MaxScore"] = "500",
            ["Swish:Boards:0:Mode"] = "1",
        });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        using var above = await GameCalls.PostScoreAsync(client, ann, 501, "a");
        // A score as low as 5 leaves the unknown board as the reason for the 404.
        using var other = await GameCalls.PostScoreAsync(client, ann, 5, "b", "swish_sudden_death");

        Assert.Equal((HttpStatusCode.UnprocessableEntity, HttpStatusCode.NotFound), (above.StatusCode, other.StatusCode));
    }

    [Fact]
    public async Task One_client_flooding_the_server_is_held_off_but_the_health_check_still_answers()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, new() { ["Swish:RequestsPerClientPerMinute"] = "5" });
        var client = server.CreateClient();
        for (var i = 0; i < 5; i++)
        {
            using var allowed = await client.GetAsync("/v1/settings");
            Assert.Equal(HttpStatusCode.OK, allowed.StatusCode);
        }

        // The sixth request goes to another route than the first five, which shows that the budget
        // is counted per client and not per route.
        using var refused = await client.GetAsync("/v1/leaderboards/swish_time_attack");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal("""{"error":"too many requests"}""", await refused.Content.ReadAsStringAsync());
        Assert.NotNull(refused.Headers.RetryAfter);
        // Sent when the budget is already spent, so an OK here means that the health check is
        // exempt from it.
        using var health = await client.GetAsync("/health");
        Assert.Equal(HttpStatusCode.OK, health.StatusCode);
    }
}
