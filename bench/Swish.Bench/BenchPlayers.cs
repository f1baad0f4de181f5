using System.Text;
using System.Text.Json.Nodes;

namespace Swish.Bench;

/// <summary>Players the server benchmarks register, one per client, as a game's first start does.</summary>
internal static class BenchPlayers
{
    /// <summary>Registers a player called <paramref name="name"/> on the server at <paramref name="server"/>: its id and token.</summary>
    public static async Task<(string Id, string Token)> RegisterAsync(HttpClient client, Uri server, string name, CancellationToken cancel = default)
    {
        var body = new JsonObject { ["name"] = name, ["installation"] = Guid.NewGuid().ToString() }.ToJsonString();
        using var answer = await client.PostAsync(new Uri(server, "/v1/players"), new StringContent(body, Encoding.UTF8, "application/json"), cancel);
        answer.EnsureSuccessStatusCode();
        var json = JsonNode.Parse(await answer.Content.ReadAsStringAsync(cancel))!;
        return (json["player"]!.GetValue<string>(), json["token"]!.GetValue<string>());
    }
}
