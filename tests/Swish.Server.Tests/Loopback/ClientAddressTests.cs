using System.Net;
using System.Net.Http.Json;

namespace Swish.Server.Tests.Loopback;

/// <summary>Registrations are limited per client address, and only a proxy the operator names may say what the address is.</summary>
public sealed class ClientAddressTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Registrations_are_limited_per_address_and_only_a_known_proxy_forwards_one(bool proxyKnown)
    {
        string[] proxy = proxyKnown ? ["--Swish:ForwardedHeaders:KnownProxies:0", "127.0.0.1"] : [];
        await using var server = await LoopbackServer.StartAsync(["--Swish:RegistrationsPerClientPerMinute", "2", .. proxy]);
        using var client = server.Client();

        var statuses = new List<HttpStatusCode>();
        foreach (var claimed in new[] { "203.0.113.1", "203.0.113.1", "203.0.113.1", "203.0.113.2" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/v1/players")
            {
                Content = JsonContent.Create(new { name = "Ann", installation = Guid.NewGuid() }),
            };
            request.Headers.Add("X-Forwarded-For", claimed);
            using var answer = await client.SendAsync(request);
            statuses.Add(answer.StatusCode);
            if (answer.StatusCode == HttpStatusCode.TooManyRequests)
            {
                Assert.InRange(answer.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(60));
                Assert.Equal("""{"error":"too many requests"}""", await answer.Content.ReadAsStringAsync());
            }
        }

        // Behind a named proxy the second address has a budget of its own; claimed by anyone else, it is one more try from the same socket.
        HttpStatusCode[] expected = [HttpStatusCode.Created, HttpStatusCode.Created, HttpStatusCode.TooManyRequests, proxyKnown ? HttpStatusCode.Created : HttpStatusCode.TooManyRequests];
        Assert.Equal(expected, statuses);
    }
}
