/*
 * Plays through what a game does against a live server: register, post scores, read boards, send
 * analytics and fetch settings. Each test opens a storage, starts a server on it and talks to it
 * over HTTP through the GameCalls helpers, then often checks the stored rows with CountsAsync.
 * Storage is declared before the server because await using disposes in reverse order, which stops
 * the server first. Answers are mostly compared as whole JSON strings, so a renamed, added or
 * reordered field fails a test.
 */
using System.Net;
using System.Text.Json.Nodes;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>Registering, posting and reading boards: the paths every game takes, on both stores.</summary>
public sealed class ScoreFlowTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_board_ranks_each_players_best_and_breaks_ties_by_the_earlier_date(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        // The padding must be trimmed on the way in: the board below expects plain "Cy".
        var cy = await GameCalls.RegisterAsync(client, "  Cy  ");
        // A name with SQL in it has to come back as ordinary text, with the tables intact.
        var bobby = await GameCalls.RegisterAsync(client, "Bob'); DROP TABLE x;--");

        // The clock moves a second after each game, so Ann's 100 is dated 12:00:00 and Cy's
        // 12:00:02. That gap is what decides their tie. Using the player id in the key keeps the
        // keys distinct.
        foreach (var (player, score) in new[] { (ann, 100L), (bob, 300L), (cy, 100L), (bobby, 200L) })
        {
            Assert.True((await GameCalls.StoredScoreAsync(client, player, score, $"game-{player.Id}"))["stored"]!.GetValue<bool>());
            server.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        // A worse game is stored but the board keeps the best, with its date.
        var worse = await GameCalls.StoredScoreAsync(client, ann, 50, "second");
        Assert.Equal("""{"stored":true,"best":100}""", worse.ToJsonString());

        string[] expected = ["Bob 300", "Bob'); DROP TABLE x;-- 200", "Ann 100", "Cy 100"];
        var top = await GameCalls.BoardAsync(client, "");
        Assert.Equal(expected, GameCalls.Rows(top));
        // Ann and Cy tie on 100 but get ranks 3 and 4, not a shared 3.
        Assert.Equal([1, 2, 3, 4], top["rows"]!.AsArray().Select(r => r!["rank"]!.GetValue<int>()));
        // Row 2 is Ann. Her worse game came at 12:00:04, so a date taken from the latest game
        // would show here.
        Assert.Equal("2026-12-23T12:00:00Z", top["rows"]![2]!["date"]!.GetValue<string>());
        Assert.Equal(ann.Id, top["rows"]![2]!["player"]!.GetValue<string>());
        // The all-time board has no week, so weekStart is null.
        Assert.Equal(("all", null), ((string)top["period"]!, (string?)top["weekStart"]));

        Assert.Equal(expected[..2], GameCalls.Rows(await GameCalls.BoardAsync(client, "?top=2")));
        // All games fall on the same day, hence in one week, and the weekly board matches the
        // all-time one.
        Assert.Equal(expected, GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=weekly")));

        // Around the last player the window slides up to still show three rows; around the first it starts at the top.
        Assert.Equal(expected[1..], GameCalls.Rows(await GameCalls.BoardAsync(client, $"?around={cy.Id}&top=3")));
        Assert.Equal(expected[..3], GameCalls.Rows(await GameCalls.BoardAsync(client, $"?around={bob.Id}&top=3")));
        // Dee is registered but has no score: asking for the rows around her gives an empty board,
        // not an error.
        var stranger = await GameCalls.RegisterAsync(client, "Dee");
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, $"?around={stranger.Id}")));
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "", "swish_sudden_death")));

        // Five players, counting Dee, and five scores: the four first games and Ann's worse one,
        // which has its own row although the board doesn't show it.
        Assert.Equal(new(5, 5, 0), await server.CountsAsync());
    }

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_retried_post_is_stored_once_even_when_sent_at_the_same_moment(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");

        // WhenAll starts all sixteen posts before waiting for any, so they compete for the same
        // key. Sixteen is also above the twelve scores a minute a player may post, so the repeats
        // must not count towards that limit, or some would get 429 instead of OK.
        var answers = await Task.WhenAll(Enumerable.Range(0, 16).Select(async _ =>
        {
            using var answer = await GameCalls.PostScoreAsync(client, ann, 70, "game-1");
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return await GameCalls.ReadAsync(answer);
        }));
        Assert.Single(answers, a => a["stored"]!.GetValue<bool>());
        // The losers of the race must also see the winner's score, not an empty best.
        Assert.All(answers, a => Assert.Equal(70, a["best"]!.GetValue<long>()));

        // The same key with another score (a game that retries a changed body) changes nothing either.
        Assert.Equal("""{"stored":false,"best":70}""", (await GameCalls.StoredScoreAsync(client, ann, 900, "game-1")).ToJsonString());

        // Keys belong to their player: another player's game with the same key is a game of its own.
        Assert.Equal("""{"stored":true,"best":40}""", (await GameCalls.StoredScoreAsync(client, bob, 40, "game-1")).ToJsonString());
        Assert.Equal(["Ann 70", "Bob 40"], GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
        // One row for each player, out of eighteen posts.
        Assert.Equal(2, (await server.CountsAsync()).Scores);
    }

    /// <summary>
    /// The two events differ on purpose: one has no data and a UTC time, the other carries a data
    /// object and a time with an offset. Both forms must be accepted.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Analytics_batches_are_stored_whole(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var batch = new JsonObject
        {
            ["player"] = ann.Id,
            ["events"] = new JsonArray(
                new JsonObject { ["name"] = "login", ["time"] = "2026-12-23T11:59:00Z" },
                new JsonObject { ["name"] = "level_reached", ["time"] = "2026-12-23T12:00:00+01:00", ["data"] = new JsonObject { ["level"] = 12 } }),
        };

        // The null stands where a score would pass its idempotency key; analytics are accepted
        // without one.
        using var answer = await GameCalls.SendAsync(client, "/v1/analytics", ann.Token, null, batch.ToJsonString());
        Assert.Equal(HttpStatusCode.Accepted, answer.StatusCode);
        Assert.Equal("""{"accepted":2}""", (await GameCalls.ReadAsync(answer)).ToJsonString());
        Assert.Equal(2, (await server.CountsAsync()).Events);
    }

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_restarted_server_migrates_again_and_keeps_its_boards(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        // The inner block ends the first server before the second starts, while the storage lives
        // on outside it. Without it both would run on the same store at once and nothing would
        // have been restarted.
        await using (var first = new SwishFactory(storage))
        {
            var client = first.CreateClient();
            await GameCalls.StoredScoreAsync(client, await GameCalls.RegisterAsync(client, "Ann"), 10, "k");
        }

        await using var second = new SwishFactory(storage);
        // Creating the client starts the second server, whose migration now meets a schema that
        // already exists and must leave the row in place.
        Assert.Equal(["Ann 10"], GameCalls.Rows(await GameCalls.BoardAsync(second.CreateClient(), "")));
    }

    [Fact]
    public async Task Health_and_the_remote_settings_document_come_from_the_configuration()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, new() { ["Swish:RemoteSettings:Time"] = "0", ["Swish:RemoteSettings:VantrelAdCount"] = "7" });
        var client = server.CreateClient();
        Assert.Equal("""{"status":"ok"}""", await client.GetStringAsync("/health"));
        // Settings are configured as strings but come out as JSON numbers. The count that isn't
        // set here still appears, with its default of 3, so configured values are laid over the
        // defaults and don't replace the whole document.
        Assert.Equal("""{"Time":0,"BrisonetAdCount":3,"VantrelAdCount":7}""", await client.GetStringAsync("/v1/settings"));
    }
}
