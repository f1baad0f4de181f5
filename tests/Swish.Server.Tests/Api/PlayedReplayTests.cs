/*
 * Posts a recorded game, and altered copies of it, to servers that play replays back, and checks
 * which of them rank. The recording comes from a class fixture, so the tests share one instance
 * and change only copies of its file. Each test picks a configuration, Required or AlsoOther,
 * which differ in the builds the server accepts besides its own. Two tests open a second server on
 * the same storage to show what a restart with other settings does.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Swish.Game;
using Swish.Game.Replays;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>Real games played back by the server with the game's own simulation: the recorded game ranks, an edited one does not.</summary>
public sealed class PlayedReplayTests(RecordedGame game) : IClassFixture<RecordedGame>
{
    /// <summary>
    /// The recorded game is posted to this board throughout.
    /// </summary>
    private const string Board = "swish_sudden_death";

    /// <summary>
    /// Must stay above AlsoOther: static fields are initialised in textual order, and AlsoOther
    /// copies this dictionary.
    /// </summary>
    private static readonly Dictionary<string, string?> Required = new() { ["Swish:Verification:RequireReplay"] = "true" };

    /// <summary>A build the server is told simulates as its own does.</summary>
    private const string OtherBuild = "1.0.0+0ther";

    /// <summary>
    /// A copy of Required plus a list of accepted builds, given as indexed configuration keys.
    /// OtherBuild stands second, so the server has to look past the first entry.
    /// </summary>
    private static readonly Dictionary<string, string?> AlsoOther = new(Required) { ["Swish:Verification:AcceptedBuilds:0"] = "0.9.0", ["Swish:Verification:AcceptedBuilds:1"] = OtherBuild };

    /// <summary>
    /// Bob's two attempts fail for different reasons: first the inputs are altered and the score is
    /// kept, then the file is intact and the score is one too high. Ann then posts the honest pair.
    /// </summary>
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

        // The same file was refused a moment ago for Bob's raised score. That it is stored now
        // shows that a refusal does not use the game up.
        Assert.Equal($$"""{"stored":true,"best":{{score}}}""", (await GameCalls.StoredScoreAsync(client, ann, score, "g1", Board, Convert.ToBase64String(game.File))).ToJsonString());
        // Single throws if either of Bob's posts had left a row beside Ann's.
        var row = (await GameCalls.BoardAsync(client, "", Board))["rows"]!.AsArray().Single()!;
        Assert.Equal(("Ann", score), ((string)row["name"]!, (long)row["score"]!));
        // The board's link must give back the posted bytes unchanged, so that anyone can replay
        // the game.
        Assert.Equal(game.File, await client.GetByteArrayAsync((string)row["replay"]!));
    }

    /// <summary>
    /// Four files with different bytes hold the same game, so a check on the file's hash alone
    /// would count each of them. The server has to recognise the game itself.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task The_same_game_in_other_bytes_counts_once_whoever_posts_it(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, AlsoOther, playReplays: true);
        var client = server.CreateClient();
        // WhenAll returns results in the order of its tasks, so players[0] is Ann however the
        // registrations finish.
        var players = await Task.WhenAll(new[] { "Ann", "Bob", "Cy", "Di" }.Select(name => GameCalls.RegisterAsync(client, name)));
        var score = game.Replay.Result.Score;
        var musicFlipped = game.WithFlagsFlipped(4);
        // Guards the test's premise: flag 4 is the music setting, which changes the file but not
        // the play.
        Assert.Equal(!game.Replay.Header.MusicOn, ReplayReader.Read(musicFlipped).Replay!.Header.MusicOn);

        // The first two arrive together: both may be played, and the game's key decides which one counts.
        var together = await Task.WhenAll(StoredAsync(client, players[0], score, game.File), StoredAsync(client, players[1], score, musicFlipped));
        // These run one after the other, once the first two are settled. One changes the build
        // name, the other the build name and the music flag.
        bool[] later = [await StoredAsync(client, players[2], score, game.WithBuild(OtherBuild)), await StoredAsync(client, players[3], score, game.WithFlagsFlipped(4, OtherBuild))];

        // Either of the two may win the race. Order puts false before true, so this reads as
        // exactly one stored.
        Assert.Equal([false, true], together.Order());
        Assert.Equal([false, false], later);
        Assert.Single(GameCalls.Rows(await GameCalls.BoardAsync(client, "", Board)));
        Assert.Equal(1, (await server.CountsAsync()).Scores);
    }

    /// <summary>
    /// The same renamed file goes to two servers in turn over one storage: the first knows only its
    /// own build, the second has OtherBuild in its list. Only the setting differs, so it alone
    /// decides.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task A_replay_of_a_build_the_server_does_not_know_is_refused_naming_it_and_one_of_a_build_it_is_told_of_ranks(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        var renamed = Convert.ToBase64String(game.WithBuild(OtherBuild));
        var score = game.Replay.Result.Score;
        await using (var server = new SwishFactory(storage, Required, playReplays: true))
        {
            var client = server.CreateClient();
            var ann = await GameCalls.RegisterAsync(client, "Ann");
            using var refused = await GameCalls.PostScoreAsync(client, ann, score, "g1", Board, renamed);
            var error = $"the replay was recorded by build \"{OtherBuild}\"; this server verifies build \"{GameVersion.Build}\"";
            // The message passes through the serializer because the default encoder escapes its
            // quotes and the plus sign, as the server's answer does.
            Assert.Equal((HttpStatusCode.UnprocessableEntity, $$"""{"error":{{JsonSerializer.Serialize(error)}}}"""), (refused.StatusCode, await refused.Content.ReadAsStringAsync()));
            Assert.Equal(0, (await server.CountsAsync()).Scores);
        }

        await using (var server = new SwishFactory(storage, AlsoOther, playReplays: true))
        {
            var client = server.CreateClient();
            var bob = await GameCalls.RegisterAsync(client, "Bob");
            Assert.Equal($$"""{"stored":true,"best":{{score}}}""", (await GameCalls.StoredScoreAsync(client, bob, score, "g1", Board, renamed)).ToJsonString());
        }
    }

    /// <summary>
    /// Builds an old database by hand: a first server creates the tables and stores one game, SQL
    /// then adds a copy and erases the game keys, and a second server starts on the result.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Replays_stored_before_games_were_keyed_are_keyed_at_start_and_their_copies_count_once(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        var score = game.Replay.Result.Score;
        var copy = game.WithFlagsFlipped(4);
        // A replay's id is the lower-case hex SHA-256 of its file: ids[0] is the recorded file,
        // ids[1] the copy with the music flag flipped.
        string[] ids = [.. new[] { game.File, copy }.Select(f => Convert.ToHexStringLower(SHA256.HashData(f)))];
        await using (var server = new SwishFactory(storage, Required, playReplays: true))
        {
            var client = server.CreateClient();
            var ann = await GameCalls.RegisterAsync(client, "Ann");
            var bob = await GameCalls.RegisterAsync(client, "Bob");
            Assert.True(await StoredAsync(client, ann, score, game.File));

            // As an older server left them: files known by their bytes only, and one game stored twice under two players
            // (the second on no board, so the pruning at start drops its file).
            await storage.ExecuteAsync("INSERT INTO replays (id, player, received_ms, data) VALUES (@id, @player, 0, @data)", ("id", ids[1]), ("player", bob.Id), ("data", copy));
            // Clears the key on both rows, so the second server has to work it out again from the
            // stored files.
            await storage.ExecuteAsync("UPDATE replays SET game = NULL");
        }

        await using (var server = new SwishFactory(storage, AlsoOther, playReplays: true))
        {
            var client = server.CreateClient();
            var cy = await GameCalls.RegisterAsync(client, "Cy");
            // Cy's file matches neither stored id, as its build name differs. It can be refused as
            // a copy only if the key was filled in at start.
            Assert.False(await StoredAsync(client, cy, score, game.WithBuild(OtherBuild)));
            var row = (await GameCalls.BoardAsync(client, "", Board))["rows"]!.AsArray().Single()!;
            // Ann's row must still point at her own file, not at Bob's copy of the same game.
            Assert.Equal(("Ann", $"/v1/replays/{ids[0]}"), ((string)row["name"]!, (string?)row["replay"]));
            Assert.Equal(game.File, await client.GetByteArrayAsync((string)row["replay"]!));
        }
    }

    [Fact]
    public async Task A_replay_of_other_tuning_is_refused_naming_its_build_and_a_damaged_one_as_unreadable()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage, Required, playReplays: true);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        // Written anew by ReplayWriter, so the file is well formed and only its header is foreign.
        // XOR with 1 gives a different hash whatever the current one is.
        var foreign = ReplayWriter.Write(game.Replay with { Header = game.Replay.Header with { Build = "0.9.0+old", TuningHash = game.Replay.Header.TuningHash ^ 1 } });
        // ToArray makes a copy; changing game.File itself would spoil the recording for the other
        // tests.
        var damaged = game.File.ToArray();
        // XOR flips one bit in the middle of the file, so the byte is sure to change.
        damaged[damaged.Length / 2] ^= 0x10;

        using var other = await GameCalls.PostScoreAsync(client, ann, game.Replay.Result.Score, "g1", Board, Convert.ToBase64String(foreign));
        using var broken = await GameCalls.PostScoreAsync(client, ann, game.Replay.Result.Score, "g2", Board, Convert.ToBase64String(damaged));

        Assert.Equal(HttpStatusCode.UnprocessableEntity, other.StatusCode);
        Assert.StartsWith("""{"error":"the replay was recorded by build \u00220.9.0\u002Bold\u0022; this server verifies build""", await other.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.UnprocessableEntity, broken.StatusCode);
        Assert.StartsWith("""{"error":"the replay cannot be read""", await broken.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        Assert.Equal(0, (await server.CountsAsync()).Scores);
    }

    /// <summary>Posts this game's score with <paramref name="file"/> as its replay, under a key of that file, and answers whether it was stored.</summary>
    private static async Task<bool> StoredAsync(HttpClient client, Player player, long score, byte[] file) =>
        (bool)(await GameCalls.StoredScoreAsync(client, player, score, "g-" + Convert.ToHexStringLower(SHA256.HashData(file))[..16], Board, Convert.ToBase64String(file)))["stored"]!;
}
