/*
 * Starts a server for a backend when ServerAsync is first asked for it and hands the same one to
 * later callers, so the cases share one store and one pair of players. An entry is kept once both
 * registrations have succeeded, and DisposeAsync takes down the kept ones.
 */
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Api;

/// <summary>One server per store for all bad-input cases, with two registered players.</summary>
public sealed class BadInputFixture : IAsyncLifetime
{
    private readonly Dictionary<string, (TestStorage Storage, SwishFactory Server, Player Ann, Player Bob)> servers = [];

    public async Task<(SwishFactory Server, Player Ann, Player Bob)> ServerAsync(string backend)
    {
        if (!servers.TryGetValue(backend, out var entry))
        {
            var storage = await Backends.OpenAsync(backend);
            // The raised limit keeps the many registration cases from being answered 429 in place
            // of their own status.
            var server = new SwishFactory(storage, new() { ["Swish:RegistrationsPerClientPerMinute"] = "1000" });
            var client = server.CreateClient();
            entry = (storage, server, await GameCalls.RegisterAsync(client, "Ann"), await GameCalls.RegisterAsync(client, "Bob"));
            servers[backend] = entry;
        }

        return (entry.Server, entry.Ann, entry.Bob);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        foreach (var (storage, server, _, _) in servers.Values)
        {
            // The server goes first, because it works on the storage.
            await server.DisposeAsync();
            await storage.DisposeAsync();
        }
    }
}
