using System.Text.Json.Nodes;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Json;

namespace Swish.Platform.Services;

/// <summary>The outside services' configuration, read from "config/settings.json" in the assets at start.</summary>
/// <remarks>A missing or broken file is logged and the defaults used; so is a member of the wrong kind or out of its range, alone.</remarks>
public sealed record ServiceSettings
{
    /// <summary>The resource name of the settings file.</summary>
    public const string ResourceName = "config/settings.json";

    /// <summary>Address of the remote settings document fetched at start, when no games server is configured.</summary>
    public string RemoteSettingsUrl { get; init; } = "";

    /// <summary>Address of the Swish games server; empty for none (the games service then stays on this machine).</summary>
    public string ServerUrl { get; init; } = "";

    /// <summary>Whether a rewarded video is ever ready; false exercises the "no video" notices.</summary>
    public bool VideosReady { get; init; } = true;

    /// <summary>Seconds the sponsor card counts down before its reward; 5 by default.</summary>
    public float SponsorCardSeconds { get; init; } = 5f;

    /// <summary>The line the sponsor card shows under its heading.</summary>
    public string SponsorText { get; init; } = "";

    /// <summary>The app's identifier, as store pages know it.</summary>
    public string AppIdentifier { get; init; } = "";

    /// <summary>The maker's web site.</summary>
    public string MakerSiteUrl { get; init; } = "";

    /// <summary>The maker's privacy-policy page.</summary>
    public string PrivacyPolicyUrl { get; init; } = "";

    /// <summary>The store's product-page address, to which the app identifier is appended.</summary>
    public string StoreProductPageUrl { get; init; } = "";

    /// <summary>The game's page on a social network, opened by the free-coins screen's "like" button.</summary>
    public string LikePageUrl { get; init; } = "";

    /// <summary>The game's news feed, opened by the free-coins screen's "follow" button.</summary>
    public string FollowPageUrl { get; init; } = "";

    /// <summary>The online leaderboard ids: Time Attack, Sudden Death, Challenges.</summary>
    public IReadOnlyList<string> LeaderboardIds { get; init; } = [];

    /// <summary>The achievement id of the achievement reports.</summary>
    public string AchievementId { get; init; } = "";

    /// <summary>Seconds a web request may take in all; 10 by default.</summary>
    public float WebTimeoutSeconds { get; init; } = 10f;

    /// <summary>The largest web response taken, in bytes; 4 MiB by default.</summary>
    public int WebMaxResponseBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>This app's page in the store: the product-page address followed by the app identifier.</summary>
    /// <remarks>The identifier is escaped, so no character of it can change the address it is appended to.</remarks>
    public string StorePageUrl => StoreProductPageUrl.Length == 0 ? "" : StoreProductPageUrl + Uri.EscapeDataString(AppIdentifier);

    /// <summary>The web pages the app may open: the maker's site, the privacy policy, the store page and the two social pages.</summary>
    public IReadOnlyList<string> AllowedUrls => new[] { MakerSiteUrl, PrivacyPolicyUrl, StorePageUrl, LikePageUrl, FollowPageUrl }.Where(u => u.Length > 0).ToArray();

    /// <summary>Reads the settings from the assets; defaults for whatever is missing or broken.</summary>
    public static ServiceSettings Load(Resources resources, Log log)
    {
        var text = resources.LoadText(ResourceName);
        return text is null ? new ServiceSettings() : Parse(text, log);
    }

    /// <summary>Reads the settings from JSON text; defaults for whatever is missing, broken or out of range.</summary>
    /// <remarks>Each field is checked on its own: one that is wrong is logged and takes its default alone.</remarks>
    public static ServiceSettings Parse(string json, Log log)
    {
        var problems = new List<string>();
        var root = StrictJson.Parse(json, problems);
        if (root is not JsonObject members)
        {
            // A document that is just null is JSON, with nothing broken to list.
            log.Write(root is not null ? $"Settings file {ResourceName} is not a JSON object; using the defaults"
                : problems.Count == 0 ? $"Settings file {ResourceName} holds null, not a JSON object; using the defaults"
                : $"Settings file {ResourceName} is broken ({string.Join("; ", problems)}); using the defaults");
            return new ServiceSettings();
        }

        foreach (var problem in problems)
        {
            log.Write($"Settings file {ResourceName}: {problem}; that setting takes its default");
        }

        var fields = new JsonFields(members, (name, why) => log.Write($"Setting {name} in {ResourceName} {why}; using its default"));
        var defaults = new ServiceSettings();
        return new ServiceSettings
        {
            RemoteSettingsUrl = Url(fields, "remoteSettingsUrl", defaults.RemoteSettingsUrl),
            ServerUrl = Url(fields, "serverUrl", defaults.ServerUrl),
            VideosReady = fields.Flag("videosReady", defaults.VideosReady),
            SponsorCardSeconds = fields.Number("sponsorCardSeconds", defaults.SponsorCardSeconds, 1f, 60f),
            SponsorText = fields.Text("sponsorText", defaults.SponsorText, 300),
            AppIdentifier = fields.Text("appIdentifier", defaults.AppIdentifier, 200),
            MakerSiteUrl = Url(fields, "makerSiteUrl", defaults.MakerSiteUrl),
            PrivacyPolicyUrl = Url(fields, "privacyPolicyUrl", defaults.PrivacyPolicyUrl),
            StoreProductPageUrl = Url(fields, "storeProductPageUrl", defaults.StoreProductPageUrl),
            LikePageUrl = Url(fields, "likePageUrl", defaults.LikePageUrl),
            FollowPageUrl = Url(fields, "followPageUrl", defaults.FollowPageUrl),
            LeaderboardIds = fields.Texts("leaderboardIds", defaults.LeaderboardIds, 8),
            AchievementId = fields.Text("achievementId", defaults.AchievementId, 200),
            WebTimeoutSeconds = fields.Number("webTimeoutSeconds", defaults.WebTimeoutSeconds, 0.5f, 300f),
            WebMaxResponseBytes = fields.Whole("webMaxResponseBytes", defaults.WebMaxResponseBytes, 1024, 64 * 1024 * 1024),
        };
    }

    // An empty address turns the service off; anything else must be a web address.
    private static string Url(JsonFields fields, string name, string fallback)
    {
        var value = fields.Text(name, fallback, 2048);
        return value.Length == 0
            || (Uri.IsWellFormedUriString(value, UriKind.Absolute) && Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            ? value
            : fields.Rejected(name, "is not a web address", fallback);
    }
}
