/*
 * Plays whole games with the bot against a real server process-wide stack: HTTP, the server's
 * SQLite file and the game's own store. Play runs the game to its end and closes it, ReadGame then
 * opens the store to see what was recorded, and BoardScoresOf asks the server over HTTP what
 * arrived. The order matters, as the store is read between runs and not during one. The replay
 * test instead keeps a menu game open and taps a row of the online board.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Swish.Game;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Platform.Services;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;
using Swish.Tests.Menus;
using Swish.Tests.Storage;

namespace Swish.Tests.Online;

/// <summary>The program without a window, its bot playing, against the real Swish server on a loopback port.</summary>
public sealed class SwishServerEndToEndTests : IDisposable
{
    private const string TimeAttack = "swish_time_attack";

    /// <summary>
    /// Two folders, one for each side, so that either can restart on its own data while the other
    /// is left alone.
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

        // A result of 0 is the run's exit code for success; by then the game has closed its store,
        // which ReadGame needs.
        Assert.Equal(0, Play(swish.Url, "--games", "1"));

        var (player, score, waiting) = ReadGame();
        Assert.True(score > 0, "the bot scored nothing");
        Assert.Equal(0, waiting);
        // Comparing with a one-element array also checks that the player has a single row.
        Assert.Equal([score], await BoardScoresOf(swish.Url, player));
    }

    [Fact]
    public async Task AGamePlayedWhileTheServerIsDownArrivesOnceWhenItIsBack()
    {
        string url;
        // Started just to obtain a free port and then stopped, so the game is given an address
        // that is real but not answering.
        await using (var first = await RealSwishServer.StartAsync(server.Path))
        {
            url = first.Url;
        }

        // Nothing can arrive while the server is down, so the run need not wait out its whole grace time.
        Assert.Equal(0, Play(url, "--games", "1", uploadGraceSeconds: 0.5));
        var (player, score, waiting) = ReadGame();
        // No player id exists yet, because registering needs the server; the score waits without
        // one.
        Assert.Equal("", player);
        Assert.Equal(1, waiting);

        // The same address is passed again, since a port of 0 could give another port than the one
        // the game is told to use.
        await using var swish = await RealSwishServer.StartAsync(server.Path, url);
        // This run lasts one second and is there to send what waits. The score compared below is
        // still the one read after the first run.
        Assert.Equal(0, Play(url, "--seconds", "1"));

        (player, _, waiting) = ReadGame();
        Assert.Equal(0, waiting);
        Assert.Equal([score], await BoardScoresOf(url, player));
        // The period is added to a query that already has "top", hence the leading "&".
        Assert.Equal([score], await BoardScoresOf(url, player, "&period=weekly"));
    }

    // The row of the game the bot played names its replay on the server; a tap watches it, as a kept replay is
    // watched. A file damaged on the server, or a server gone, only gives a notice: the file watched before stays.
    [Fact]
    public async Task AServerRowsReplayIsWatchedFromTheOnlineBoardAndADamagedOrUnreachableOneOnlyGivesANotice()
    {
        // Nullable so that the test can stop the server halfway; the finally block then knows
        // whether there is still one to stop.
        RealSwishServer? swish = await RealSwishServer.StartAsync(server.Path);
        try
        {
            Assert.Equal(0, Play(swish.Url, "--games", "1"));
            // Uses the folder the bot played in, so the menu game is the same player and finds
            // that game's row.
            using var menu = MenuGame.Start(new Platform.EngineOptions { DataDirectory = game.Path, LogToStandardError = false, Seed = 2, ServerUrl = swish.Url });
            var engine = menu.Engine;
            var watched = Path.Combine(game.Path, ServerReplayWatch.FileName);
            Assert.True(ServerWait.Until(menu.Host, () => engine.Services.GamesService.IsSignedIn));
            engine.Services.GamesService.ShowBoard(TimeAttack);
            Assert.True(ServerWait.Until(menu.Host, () => engine.Find(OnlineBoardRowTemplate.ReplayMark)?.GetComponent<Platform.UI.UiImage>() is { Enabled: true }), "the row shows no replay to watch");
            menu.Host.StepSeconds(1f);

            Assert.True(menu.Host.Click(OnlineBoardRowTemplate.Strip));
            // The log line is counted because it marks a replay that really opened; the count must
            // still be 1 at the end.
            Assert.True(ServerWait.Until(menu.Host, () => WatchLines(engine) == 1), "the replay never opened");
            var file = await ServerReplayOf(swish.Url);
            // The downloaded file must match the server's copy byte for byte.
            Assert.Equal(file, File.ReadAllBytes(watched));
            Assert.NotNull(ReplayReader.ReadFile(watched).Replay);

            // The server is still running, so the next tap fetches the altered bytes; this is a
            // refusal of content, not a failed download.
            DamageServerReplay(file);
            Assert.True(menu.Host.Click(OnlineBoardRowTemplate.Strip));
            Assert.True(ServerWait.Until(menu.Host, () => menu.TextOf(ScreenNotice.TextName) == Localization.TrDrawn("ReplayRefused")), "no notice for a damaged file");

            await swish.DisposeAsync();
            // Cleared after stopping, so that the finally block does not stop the same server
            // twice.
            swish = null;
            menu.Host.StepSeconds(3f);
            Assert.True(menu.Host.Click(OnlineBoardRowTemplate.Strip));
            Assert.True(ServerWait.Until(menu.Host, () => menu.TextOf(ScreenNotice.TextName) == Localization.TrDrawn("ReplayNotFetched")), "no notice for a server gone");

            Assert.Equal(1, WatchLines(engine));
            // Neither failed attempt may overwrite the file fetched by the first tap.
            Assert.Equal(file, File.ReadAllBytes(watched));
        }
        finally
        {
            if (swish is not null)
            {
                await swish.DisposeAsync();
            }
        }
    }

    private static int WatchLines(Platform.Engine engine) => engine.Log.Lines.Count(l => l == $"Watch replay {ServerReplayWatch.FileName}");

    /// <summary>
    /// Takes the replay path from the first row of the board and appends it to the server's
    /// address, as the path comes without a host.
    /// </summary>
    private static async Task<byte[]> ServerReplayOf(string url)
    {
        using var client = new HttpClient();
        var board = JsonNode.Parse(await client.GetStringAsync(new Uri($"{url}/v1/leaderboards/{TimeAttack}")))!;
        return await client.GetByteArrayAsync(new Uri(url + (string)board["rows"]![0]!["replay"]!));
    }

    // One byte of the frames flipped where the server keeps the file, as a disk or a hand might.
    private void DamageServerReplay(byte[] file)
    {
        var damaged = (byte[])file.Clone();
        // XOR with a non-zero value always changes the byte, so the damaged copy is sure to differ
        // from the file.
        damaged[damaged.Length / 2] ^= 0x40;
        // Without pooling the connection lets go of the database file when it is disposed.
        using var connection = new SqliteConnection($"Data Source={server.File("swish-server.db")};Pooling=False");
        connection.Open();
        using var update = connection.CreateCommand();
        // The row is found by its content, and the check for exactly one changed row guards
        // against a replay stored in another form, which would leave the test with nothing
        // damaged.
        update.CommandText = "UPDATE replays SET data = @damaged WHERE data = @file";
        update.Parameters.AddWithValue("@damaged", damaged);
        update.Parameters.AddWithValue("@file", file);
        Assert.Equal(1, update.ExecuteNonQuery());
    }

    /// <summary>
    /// Goes through the same command line parsing as the program. "until" is the option that ends
    /// the run, such as "--games" or "--seconds", and "count" its value; the fixed seed makes the
    /// bot's game repeatable.
    /// </summary>
    private int Play(string url, string until, string count, double uploadGraceSeconds = HeadlessRun.UploadGraceSeconds) =>
        HeadlessRun.Run(CommandLine.Parse(["--headless", "--autoplay", until, count, "--seed", "3", "--data-dir", game.Path, "--server", url]), uploadGraceSeconds);

    // The player's id, the Time Attack score the game recorded and how many scores still wait for the server.
    private (string Player, long Score, int Waiting) ReadGame()
    {
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(game.File(KeyValueStore.DefaultFileName), log);
        var boards = JsonNode.Parse(store.GetString("ScoreHandlerData"))!;
        // The board's entries are sorted with the best first, and one game was played, so entry 0
        // is that game's score.
        var score = (long)boards["TimeAttack"]!["Data"]![0]!["Score"]!;
        // An empty or absent queue counts as 0 and is not parsed, since empty text is not valid
        // JSON.
        var waiting = store.GetString("ServerPendingScores") is { Length: > 0 } queue ? JsonNode.Parse(queue)!.AsArray().Count : 0;
        return (store.GetString("ServerPlayer"), score, waiting);
    }

    private static async Task<long[]> BoardScoresOf(string url, string player, string query = "")
    {
        using var client = new HttpClient();
        var board = JsonNode.Parse(await client.GetStringAsync(new Uri($"{url}/v1/leaderboards/{TimeAttack}?top=100{query}")))!;
        // Rows of other players are left out; an empty array means that the player is not on the
        // board.
        return board["rows"]!.AsArray().Where(r => (string)r!["player"]! == player).Select(r => (long)r!["score"]!).ToArray();
    }
}
