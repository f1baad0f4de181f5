using Swish.Server.Verification;

namespace Swish.Server.Configuration;

/// <summary>The server's own settings, bound from the configuration section "Swish".</summary>
public sealed class ServerOptions
{
    /// <summary>The configuration section these options are read from.</summary>
    public const string Section = "Swish";

    /// <summary>The folder of the SQLite file when no connection string is configured.</summary>
    /// <remarks>Default: <c>$XDG_DATA_HOME/swish-server</c>, else <c>~/.local/share/swish-server</c>.</remarks>
    public string? DataDir { get; set; }

    /// <summary>PostgreSQL connections one instance keeps open at most; instances times this must stay under the database's max_connections.</summary>
    public int StorePoolSize { get; set; } = 20;

    /// <summary>The token of the admin endpoints (<c>Authorization: Bearer ...</c>); none: they answer 404.</summary>
    public string? AdminToken { get; set; }

    /// <summary>The boards scores are accepted for; empty means <see cref="BoardOptions.Defaults"/>.</summary>
    public List<BoardOptions> Boards { get; set; } = [];

    /// <summary>The remote settings document.</summary>
    public RemoteSettingsOptions RemoteSettings { get; set; } = new();

    /// <summary>Scores one player may post in a minute.</summary>
    /// <remarks>
    /// The shortest game there is, a Sudden Death run thrown away, still takes the count-down and five throws,
    /// about five seconds: twelve a minute is more than anybody can finish.
    /// </remarks>
    public int MaxScoresPerPlayerPerMinute { get; set; } = 12;

    /// <summary>Requests one client address may make in a minute (the health check is not counted).</summary>
    public int RequestsPerClientPerMinute { get; set; } = 300;

    /// <summary>Players one client address may register in a minute.</summary>
    /// <remarks>Each new player brings a fresh score budget, so registering must not be free either.</remarks>
    public int RegistrationsPerClientPerMinute { get; set; } = 10;

    /// <summary>The proxies whose <c>X-Forwarded-For</c> names the client; nobody else's is believed.</summary>
    public ForwardedHeadersSettings ForwardedHeaders { get; set; } = new();

    /// <summary>Analytics batches one player may send in a minute.</summary>
    /// <remarks>The game sends one batch at a time and waits for its answer; a dozen a minute is far more than it needs.</remarks>
    public int AnalyticsBatchesPerPlayerPerMinute { get; set; } = 12;

    /// <summary>How scores are verified by their replays.</summary>
    public VerificationSettings Verification { get; set; } = new();

    /// <summary>How long old weekly boards and analytics events are kept.</summary>
    public RetentionSettings Retention { get; set; } = new();

    /// <summary>The largest request body accepted, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 64 * 1024;

    /// <summary>The boards in force: the configured ones, or the defaults when none are configured.</summary>
    public IReadOnlyList<BoardOptions> BoardsInForce => Boards.Count > 0 ? Boards : BoardOptions.Defaults;

    /// <summary>The board with this id, or null when it is not configured.</summary>
    public BoardOptions? FindBoard(string id) => BoardsInForce.FirstOrDefault(b => string.Equals(b.Id, id, StringComparison.Ordinal));
}
