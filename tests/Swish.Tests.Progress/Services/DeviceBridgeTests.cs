/*
 * Exercises the services that reach outside the game: the connectivity check, sharing text by the
 * clipboard and running helper programs. Answers come back by callback while the host is stepped,
 * so the tests step and wait until one arrives. A recording runner takes the place of real
 * clipboard tools and keeps the program and input it was given.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Platform.UI;

namespace Swish.Tests.Services;

public sealed class DeviceBridgeTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Null when no notice is on screen, which is how the sharing test sees that it has gone.
    /// </summary>
    private string? Notice => host.Engine.Find(ScreenNotice.TextName)?.GetComponent<UiText>()?.Text;

    // The answer comes from a worker thread, so wait in real time: a stepped clock can run
    // hundreds of frames before the thread pool has even started the work.
    private bool StepUntilAnswered(Func<bool> answered)
    {
        // Each turn steps one frame so that a finished answer can be delivered. The result is
        // false if none came within ten seconds.
        return SpinWait.SpinUntil(
            () =>
            {
                host.Step();
                return answered();
            },
            TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void ConnectivityIsReportedAsTrueOrFalseOnTheMainThread()
    {
        string? status = null;
        host.Engine.Services.Connectivity.Check(s => status = s);

        Assert.True(StepUntilAnswered(() => status is not null));
        Assert.Contains(status, new[] { "true", "false" });
    }

    /// <summary>
    /// With both tools installed xclip is taken, and xsel serves when it is alone. A tool that
    /// fails and a missing tool show the same notice, but only the missing one has null for the
    /// program used.
    /// </summary>
    [Theory]
    [InlineData(new[] { "xclip", "xsel" }, false, "xclip", ClipboardSharing.CopiedNotice)]
    [InlineData(new[] { "xsel" }, false, "xsel", ClipboardSharing.CopiedNotice)]
    [InlineData(new[] { "xclip" }, true, "xclip", ClipboardSharing.FailedNotice)]
    [InlineData(new string[0], false, null, ClipboardSharing.FailedNotice)]
    public void SharedTextGoesToTheClipboardWithANotice(string[] installed, bool toolFails, string? used, string notice)
    {
        var runner = new RecordingCommandRunner(installed) { Fails = toolFails };
        var sharing = new ClipboardSharing(host.Engine, runner, host.Engine.Log);
        bool? shared = null;
        sharing.Share("Play Swish with me!", r => shared = r);

        Assert.True(StepUntilAnswered(() => shared is not null));
        host.Step();
        Assert.Equal(notice == ClipboardSharing.CopiedNotice, shared);
        Assert.Equal(notice, Notice);
        // With no run recorded, FirstOrDefault gives a default value whose Program is null, which
        // matches the case without a tool.
        Assert.Equal(used, runner.Runs.FirstOrDefault().Program);
        if (used is not null)
        {
            Assert.Equal("Play Swish with me!", runner.Runs.First().Input);
        }
        else
        {
            Assert.Contains("Cannot share the text: no clipboard tool (wl-copy, xclip or xsel) is installed", host.Engine.Log.Lines);
        }

        // The notice must take itself off the screen within three seconds of stepped time.
        host.StepSeconds(3f);
        Assert.Null(Notice);
    }

    [Fact]
    public void AHeadlessRunStartsNoHelperProgram()
    {
        // A shell is present on nearly any Unix system and "exit 0" would succeed there, so the
        // refusal has to come from the headless host. Run must report failure, not throw.
        Assert.False(host.Engine.Services.Commands.IsAvailable("sh"));
        Assert.False(host.Engine.Services.Commands.Run("sh", ["-c", "exit 0"], null, TimeSpan.FromSeconds(1)).Succeeded);
    }
}
