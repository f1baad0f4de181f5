using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>The outside services' configuration, read from "config/settings.json" in the assets at start.</summary>
/// <remarks>A missing or broken file, or a member of the wrong kind, is logged and its default used.</remarks>
public sealed record ServiceSettings
{
    /// <summary>The resource name of the settings file.</summary>
    public const string ResourceName = "config/settings.json";

    /// <summary>Address of the remote settings document fetched at start.</summary>
    public string RemoteSettingsUrl { get; init; } = "";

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

    /// <summary>The online leaderboard ids: Time Attack, Sudden Death, Challenges.</summary>
    public IReadOnlyList<string> LeaderboardIds { get; init; } = [];

    /// <summary>The achievement id of the achievement reports.</summary>
    public string AchievementId { get; init; } = "";

    /// <summary>Seconds a web request may take in all; 10 by default.</summary>
    public float WebTimeoutSeconds { get; init; } = 10f;

    /// <summary>The largest web response taken, in bytes; 4 MiB by default.</summary>
    public int WebMaxResponseBytes { get; init; } = 4 * 1024 * 1024;

    /// <summary>This app's page in the store: the product-page address followed by the app identifier.</summary>
    public string StorePageUrl => StoreProductPageUrl.Length == 0 ? "" : StoreProductPageUrl + AppIdentifier;

    /// <summary>The web pages the app may open: the maker's site, the privacy policy and the store page.</summary>
    public IReadOnlyList<string> AllowedUrls => new[] { MakerSiteUrl, PrivacyPolicyUrl, StorePageUrl }.Where(u => u.Length > 0).ToArray();

    /// <summary>Reads the settings from the assets; defaults for whatever is missing or broken.</summary>
    public static ServiceSettings Load(Resources resources, Log log)
    {
        var text = resources.LoadText(ResourceName);
        return text is null ? new ServiceSettings() : Parse(text, log);
    }

    /// <summary>Reads the settings from JSON text; defaults for whatever is missing or broken.</summary>
    public static ServiceSettings Parse(string json, Log log)
    {
        JsonObject root;
        try
        {
            if (JsonNode.Parse(json) is not JsonObject parsed)
            {
                log.Write($"Settings file {ResourceName} is not a JSON object; using the defaults");
                return new ServiceSettings();
            }

            root = parsed;
        }
        catch (JsonException e)
        {
            log.Write($"Settings file {ResourceName} is broken ({e.Message}); using the defaults");
            return new ServiceSettings();
        }

        var reader = new MemberReader(root, log);
        var defaults = new ServiceSettings();
        return new ServiceSettings
        {
            RemoteSettingsUrl = reader.Url("remoteSettingsUrl", defaults.RemoteSettingsUrl),
            VideosReady = reader.Get("videosReady", defaults.VideosReady),
            SponsorCardSeconds = reader.Positive("sponsorCardSeconds", defaults.SponsorCardSeconds),
            SponsorText = reader.Get("sponsorText", defaults.SponsorText),
            AppIdentifier = reader.Get("appIdentifier", defaults.AppIdentifier),
            MakerSiteUrl = reader.Url("makerSiteUrl", defaults.MakerSiteUrl),
            PrivacyPolicyUrl = reader.Url("privacyPolicyUrl", defaults.PrivacyPolicyUrl),
            StoreProductPageUrl = reader.Url("storeProductPageUrl", defaults.StoreProductPageUrl),
            LeaderboardIds = reader.Strings("leaderboardIds", defaults.LeaderboardIds),
            AchievementId = reader.Get("achievementId", defaults.AchievementId),
            WebTimeoutSeconds = reader.Positive("webTimeoutSeconds", defaults.WebTimeoutSeconds),
            WebMaxResponseBytes = (int)reader.Positive("webMaxResponseBytes", defaults.WebMaxResponseBytes),
        };
    }

    private sealed class MemberReader(JsonObject root, Log log)
    {
        public T Get<T>(string name, T fallback)
        {
            if (root[name] is not { } node)
            {
                return fallback;
            }

            try
            {
                return node.GetValue<T>();
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                Reject(name, "is of the wrong kind");
                return fallback;
            }
        }

        public float Positive(string name, float fallback)
        {
            var value = Get(name, fallback);
            if (value > 0f && float.IsFinite(value))
            {
                return value;
            }

            Reject(name, "must be a positive number");
            return fallback;
        }

        public string Url(string name, string fallback)
        {
            var value = Get(name, fallback);
            if (value.Length == 0 || (Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)))
            {
                return value;
            }

            Reject(name, "is not a web address");
            return fallback;
        }

        public IReadOnlyList<string> Strings(string name, IReadOnlyList<string> fallback)
        {
            if (root[name] is not { } node)
            {
                return fallback;
            }

            if (node is JsonArray array && array.All(e => e?.GetValueKind() == JsonValueKind.String))
            {
                return array.Select(e => e!.GetValue<string>()).ToArray();
            }

            Reject(name, "must be a list of strings");
            return fallback;
        }

        private void Reject(string name, string why) => log.Write($"Setting {name} in {ResourceName} {why}; using its default");
    }
}
