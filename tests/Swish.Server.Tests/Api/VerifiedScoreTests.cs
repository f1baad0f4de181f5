/*
 * Checks how the server treats a score that must come with a replay: when it ranks, how it is
 * refused, how its file is kept and pruned, and what happens when verifying is busy or slow. Apart
 * from a few malformed ones, the replays come from ScriptedVerifier.File, whose arguments set the
 * verdict, score, mode, day or delay, so no game is simulated. The tests go through the HTTP API
 * and then count stored scores, so that a wrong answer and a wrong write both show.
 */
using System.Net;
using System.Security.Cryptography;
using Microsoft.Extensions.DependencyInjection;
using Swish.Server.Storage;
using Swish.Server.Tests.Support;
using Swish.Server.Verification;

namespace Swish.Server.Tests.Api;

/// <summary>A score ranks only when its replay reproduces it; the replay is kept with the row and counts once.</summary>
public sealed class VerifiedScoreTests
{
    /// <summary>
    /// Shared by the tests; those that need more settings copy it with new(Required) and leave this
    /// one unchanged.
    /// </summary>
    private static readonly Dictionary<string, string?> Required = new() { ["Swish:Verification:RequireReplay"] = "true" };

    /// <summary>Each case: the replay's verdict and what was posted, and the refusal expected.</summary>
    public static TheoryData<string, string, string, string, long, HttpStatusCode, string> Refusals()
    {
        // Ten cases are listed once and repeated for each backend. The name is there only to tell
        // the cases apart when one fails. Statuses follow a pattern: 400 when the replay is
        // missing or not base64, 422 when it decodes but does not prove the score.
        var rows = new TheoryData<string, string, string, string, long, HttpStatusCode, string>();
        (string Name, string Replay, string Board, long Score, HttpStatusCode Status, string Error)[] cases =
        [
            ("a game that does not come out so", ScriptedVerifier.File("NotReproduced"), GameCalls.TimeAttack, 120, HttpStatusCode.UnprocessableEntity, "the replay does not reproduce the score"),
            ("another score than the replay's", ScriptedVerifier.File(score: 120), GameCalls.TimeAttack, 9_000, HttpStatusCode.UnprocessableEntity, "the replay does not reproduce the score"),
            ("a Sudden Death game on the Time Attack board", ScriptedVerifier.File(mode: 2), GameCalls.TimeAttack, 120, HttpStatusCode.UnprocessableEntity, "the replay does not reproduce the score"),
            ("a game of another build", ScriptedVerifier.File("ForeignBuild", build: "swish-0.9"), GameCalls.TimeAttack, 120, HttpStatusCode.UnprocessableEntity, "the replay was recorded by build \"swish-0.9\"; this server verifies build \"test-build\""),
            ("a game of this build's name with other tuning", ScriptedVerifier.File("ForeignBuild"), GameCalls.TimeAttack, 120, HttpStatusCode.UnprocessableEntity, "the replay was recorded by build \"test-build\" with other tuning or another catalogue than this server's"),
            ("a file that is no replay", Convert.ToBase64String("SWRP garbage"u8.ToArray()), GameCalls.TimeAttack, 120, HttpStatusCode.UnprocessableEntity, "the replay cannot be read: not a replay file"),
            ("a replay that is no base64", "not base64!", GameCalls.TimeAttack, 120, HttpStatusCode.BadRequest, "replay must be a replay file in base64"),
            ("no replay", "", GameCalls.TimeAttack, 120, HttpStatusCode.BadRequest, "a score needs its replay"),
            ("a daily game of last week on the daily board", ScriptedVerifier.File(day: 20_810 - 7), "swish_daily", 120, HttpStatusCode.UnprocessableEntity, "the replay does not reproduce the score"),
            ("a game that is not daily on the daily board", ScriptedVerifier.File(), "swish_daily", 120, HttpStatusCode.UnprocessableEntity, "the replay does not reproduce the score"),
        ];
        foreach (var backend in Backends.All)
        {
            foreach (var c in cases)
            {
                rows.Add(backend, c.Name, c.Replay, c.Board, c.Score, c.Status, c.Error);
            }
        }

        return rows;
    }

    /// <summary>
    /// One file is posted three times: by Ann, by Bob, and by Ann under a new key. Only the first
    /// may add a score, and the file must then be reachable from the board and from the web page.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_reproduced_score_ranks_with_its_replay_and_the_same_replay_counts_once_whoever_posts_it(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, Required);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        var replay = ScriptedVerifier.File(score: 120);

        Assert.Equal("""{"stored":true,"best":120}""", await BodyAsync(await GameCalls.PostScoreAsync(client, ann, 120, "g1", replay: replay)));

        // Downloaded from the board and posted again, by its player or anyone else, it ranks nothing more.
        Assert.Equal("""{"stored":false,"best":0}""", await BodyAsync(await GameCalls.PostScoreAsync(client, bob, 120, "g1", replay: replay)));
        // "best" is the poster's own: 120 for Ann, who has a score, and 0 for Bob above, who has
        // none.
        Assert.Equal("""{"stored":false,"best":120}""", await BodyAsync(await GameCalls.PostScoreAsync(client, ann, 120, "g2", replay: replay)));

        var row = (await GameCalls.BoardAsync(client, ""))["rows"]!.AsArray().Single()!;
        // The id is computed over the decoded bytes, not over the base64 text that was posted.
        var id = Convert.ToHexStringLower(SHA256.HashData(Convert.FromBase64String(replay)));
        Assert.Equal((ann.Id, $"/v1/replays/{id}"), ((string)row["player"]!, (string?)row["replay"]));
        using var file = await client.GetAsync((string)row["replay"]!);
        Assert.Equal("application/octet-stream", file.Content.Headers.ContentType?.ToString());
        Assert.Equal(Convert.FromBase64String(replay), await file.Content.ReadAsByteArrayAsync());
        Assert.Contains($"""<a class="replay" href="/v1/replays/{id}" download>replay</a>""", await client.GetStringAsync("/"), StringComparison.Ordinal);
        Assert.Equal(1, (await server.CountsAsync()).Scores);
        // Three posts but one verification: the copies are recognised before the verifier is
        // started.
        Assert.Equal(1, server.Verifier.Started);

        // The id has the length of a real one but matches no stored file, so the answer is about a
        // missing replay.
        using var missing = await client.GetAsync($"/v1/replays/{new string('0', 64)}");
        Assert.Equal((HttpStatusCode.NotFound, """{"error":"no such replay"}"""), (missing.StatusCode, await missing.Content.ReadAsStringAsync()));
    }

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public async Task A_score_its_replay_does_not_prove_is_refused_and_stores_nothing(string backend, string name, string replay, string board, long score, HttpStatusCode status, string error)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, Required);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        // Theory data holds plain strings, so an empty one marks the case without a replay and is
        // posted as null.
        using var answer = await GameCalls.PostScoreAsync(client, ann, score, "g", board, replay.Length == 0 ? null : replay);

        var body = await answer.Content.ReadAsStringAsync();
        // Status and body are compared together inside Assert.True so that the failure message can
        // name the case and show the answer. The expected error is serialized because some
        // messages contain quotes, which are escaped in JSON.
        Assert.True(
            (answer.StatusCode, body) == (status, $$"""{"error":{{System.Text.Json.JsonSerializer.Serialize(error)}}}"""),
            $"{name}: {(int)answer.StatusCode} {body}");
        // Checked in the store as well as on the board, since a stored score could be missing from
        // the board shown.
        Assert.Equal(0, (await server.CountsAsync()).Scores);
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "", board)));
    }

    /// <summary>
    /// Pairs with the refusal of a game seven days old: yesterday's game is taken, and goes to
    /// yesterday's board.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_daily_game_ranks_on_the_day_it_was_played(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, Required);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        // 2026-12-23 is day 20,810 since 1970; a game of the 22nd that ends past midnight still counts for the 22nd.
        Assert.Equal(HttpStatusCode.OK, (await GameCalls.PostScoreAsync(client, ann, 120, "g", "swish_daily", ScriptedVerifier.File(day: 20_809))).StatusCode);

        Assert.Equal(["Ann 120"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?day=2026-12-22", "swish_daily")));
        // Without a day the board is that of the server's current date, the 23rd, and the game
        // must not appear there too.
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "", "swish_daily")));
    }

    /// <summary>
    /// Ann's 150 replaces her 120 on the board, which leaves the first file without a row. Pruning
    /// may drop that file but must keep the knowledge that its game was counted.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task The_file_of_a_replay_that_left_every_board_is_pruned_and_it_still_counts_once(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, Required);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        var first = ScriptedVerifier.File(score: 120);
        await BodyAsync(await GameCalls.PostScoreAsync(client, ann, 120, "g1", replay: first));
        await BodyAsync(await GameCalls.PostScoreAsync(client, ann, 150, "g2", replay: ScriptedVerifier.File(score: 150)));
        // The second file is built again instead of being kept in a variable. This relies on File
        // giving the same bytes for the same arguments.
        var paths = new[] { first, ScriptedVerifier.File(score: 150) }.Select(f => $"/v1/replays/{Convert.ToHexStringLower(SHA256.HashData(Convert.FromBase64String(f)))}").ToArray();

        // The job is called directly and returns how many files it dropped: one, the replay of the
        // 120.
        Assert.Equal(1, await server.Services.GetRequiredService<PruneJob>().PruneAsync(CancellationToken.None));

        using (var gone = await client.GetAsync(paths[0]))
        using (var kept = await client.GetAsync(paths[1]))
        {
            Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.OK), (gone.StatusCode, kept.StatusCode));
        }

        // The file is gone, yet Bob cannot rank with a copy saved earlier: it is not stored and
        // his best stays 0.
        Assert.Equal("""{"stored":false,"best":0}""", await BodyAsync(await GameCalls.PostScoreAsync(client, bob, 120, "g1", replay: first)));
        Assert.Equal(["Ann 150"], GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
    }

    /// <summary>
    /// With one worker and one place in the queue, the first post is being verified, the second
    /// waits, and the third finds no room. The two waits in between make sure that each post has
    /// reached its place before the next is sent.
    /// </summary>
    [Fact]
    public async Task A_full_queue_is_answered_429_with_retry_after_and_what_waits_is_verified_in_turn()
    {
        await using var storage = TestStorage.Sqlite();
        // Both limits are set to 1, so three posts are enough to overflow.
        await using var server = new SwishFactory(storage, new(Required) { ["Swish:Verification:Workers"] = "1", ["Swish:Verification:QueueLength"] = "1" });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var pool = server.Services.GetRequiredService<VerificationPool>();

        // Must come before the first post, or the worker could finish it and free its place.
        server.Verifier.Hold();
        // Not awaited, since the answer comes only after Release. The salts make three different
        // files, so none is taken for a copy of another.
        var running = GameCalls.PostScoreAsync(client, ann, 120, "g1", replay: ScriptedVerifier.File(salt: "1"));
        // Until the worker has taken the first replay, that one may still fill the only place in
        // the queue, and the second would be refused instead.
        SpinWait.SpinUntil(() => server.Verifier.Started == 1, TimeSpan.FromSeconds(30));
        var waiting = GameCalls.PostScoreAsync(client, ann, 120, "g2", replay: ScriptedVerifier.File(salt: "2"));
        SpinWait.SpinUntil(() => pool.Waiting == 1, TimeSpan.FromSeconds(30));
        using (var refused = await GameCalls.PostScoreAsync(client, ann, 120, "g3", replay: ScriptedVerifier.File(salt: "3")))
        {
            Assert.Equal((HttpStatusCode.TooManyRequests, TimeSpan.FromSeconds(5)), (refused.StatusCode, refused.Headers.RetryAfter?.Delta));
        }

        // Lets the held replay finish; the worker then takes the waiting one, and both requests
        // get their answers.
        server.Verifier.Release();
        foreach (var answer in await Task.WhenAll(running, waiting))
        {
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            answer.Dispose();
        }

        // The two verified games are both stored although their scores are equal; the refused
        // third left nothing.
        Assert.Equal(2, (await server.CountsAsync()).Scores);
    }

    /// <summary>
    /// Both replays outlast the limit of half a second. The first would take a minute but can be
    /// stopped; the second takes three seconds and is marked deaf, so the answer must not depend on
    /// the verifier giving up.
    /// </summary>
    [Fact]
    public async Task A_replay_past_its_time_limit_is_answered_503_with_retry_after_even_when_its_verifier_cannot_stop()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, new(Required) { ["Swish:Verification:TimeLimitSeconds"] = "0.5" });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        using var slow = await GameCalls.PostScoreAsync(client, ann, 120, "g1", replay: ScriptedVerifier.File(waitMs: 60_000));
        using var deaf = await GameCalls.PostScoreAsync(client, ann, 120, "g2", replay: ScriptedVerifier.File(waitMs: 3_000, deaf: true));

        // The wait asked for here is 30 seconds, against 5 when the queue is full.
        Assert.Equal((HttpStatusCode.ServiceUnavailable, TimeSpan.FromSeconds(30)), (slow.StatusCode, slow.Headers.RetryAfter?.Delta));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, deaf.StatusCode);
        Assert.Equal("""{"error":"verifying the game took too long"}""", await deaf.Content.ReadAsStringAsync());
        Assert.Equal(0, (await server.CountsAsync()).Scores);
    }

    /// <summary>
    /// Takes over the response and disposes it once the body is read, so callers can pass the
    /// awaited post straight in. A caller that also needs the status or headers must read them from
    /// its own variable.
    /// </summary>
    private static async Task<string> BodyAsync(HttpResponseMessage answer)
    {
        using (answer)
        {
            return await answer.Content.ReadAsStringAsync();
        }
    }
}
