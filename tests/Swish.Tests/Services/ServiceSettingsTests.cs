/*
 * Checks how service settings are read from JSON, both from literal strings and from the file in
 * the assets folder. Parsing reports problems through the log and never by throwing in these
 * cases, so the tests compare the returned values with the lines written. xUnit builds a new
 * instance for each case, so the shared log starts empty and its counts belong to one case.
 */
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

public sealed class ServiceSettingsTests
{
    private readonly Log log = new() { ToStandardError = false };

    /// <summary>
    /// Empty text counts as broken just like the doubled comma, while a well-formed array parses
    /// and is refused for its kind.
    /// </summary>
    [Theory]
    [InlineData("{ \"videosReady\": false,, }", "is broken")]
    [InlineData("", "is broken")]
    [InlineData("[1, 2]", "is not a JSON object")]
    public void BrokenJsonGivesTheDefaultsWithALogLine(string json, string complaint)
    {
        var settings = ServiceSettings.Parse(json, log);

        Assert.Equal(new ServiceSettings(), settings);
        Assert.Single(log.Lines, l => l.StartsWith($"Settings file {ServiceSettings.ResourceName} {complaint}", StringComparison.Ordinal));
    }

    [Fact]
    public void AMemberOfTheWrongKindFallsBackAloneAndTheRestIsKept()
    {
        var settings = ServiceSettings.Parse(
            """{ "videosReady": "no", "sponsorCardSeconds": -3, "makerSiteUrl": "ftp://x", "privacyPolicyUrl": "https://example.com/p", "leaderboardIds": ["a", 2] }""",
            log);

        Assert.True(settings.VideosReady);
        Assert.Equal(5f, settings.SponsorCardSeconds);
        Assert.Equal("", settings.MakerSiteUrl);
        // One wrong element rejects the whole list: "a" is not kept beside the number 2.
        Assert.Empty(settings.LeaderboardIds);
        Assert.Equal(["https://example.com/p"], settings.AllowedUrls);
        // Four of the five members are refused, with one line each; privacyPolicyUrl is accepted
        // silently.
        Assert.Equal(4, log.Lines.Count(l => l.StartsWith("Setting ", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheShippedSettingsReadCleanly()
    {
        var resources = new Resources(Path.Combine(AppContext.BaseDirectory, "assets"), log);
        var settings = ServiceSettings.Load(resources, log);

        // An empty log shows that no member fell back to its default, which the counts below could
        // not show alone.
        Assert.Empty(log.Lines);
        Assert.Equal(3, settings.LeaderboardIds.Count);
        Assert.Equal(3, settings.AllowedUrls.Count);
        Assert.All(settings.AllowedUrls, u => Assert.StartsWith("https://", u, StringComparison.Ordinal));
        Assert.StartsWith("https://", settings.RemoteSettingsUrl, StringComparison.Ordinal);
    }
}
