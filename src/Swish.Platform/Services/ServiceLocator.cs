using Swish.Platform.Diagnostics;
using Swish.Platform.Services.Server;

namespace Swish.Platform.Services;

/// <summary>The one place the game finds its outside services; each can be replaced, for tests or another platform.</summary>
/// <remarks>Made by the engine on first use, with the settings read from the assets and the desktop implementations.</remarks>
public sealed class ServiceLocator : IDisposable
{
    private readonly HttpWebRequests web;
    private readonly Dictionary<string, IAnalytics> attributions = new(StringComparer.Ordinal);

    internal ServiceLocator(Engine engine)
    {
        var log = engine.Log;
        var data = engine.Options.ResolvedDataDirectory;
        Settings = ServiceSettings.Load(engine.Resources, log);
        ServerUrl = SafeServerUrl((engine.Options.ServerUrl ?? Settings.ServerUrl).TrimEnd('/'), log);
        Commands = engine.Options.StartsHelperPrograms ? new SystemCommandRunner() : new HeadlessCommandRunner();
        web = new HttpWebRequests(engine.Completions, log, TimeSpan.FromSeconds(Settings.WebTimeoutSeconds), Settings.WebMaxResponseBytes);
        Web = web;
        Videos = new SponsorCardVideos(engine, Settings, log);
        PlayerName = LocalPlayerName;
        var local = new LocalGamesService(engine.Store, engine.Completions, log, Settings, () => PlayerName());
        var events = Path.Combine(data, JsonLinesAnalytics.DefaultFileName);
        if (ServerUrl.Length == 0)
        {
            GamesService = local;
            Analytics = new JsonLinesAnalytics(events, "analytics", engine.Completions, log);
            MakeAttribution = name => new JsonLinesAnalytics(events, name, engine.Completions, log);
        }
        else
        {
            // With a server, the boards and the events live there too; achievements stay on this machine.
            var uplink = new ServerUplink(ServerUrl, () => Web, engine.Store, engine.Completions, log) { PlayerName = () => PlayerName() };
            Uplink = uplink;
            GamesService = new HttpGamesService(uplink, local, () => Web, engine.Completions, log, Settings);
            Analytics = new ServerAnalytics(new JsonLinesAnalytics(events, "analytics", engine.Completions, log), "analytics", uplink);
            MakeAttribution = name => new ServerAnalytics(new JsonLinesAnalytics(events, name, engine.Completions, log), name, uplink);
        }

        Urls = new AllowListUrlOpener(Settings.AllowedUrls, Commands, engine.Completions, log);
        Connectivity = new NetworkConnectivity(engine.Completions, log);
        Sharing = new ClipboardSharing(engine, Commands, log);
    }

    /// <summary>The services' configuration.</summary>
    public ServiceSettings Settings { get; }

    /// <summary>The Swish games server's address without a trailing slash, or empty when the game plays without one.</summary>
    /// <remarks>The host's option wins over the settings' "serverUrl".</remarks>
    public string ServerUrl { get; }

    /// <summary>Where the remote settings document is fetched: the server's "/v1/settings" when there is one, else the settings' address.</summary>
    public string RemoteSettingsUrl => ServerUrl.Length > 0 ? ServerUrl + "/v1/settings" : Settings.RemoteSettingsUrl;

    /// <summary>The line to the Swish server that sends waiting scores and events; null without a server.</summary>
    public ServerUplink? Uplink { get; }

    /// <summary>The player's name on the boards, local and online, read whenever one is needed; the game sets it.</summary>
    /// <remarks>Until then the system's user name, or "Player".</remarks>
    public Func<string> PlayerName { get; set; }

    /// <summary>Starts helper programs; refuses to in a run without a window.</summary>
    public ICommandRunner Commands { get; }

    /// <summary>Rewarded videos.</summary>
    public IRewardedVideos Videos { get; set; }

    /// <summary>Sign-in, score boards and achievements.</summary>
    public IGamesService GamesService { get; set; }

    /// <summary>The analytics service.</summary>
    public IAnalytics Analytics { get; set; }

    /// <summary>Makes the install-attribution service of a name; replace it before the first <see cref="Attribution"/> call.</summary>
    public Func<string, IAnalytics> MakeAttribution { get; set; }

    /// <summary>HTTP GET requests.</summary>
    public IWebRequests Web { get; set; }

    /// <summary>Opens the configured web pages in the browser.</summary>
    public IUrlOpener Urls { get; set; }

    /// <summary>The network availability report.</summary>
    public IConnectivity Connectivity { get; set; }

    /// <summary>Text sharing.</summary>
    public ITextSharing Sharing { get; set; }

    /// <summary>The install-attribution service called <paramref name="name"/>, made on first use and kept.</summary>
    public IAnalytics Attribution(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!attributions.TryGetValue(name, out var service))
        {
            service = MakeAttribution(name);
            attributions.Add(name, service);
        }

        return service;
    }

    /// <inheritdoc/>
    public void Dispose() => web.Dispose();

    // The player's token goes with every score: over plain http it would cross the network readable by anyone on
    // the way, so plain http is taken only for a server on this machine.
    private static string SafeServerUrl(string url, Log log)
    {
        if (url.Length == 0 || !Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback)
        {
            return url;
        }

        log.Write($"The server address {url} is not https and not on this machine; the game plays without a server");
        return "";
    }

    private static string LocalPlayerName()
    {
        var name = Environment.UserName;
        return string.IsNullOrWhiteSpace(name) ? "Player" : name;
    }
}
