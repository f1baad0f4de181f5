/*
 * Plays whole headless games through the command line entry and checks what reaches a real
 * server's leaderboard. Play runs the program to its end on the game folder, ReadGame then opens
 * the store it left behind, and BoardScoresOf asks the server over HTTP. The game's folder and the
 * server's folder are separate and outlive single runs, so a score left waiting by one run can be
 * sent by the next.
 */
using System.Text.Json.Nodes;
using Swish.Game;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;
using Swish.Tests.Storage;

namespace Swish.Tests.Online;

/// <summary>The program without a window, its bot playing, against the real Swish server on a loopback port.</summary>
public sealed class SwishServerEndToEndTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no test sees the folders of another.
    /// </summary>
    private readonly TempFolder game = new();
    private readonly TempFolder server = new();

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public async Task AGamePlayedAgainstTheServerPutsItsScoreOnTheServersBoard()
    {
        await using var swish = await RealSwishServer.StartAsync(server.Path);

        Assert.Equal(0, Play(swish.Url, "--games", "1"));

        var (player, score, waiting) = ReadGame();
        Assert.True(score > 0, "the bot scored nothing");
        Assert.Equal(0, waiting);
        Assert.Equal([score], await BoardScoresOf(swish.Url, player));
    }

    [Fact]
    public async Task AGamePlayedWhileTheServerIsDownArrivesOnceWhenItIsBack()
    {
        string url;
        // The server is started only to learn a usable address and is stopped at the end of the
        // block, so the first run talks to a port where it no longer listens.
        await using (var first = await RealSwishServer.StartAsync(server.Path))
        {
            url = first.Url;
        }

        // Nothing can arrive while the server is down, so the run need not wait out its whole grace time.
        Assert.Equal(0, Play(url, "--games", "1", uploadGraceSeconds: 0.5));
        var (player, score, waiting) = ReadGame();
        // The player id is still empty because no server has answered yet, so it has to be read
        // again after the second run.
        Assert.Equal("", player);
        Assert.Equal(1, waiting);

        // Reuses the first address and folder, so the waiting score goes where the game was first
        // told to send it.
        await using var swish = await RealSwishServer.StartAsync(server.Path, url);
        Assert.Equal(0, Play(url, "--seconds", "1"));

        (player, _, waiting) = ReadGame();
        Assert.Equal(0, waiting);
        // The comparison is with the whole list for this player, so a second row from a repeated
        // upload would fail it.
        Assert.Equal([score], await BoardScoresOf(url, player));
        Assert.Equal([score], await BoardScoresOf(url, player, "&period=weekly"));
    }

    /// <summary>
    /// The fixed seed and shared data folder let a later run pick up the store of the one before.
    /// The return value is the exit code, 0 on success.
    /// </summary>
    private int Play(string url, string until, string count, double uploadGraceSeconds = HeadlessRun.UploadGraceSeconds) =>
        HeadlessRun.Run(CommandLine.Parse(["--headless", "--autoplay", until, count, "--seed", "3", "--data-dir", game.Path, "--server", url]), uploadGraceSeconds);

    // The player's id, the Time Attack score the game recorded and how many scores still wait for the server.
    private (string Player, long Score, int Waiting) ReadGame()
    {
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(game.File(KeyValueStore.DefaultFileName), log);
        var boards = JsonNode.Parse(store.GetString("ScoreHandlerData"))!;
        var score = (long)boards["TimeAttack"]!["Data"]![0]!["Score"]!;
        // An absent or empty queue counts as nothing waiting, which also keeps empty text away
        // from the JSON parser.
        var waiting = store.GetString("ServerPendingScores") is { Length: > 0 } queue ? JsonNode.Parse(queue)!.AsArray().Count : 0;
        return (store.GetString("ServerPlayer"), score, waiting);
    }

    /// <summary>
    /// The query is added after "top=100", so it has to begin with an ampersand.
    /// </summary>
    private static async Task<long[]> BoardScoresOf(string url, string player, string query = "")
    {
        using var client = new HttpClient();
        var board = JsonNode.Parse(await client.GetStringAsync(new Uri($"{url}/v1/leaderboards/swish_time_attack?top=100{query}")))!;
        return board["rows"]!.AsArray().Where(r => (string)r!["player"]! == player).Select(r => (long)r!["score"]!).ToArray();
    }
}
