/*
 * Registers one player, posts a good score, a score under a wrong token and a malformed score,
 * then searches the server's captured log and its store for the token. The requests go through
 * GameCalls, while SwishFactory gives access to the log and the store. The requests must come
 * before the checks, since the log only proves something once both accepted and refused tokens
 * have passed through the server.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>A token leaves the server once, in the registration answer: it is stored only as a hash and never logged.</summary>
public sealed class SecretTests
{
    [SkippableTheory]
    [MemberData(nameof(Backends.All), MemberType = typeof(Backends))]
    public async Task Tokens_are_kept_hashed_and_never_written_to_the_log(string backend)
    {
        await using var storage = await Backends.OpenAsync(backend);
        await using var server = new SwishFactory(storage);
        var client = server.CreateClient();
        var ann = await GameCalls.RegisterAsync(client, "Ann");
        // Reversing keeps the length and the characters of the real token, so the refusal rests on
        // its value and not on its shape.
        var wrong = new string(ann.Token.Reverse().ToArray());
        await GameCalls.StoredScoreAsync(client, ann, 10, "k1");
        using (var refused = await GameCalls.PostScoreAsync(client, ann with { Token = wrong }, 10, "k2"))
        {
            Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        }

        // The token is right but the body has neither board nor score, which takes the 400 path
        // instead of the 401 path.
        using (var crash = await GameCalls.SendAsync(client, "/v1/scores", ann.Token, "k3", new JsonObject { ["player"] = ann.Id }.ToJsonString()))
        {
            Assert.Equal(HttpStatusCode.BadRequest, crash.StatusCode);
        }

        Assert.InRange(ann.Token.Length, 43, 64);
        // The wrong token is searched for as well, because a refusal is a likely place to log what
        // was sent.
        Assert.DoesNotContain(server.Logs.Lines, l => l.Contains(ann.Token, StringComparison.Ordinal) || l.Contains(wrong, StringComparison.Ordinal));
        var stored = await server.Store().FindPlayerAsync(ann.Id, CancellationToken.None);
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ann.Token))), stored!.TokenHash);
        Assert.DoesNotContain(ann.Token, stored.TokenHash, StringComparison.Ordinal);
    }
}
