using Microsoft.AspNetCore.Builder;

namespace Swish.Server.Tests.Loopback;

/// <summary>The server as a game meets it: Kestrel on a free loopback port, with a SQLite file of its own.</summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly string folder;

    private LoopbackServer(WebApplication app, string folder)
    {
        this.app = app;
        this.folder = folder;
        // Port 0 is replaced by the real port only once the app has started, so the constructor
        // must run after StartAsync. Single throws unless there is exactly one URL.
        Address = new Uri(app.Urls.Single());
    }

    public Uri Address { get; }

    /// <summary>Starts a server; <paramref name="settings"/> are more command-line settings ("--Swish:KEY", "VALUE").</summary>
    public static async Task<LoopbackServer> StartAsync(params string[] settings)
    {
        var folder = Directory.CreateTempSubdirectory("swish-server-loopback-").FullName;
        var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--data-dir", folder, .. settings]);
        await app.StartAsync();
        return new LoopbackServer(app, folder);
    }

    public HttpClient Client() => new() { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(30) };

    public async ValueTask DisposeAsync()
    {
        // The server stops before its folder goes, since it keeps its database there.
        await app.StopAsync();
        await app.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
