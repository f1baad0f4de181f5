using System.Net;
using System.Net.Sockets;
using System.Text;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Loopback;

/// <summary>The same server on a real socket: what an in-memory host cannot show.</summary>
public sealed class RealPortTests
{
    [Fact]
    public async Task A_game_registers_posts_and_reads_its_board_over_a_real_socket()
    {
        await using var server = await LoopbackServer.StartAsync("--Swish:Verification:RequireReplay", "false");
        Assert.Equal(IPAddress.Loopback.ToString(), server.Address.Host);
        using var client = server.Client();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        Assert.Equal("""{"stored":true,"best":77}""", (await GameCalls.StoredScoreAsync(client, ann, 77, "g1")).ToJsonString());
        Assert.Equal(["Ann 77"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=weekly")));
    }

    [Fact]
    public async Task A_server_as_shipped_refuses_a_score_without_its_replay()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.Client();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        using var answer = await GameCalls.PostScoreAsync(client, ann, 77, "g1");
        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal("a score needs its replay", (await GameCalls.ReadAsync(answer))["error"]!.GetValue<string>());
        Assert.Empty(GameCalls.Rows(await GameCalls.BoardAsync(client, "")));
    }

    [Theory]
    [InlineData("/%00")]
    [InlineData("/v1/leaderboards/swish%00time_attack?top=3")]
    public async Task A_path_with_an_encoded_nul_is_refused_with_the_usual_json_error(string path)
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.Client();

        using var answer = await client.GetAsync(path);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal("application/json; charset=utf-8", answer.Content.Headers.ContentType?.ToString());
        Assert.Equal("""{"error":"the path holds a NUL"}""", await answer.Content.ReadAsStringAsync());

        // The next connection is served as usual.
        Assert.Equal("""{"status":"ok"}""", await client.GetStringAsync("/health"));
    }

    [Fact]
    public async Task A_body_sent_without_a_length_is_cut_off_at_the_limit()
    {
        await using var server = await LoopbackServer.StartAsync();
        using var client = server.Client();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        // A raw socket, because the server answers and closes while the body is still being sent: an HTTP client
        // fails on its next write and drops the answer it was sent. Here the answer is read while the writes go on.
        using var socket = new TcpClient();
        await socket.ConnectAsync(server.Address.Host, server.Address.Port);
        var stream = socket.GetStream();
        var head = $"POST /v1/scores HTTP/1.1\r\nHost: {server.Address.Authority}\r\nAuthorization: Bearer {ann.Token}\r\nIdempotency-Key: big\r\n" +
            "Content-Type: application/json\r\nTransfer-Encoding: chunked\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var writing = WriteEndlessBodyAsync(stream);
        var answer = await ReadAnswerAsync(stream);
        await writing;

        Assert.StartsWith("HTTP/1.1 413 ", answer, StringComparison.Ordinal);
        Assert.Contains("""{"error":"body too large"}""", answer, StringComparison.Ordinal);
    }

    /// <summary>A chunked body of 4 MiB of padding, far past the limit (a score's, which may carry a replay), until the server stops taking it.</summary>
    private static async Task WriteEndlessBodyAsync(NetworkStream stream)
    {
        var chunk = Encoding.ASCII.GetBytes($"1000\r\n{new string('x', 4096)}\r\n");
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("9\r\n{\"pad\":\" \r\n"));
            for (var i = 0; i < 1024; i++)
            {
                await stream.WriteAsync(chunk);
            }

            await stream.WriteAsync(Encoding.ASCII.GetBytes("0\r\n\r\n"));
        }
        catch (IOException)
        {
            // The server answered and closed the connection before the rest was sent: that is the point.
        }
    }

    /// <summary>Everything the server sends until it closes the connection.</summary>
    private static async Task<string> ReadAnswerAsync(NetworkStream stream)
    {
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer)) > 0)
            {
                answer.Write(buffer, 0, read);
            }
        }
        catch (IOException) when (answer.Length > 0)
        {
            // Closed while body bytes it never read were still on their way: the answer came before.
        }

        return Encoding.ASCII.GetString(answer.ToArray());
    }
}
