using Microsoft.AspNetCore.Builder;
using Swish.Server;

namespace Swish.Tests.Online;

/// <summary>The real Swish server in this process, on 127.0.0.1, keeping its SQLite file in a folder that outlives a restart.</summary>
internal sealed class RealSwishServer : IAsyncDisposable
{
    private readonly WebApplication app;

    private RealSwishServer(WebApplication app) => this.app = app;

    /// <summary>"http://127.0.0.1:PORT".</summary>
    public string Url => app.Urls.Single().TrimEnd('/');

    /// <summary>Starts the server on <paramref name="url"/> (port 0: any free port) with its data in <paramref name="folder"/>.</summary>
    public static async Task<RealSwishServer> StartAsync(string folder, string url = "http://127.0.0.1:0")
    {
        var app = ServerApp.Build(["--urls", url, "--data-dir", folder, "--Logging:LogLevel:Default", "Warning"]);
        await app.StartAsync();
        return new RealSwishServer(app);
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
