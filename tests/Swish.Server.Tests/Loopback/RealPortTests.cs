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
        await using var server = await LoopbackServer.StartAsync();
        Assert.Equal(IPAddress.Loopback.ToString(), server.Address.Host);
        using var client = server.Client();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        Assert.Equal("""{"stored":true,"best":77}""", (await GameCalls.StoredScoreAsync(client, ann, 77, "g1")).ToJsonString());
        Assert.Equal(["Ann 77"], GameCalls.Rows(await GameCalls.BoardAsync(client, "?period=weekly")));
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
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/scores") { Content = new EndlessJson() };
        request.Headers.Add("Authorization", $"Bearer {ann.Token}");
        request.Headers.Add("Idempotency-Key", "big");

        using var answer = await client.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Equal("""{"error":"body too large"}""", await answer.Content.ReadAsStringAsync());
    }

    /// <summary>A chunked body of 4 MiB of padding, far past the limit (a score's, which may carry a replay), with no Content-Length to refuse it by.</summary>
    private sealed class EndlessJson : HttpContent
    {
        public EndlessJson() => Headers.ContentType = new("application/json");

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes("""{"pad":" """));
            var chunk = Encoding.ASCII.GetBytes(new string('x', 4096));
            for (var i = 0; i < 1024; i++)
            {
                try
                {
                    await stream.WriteAsync(chunk);
                }
                catch (Exception e) when (e is IOException or SocketException or HttpRequestException)
                {
                    // The server answered and closed the request before the rest was sent: that is the point.
                    return;
                }
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
