/*
 * Checks that AllowListUrlOpener starts its opener program for a configured https address and for
 * none of the other inputs. A recording runner stands in for the real one, so no browser starts.
 */
using Swish.Platform.Diagnostics;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

[Collection(nameof(UrlOpenerTests))]
public sealed class UrlOpenerTests
{
    private const string Site = "https://example.com/swish/";
    private const string Plain = "http://example.com/plain";

    /// <summary>
    /// Plain is refused although it is configured, because it is http. The Site variants show that
    /// an added query or a lost final slash is enough to miss the match.
    /// </summary>
    [Theory]
    [InlineData(Site, true)]
    [InlineData(Plain, false)]
    [InlineData("https://example.com/swish/?next=https://evil.example", false)]
    [InlineData("https://example.com/swish", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyConfiguredHttpsAddressesAreOpened(string url, bool opens)
    {
        using var log = new Log { ToStandardError = false };
        var runner = new RecordingCommandRunner(AllowListUrlOpener.Opener);
        var opener = new AllowListUrlOpener([Site, Plain], runner, log);

        Assert.Equal(opens, opener.Open(url));

        if (opens)
        {
            Assert.True(SpinWait.SpinUntil(() => !runner.Runs.IsEmpty, TimeSpan.FromSeconds(5)));
            var run = Assert.Single(runner.Runs);
            Assert.Equal(AllowListUrlOpener.Opener, run.Program);
            Assert.Equal([url], run.Arguments);
        }
        else
        {
            // Leaves time for a run started in the background to be recorded before the list is
            // checked.
            Thread.Sleep(50);
            Assert.Empty(runner.Runs);
            Assert.Contains($"Refused to open {url}: not a configured https address", log.Lines);
        }
    }
}
