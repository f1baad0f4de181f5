/*
 * Checks which addresses AllowListUrlOpener hands to the opener program and how the caller learns
 * the outcome. Open answers at once whether the address was accepted, while the program runs on
 * another thread and its result comes back through a completion queue that a host step drains. The
 * tests therefore wait for the recorded run first and then step frames. RecordingCommandRunner
 * takes the place of the real runner, so no browser starts.
 */
using Swish.Platform;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

public sealed class UrlOpenerTests
{
    private const string Site = "https://example.com/swish/";
    private const string Plain = "http://example.com/plain";

    /// <summary>
    /// Plain is on the list yet refused for being http. The rows with an added query and without
    /// the last slash show that the whole address must match, not just its start.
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
        var opener = new AllowListUrlOpener([Site, Plain], runner, new CompletionQueue(), log);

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
            // A run would be recorded from another thread, so its absence means something only
            // after a short wait.
            Thread.Sleep(50);
            Assert.Empty(runner.Runs);
            Assert.Contains($"Refused to open {url}: not a configured https address", log.Lines);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCallerIsToldInALaterFrameWhetherTheBrowserTookThePage(bool fails, bool opened)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var runner = new RecordingCommandRunner(AllowListUrlOpener.Opener) { Fails = fails };
        var opener = new AllowListUrlOpener([Site], runner, host.Engine.Completions, host.Engine.Log);
        bool? told = null;

        Assert.True(opener.Open(Site, ok => told = ok));
        Assert.True(SpinWait.SpinUntil(() => !runner.Runs.IsEmpty, TimeSpan.FromSeconds(5)));
        // Stepping is part of the wait: the callback runs only from a frame, so sleeping alone
        // would never set told.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return told is not null;
            },
            TimeSpan.FromSeconds(5)));

        Assert.Equal(opened, told);
        // Compares with fails, so the log line must be there on failure and missing on success.
        Assert.Equal(fails, host.Engine.Log.Lines.Contains($"Cannot open {Site}: {AllowListUrlOpener.Opener} exited with code 1"));
    }

    [Fact]
    public void ARefusedAddressIsToldAsNotOpened()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var opener = new AllowListUrlOpener([Site], new RecordingCommandRunner(AllowListUrlOpener.Opener), host.Engine.Completions, host.Engine.Log);
        bool? told = null;

        // Open returns false at once, and the callback still gets its own false on the next step.
        Assert.False(opener.Open(Plain, ok => told = ok));
        host.Step();

        Assert.False(told);
    }
}
