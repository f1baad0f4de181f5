/*
 * Feeds good and spoiled JSON to ServiceSettings and checks which values come out and what is
 * logged. Text that is no JSON object gives the defaults as a whole, while a bad member falls back
 * by itself and leaves its neighbours alone. The last tests cover the store page address built
 * from two settings and the settings file that ships with the game.
 */
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

public sealed class ServiceSettingsTests
{
    private readonly Log log = new() { ToStandardError = false };

    /// <summary>
    /// The last row is valid JSON, but it parses to null and not to an object, so it needs its own
    /// complaint. Each row must log just one such line.
    /// </summary>
    [Theory]
    [InlineData("{ \"videosReady\": false,, }", "is broken")]
    [InlineData("", "is broken")]
    [InlineData("[1, 2]", "is not a JSON object")]
    [InlineData("null", "holds null, not a JSON object")]
    public void BrokenJsonGivesTheDefaultsWithALogLine(string json, string complaint)
    {
        var settings = ServiceSettings.Parse(json, log);

        Assert.Equal(new ServiceSettings(), settings);
        Assert.Single(log.Lines, l => l.StartsWith($"Settings file {ServiceSettings.ResourceName} {complaint}", StringComparison.Ordinal));
    }

    [Fact]
    public void AMemberOfTheWrongKindFallsBackAloneAndTheRestIsKept()
    {
        // Four members are bad: text for a switch, a negative time, an address that is not https,
        // and a list with a number in it. One bad item empties the whole list, and the refused
        // address must not turn up in AllowedUrls.
        var settings = ServiceSettings.Parse(
            """{ "videosReady": "no", "sponsorCardSeconds": -3, "makerSiteUrl": "ftp://x", "privacyPolicyUrl": "https://example.com/p", "leaderboardIds": ["a", 2] }""",
            log);

        Assert.True(settings.VideosReady);
        Assert.Equal(5f, settings.SponsorCardSeconds);
        Assert.Equal("", settings.MakerSiteUrl);
        Assert.Empty(settings.LeaderboardIds);
        Assert.Equal(["https://example.com/p"], settings.AllowedUrls);
        Assert.Equal(4, log.Lines.Count(l => l.StartsWith("Setting ", StringComparison.Ordinal)));
    }

    // Each case spoils one field of an otherwise good file; that field alone takes its default.
    [Theory]
    [InlineData("\"webTimeoutSeconds\": 20, \"webTimeoutSeconds\": 30", "WebTimeoutSeconds")]
    [InlineData("\"sponsorText\": \"a\\ud800b\"", "SponsorText")]
    [InlineData("\"webTimeoutSeconds\": 1e30", "WebTimeoutSeconds")]
    [InlineData("\"webTimeoutSeconds\": 1e999", "WebTimeoutSeconds")]
    [InlineData("\"webMaxResponseBytes\": 0.5", "WebMaxResponseBytes")]
    [InlineData("\"webMaxResponseBytes\": 1e12", "WebMaxResponseBytes")]
    [InlineData("\"sponsorCardSeconds\": 1e30", "SponsorCardSeconds")]
    [InlineData("\"videosReady\": 1", "VideosReady")]
    [InlineData("\"leaderboardIds\": [\"a\", \"\\udfff\"]", "LeaderboardIds")]
    public void AFieldOutOfItsRangeFallsBackAloneAndTheWebClientStillStarts(string spoiled, string field)
    {
        // The spoiled text comes last, so a name such as webTimeoutSeconds is then in the object
        // more than once. The default is expected for it, not the earlier 12.
        var json = $$"""{ "sponsorText": "Hello", "appIdentifier": "com.example.x", "webTimeoutSeconds": 12, "webMaxResponseBytes": 2048, "videosReady": false, {{spoiled}} }""";

        var settings = ServiceSettings.Parse(json, log);

        var defaults = new ServiceSettings();
        var expected = new ServiceSettings { SponsorText = "Hello", AppIdentifier = "com.example.x", WebTimeoutSeconds = 12f, WebMaxResponseBytes = 2048, VideosReady = false };
        // The field is looked up by its C# name, so renaming a property means changing the rows
        // above too.
        var property = typeof(ServiceSettings).GetProperty(field)!;
        Assert.Equal(property.GetValue(defaults), property.GetValue(settings));
        // Properties without a setter are passed over, as is the field under test. The others must
        // hold the good file's values, or their defaults where that file does not name them.
        foreach (var other in typeof(ServiceSettings).GetProperties().Where(p => p.CanWrite && p.Name != field && p.Name != nameof(ServiceSettings.LeaderboardIds)))
        {
            Assert.Equal(other.GetValue(expected), other.GetValue(settings));
        }

        Assert.NotEmpty(log.Lines);
        // Building the client is itself the check: TimeSpan.FromSeconds throws on 1e30, so a bad
        // timeout let through would fail the test here.
        using var web = new HttpWebRequests(new CompletionQueue(), log, TimeSpan.FromSeconds(settings.WebTimeoutSeconds), settings.WebMaxResponseBytes);
    }

    [Fact]
    public void TheAppIdentifierCannotChangeTheStorePageItIsAppendedTo()
    {
        var settings = ServiceSettings.Parse("""{ "storeProductPageUrl": "https://example.com/store/?id=", "appIdentifier": "x&y=1#z/../" }""", log);

        // With &, =, # and / escaped, the identifier stays one query value: it can add no
        // parameter, start no fragment and climb no path.
        Assert.Equal("https://example.com/store/?id=x%26y%3D1%23z%2F..%2F", settings.StorePageUrl);
    }

    [Fact]
    public void TheShippedSettingsReadCleanly()
    {
        // Reads the real file from the assets beside the test program, so the counts below must
        // change along with its boards and addresses.
        var resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets"), log);
        var settings = ServiceSettings.Load(resources, log);

        // An empty log means that no member of the file fell back to its default with a complaint.
        Assert.Empty(log.Lines);
        Assert.Equal(4, settings.LeaderboardIds.Count);
        Assert.Equal(5, settings.AllowedUrls.Count);
        Assert.All(settings.AllowedUrls, u => Assert.StartsWith("https://", u, StringComparison.Ordinal));

        // Without a server of its own the game fetches no remote settings: no request leaves for a placeholder address.
        Assert.Equal(("", ""), (settings.RemoteSettingsUrl, settings.ServerUrl));
    }
}
