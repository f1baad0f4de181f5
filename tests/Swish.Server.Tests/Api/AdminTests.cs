/*
 * Sends DELETE calls to the admin player route of a server set up with an admin token, then of one
 * without, and checks the status and body of the answers. Both tests go through RemoveAsync, which
 * returns the two as a pair so that one comparison covers them. In the first test the order
 * matters: the refused calls run while Ann still exists, then comes the removal, then a repeat
 * that finds her gone. The boards are read last, to see who is left.
 */
using System.Net;
using System.Net.Http.Headers;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>The admin endpoint removes a player only for the configured admin token, and is not there without one.</summary>
public sealed class AdminTests
{
    private const string Token = "admin-token-of-the-test-0123456789abcdef";

    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Removing_a_player_needs_the_admin_token_and_takes_them_off_every_board(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage, new() { ["Swish:AdminToken"] = Token });
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        var bob = await GameCalls.RegisterAsync(client, "Bob");
        await GameCalls.StoredScoreAsync(client, ann, 900, "g");
        await GameCalls.StoredScoreAsync(client, bob, 300, "g");

        Assert.Equal(HttpStatusCode.Unauthorized, (await RemoveAsync(client, ann.Id, null)).Status);
        // Cutting the last character gives a near miss, a token that is right up to its length.
        Assert.Equal(HttpStatusCode.Unauthorized, (await RemoveAsync(client, ann.Id, Token[..^1])).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await RemoveAsync(client, "x'; --", Token)).Status);
        // Ann's single score accounts for two rows, and the log line checked below gives the same
        // count.
        Assert.Equal((HttpStatusCode.OK, $$"""{"player":"{{ann.Id}}","rows":2}"""), await RemoveAsync(client, ann.Id, Token));
        Assert.Equal((HttpStatusCode.NotFound, """{"error":"no such player"}"""), await RemoveAsync(client, ann.Id, Token));

        Assert.Equal(["Bob 300"], GameCalls.Rows(await GameCalls.BoardAsync(client, $"?around={bob.Id}")));
        // Ann's 900 would leave Bob's 300 in second place, so rank 1 shows that she is gone from
        // the weekly board too.
        Assert.Equal(1, (await GameCalls.BoardAsync(client, $"?period=weekly&around={bob.Id}"))["rows"]![0]!["rank"]!.GetValue<int>());
        Assert.Contains(server.Logs.Lines, l => l.Contains($"Removed player {ann.Id} from every board (2 rows)", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Without_an_admin_token_configured_the_endpoint_is_not_there()
    {
        await using var storage = TestStorage.Sqlite();
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");

        // An empty token is not null, so the header is still sent. The body is "not found", unlike
        // the "no such player" of a configured endpoint.
        Assert.Equal((HttpStatusCode.NotFound, """{"error":"not found"}"""), await RemoveAsync(client, ann.Id, ""));
    }

    /// <summary>
    /// A null token sends no Authorization header. Escaping keeps an id such as "x'; --" within one
    /// path segment.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> RemoveAsync(HttpClient client, string player, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Delete, $"/v1/admin/players/{Uri.EscapeDataString(player)}");
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        using var answer = await client.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }
}
