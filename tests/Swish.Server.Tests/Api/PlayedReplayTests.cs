using System.Net;
using Swish.Game.Replays;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>Real games played back by the server with the game's own simulation: the recorded game ranks, an edited one does not.</summary>
public sealed class PlayedReplayTests(RecordedGame game) : IClassFixture<RecordedGame>
{
    private const string Board = "swish_sudden_death";

    private static readonly Dictionary<string, string?> Required = new() { ["Swish:Verification:RequireReplay"] = "true" };

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_recorded_game_ranks_and_the_same_game_with_one_frame_flipped_is_refused(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, Required, playReplays: true);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        var score = game.Replay.Result.Score;

        using (var flipped = await GameCalls.PostScoreAsync(client, bob, score, "g1", Board, Convert.ToBase64String(game.WithOneFrameFlipped())))
        {
            Assert.Equal((HttpStatusCode.UnprocessableEntity, """{"error":"the replay does not reproduce the score"}"""), (flipped.StatusCode, await flipped.Content.ReadAsStringAsync()));
        }

        using (var raised = await GameCalls.PostScoreAsync(client, bob, score + 1, "g2", Board, Convert.ToBase64String(game.File)))
        {
            Assert.Equal(HttpStatusCode.UnprocessableEntity, raised.StatusCode);
        }

        Assert.Equal($$"""{"stored":true,"best":{{score}}}""", (await GameCalls.StoredScoreAsync(client, ann, score, "g1", Board, Convert.ToBase64String(game.File))).ToJsonString());
        var row = (await GameCalls.BoardAsync(client, "", Board))["rows"]!.AsArray().Single()!;
        Assert.Equal(("Ann", score), ((string)row["name"]!, (long)row["score"]!));
        Assert.Equal(game.File, await client.GetByteArrayAsync((string)row["replay"]!));
    }

    [Fact]
    public async Task A_replay_of_other_tuning_is_refused_naming_its_build_and_a_damaged_one_as_unreadable()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, Required, playReplays: true);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var foreign = ReplayWriter.Write(game.Replay with { Header = game.Replay.Header with { Build = "0.9.0+old", TuningHash = game.Replay.Header.TuningHash ^ 1 } });
        var damaged = game.File.ToArray();
        damaged[damaged.Length / 2] ^= 0x10;

        using var other = await GameCalls.PostScoreAsync(client, ann, game.Replay.Result.Score, "g1", Board, Convert.ToBase64String(foreign));
        using var broken = await GameCalls.PostScoreAsync(client, ann, game.Replay.Result.Score, "g2", Board, Convert.ToBase64String(damaged));

        Assert.Equal(HttpStatusCode.UnprocessableEntity, other.StatusCode);
        Assert.StartsWith("""{"error":"the replay was recorded by build \u00220.9.0\u002Bold\u0022; this server verifies build""", await other.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, broken.StatusCode);
        Assert.StartsWith("""{"error":"the replay cannot be read""", await broken.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(0, (await server.CountsAsync()).Scores);
    }
}
