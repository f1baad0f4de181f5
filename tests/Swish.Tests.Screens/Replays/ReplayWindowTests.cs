using System.Collections.Concurrent;
using System.Diagnostics;
using Swish.Game;
using Swish.Game.Economy;
using Swish.Game.Replays;
using Swish.Tests.App;
using Swish.Tests.Desktop;
using Swish.Tests.Online;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Replays;

/// <summary>A replay watched in a real window: its bar's restart plays it again in the same program, and the player's folder and server never hear of it.</summary>
// One real window at a time with the other real-window tests: windows drawn in software slow each other down.
[Collection(nameof(RealWindow))]
public sealed class ReplayWindowTests(ITestOutputHelper output)
{
    [Fact]
    public void RestartPlaysTheReplayAgainInTheSameProgramAndNothingReachesThePlayersFolderOrServer()
    {
        if (!RealWindow.CanRun)
        {
            output.WriteLine("Not run: no Xvfb or xdotool for a virtual display and a keyboard");
            return;
        }

        using var recorded = new TempFolder();
        Assert.Equal(0, HeadlessRun.Run(new CommandLine { Headless = true, Autoplay = true, Games = 1, PlayMode = "suddendeath", Seed = 4, DataDirectory = recorded.Path }));
        var file = Directory.GetFiles(Path.Combine(recorded.Path, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single();

        // The player's own folder, with coins and the game kept in its library, and the player's server, both named on the command line.
        using var player = new TempFolder();
        RealWindow.WithStore(player.Path, store => store.SetInt(SaveKeys.TotalAvailableCoin, 4321));
        Directory.CreateDirectory(Path.Combine(player.Path, ReplayLibrary.FolderName));
        File.Copy(file, Path.Combine(player.Path, ReplayLibrary.FolderName, Path.GetFileName(file)));
        var before = FolderSnapshot.Of(player.Path);
        using var server = new FakeSwishServer();

        using var display = VirtualDisplay.Start("640x1024x24");
        var start = BuiltProgram.StartInfo("--data-dir", player.Path, "--server", server.Url, "--replay", file);
        start.Environment["DISPLAY"] = display.Name;
        var said = new ConcurrentQueue<string>();
        using var program = Process.Start(start)!;
        program.ErrorDataReceived += (_, line) => said.Enqueue(line.Data ?? "");
        program.BeginErrorReadLine();
        _ = program.StandardOutput.ReadToEndAsync();
        bool Said(string text) => said.Any(l => l.Contains(text, StringComparison.Ordinal));
        try
        {
            Assert.True(RealTime.WaitFor(() => Said("plays from the start (first watch)"), 60), "the replay never started");
            var window = RealWindow.Window(display);

            // Keys pressed before the window takes the keyboard go nowhere: R is pressed until the replay starts again.
            Assert.True(RealTime.WaitFor(() => Said("plays from the start (watch 2)"), 30, () => RealWindow.Run(display, "key", "--window", window, "r")), "R never restarted the replay");
            Assert.False(program.HasExited, "the program ended on a restart");

            // A viewer who resizes the window meanwhile changes nothing of the game.
            RealWindow.Run(display, "windowsize", window, "420", "760");

            // At 4x the restarted replay plays to its end and says it reproduces; Escape leaves.
            Assert.True(RealTime.WaitFor(() => Said("Replay over: ") || Said("Replay does not reproduce: "), 120, () => RealWindow.Run(display, "key", "--window", window, "4")), "the restarted replay never ended");
            Assert.True(Said("Replay over: suddendeath score "), "the watched replay played another game");
            Assert.True(RealTime.WaitFor(() => program.HasExited, 30, () => RealWindow.Run(display, "key", "--window", window, "Escape")), "Escape never left");
            Assert.Equal(0, program.ExitCode);
        }
        finally
        {
            RealWindow.Stop(program);
            output.WriteLine(string.Join('\n', said));
        }

        Assert.Equal(before, FolderSnapshot.Of(player.Path));
        Assert.Empty(server.Requests);
    }
}
