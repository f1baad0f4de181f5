using System.Diagnostics;
using System.Globalization;
using Swish.Game.Economy;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Desktop;

/// <summary>The program in a real window on a virtual display, clicked with a real mouse (xdotool) as a player would click it.</summary>
[Collection(nameof(RealClickTests))]
public sealed class RealClickTests(ITestOutputHelper output)
{
    private const string Xdotool = "/usr/bin/xdotool";
    private const int Coins = 10000;

    // Pixels of the 540 x 960 window: where the continue offer's GET NOW stands (the game over screen's BUY comes
    // up under it), and the buy question's answers.
    private static readonly (int X, int Y) GetNow = (372, 598);
    private static readonly (int X, int Y) Yes = (170, 535);
    private static readonly (int X, int Y) No = (370, 535);

    [Fact]
    public void TapsMeantForTheScreenBeforeBuyNothingAndBuyAsksBeforeItPays()
    {
        if (!File.Exists(VirtualDisplay.Server) || !File.Exists(Xdotool))
        {
            output.WriteLine("Not run: no Xvfb or xdotool for a virtual display and a mouse");
            return;
        }

        using var folder = new TempFolder();
        WriteStore(folder.Path, store =>
        {
            store.SetInt(SaveKeys.TotalAvailableCoin, Coins);
            store.SetInt(SaveKeys.OneTimeAddCoins, 1);
        });
        using var display = VirtualDisplay.Start("640x1024x24");

        // A Challenges stage left unplayed ends on the game over screen without a continue offer.
        using var game = Start(display, folder.Path, "--clicks", "ChallengeButton,PlayButton,PlayButton");
        try
        {
            var window = Run(display, "search", "--sync", "--name", "^Swish$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
            var log = Path.Combine(folder.Path, Log.DefaultFileName);
            Assert.True(WaitFor(() => Logged(log, "Session over"), 90), "the stage never ended");
            var owned = ReadStore(folder.Path, SaveKeys.BallCount);

            // A finger still tapping where GET NOW was: its taps reach the game over screen as it comes in.
            Assert.True(WaitFor(() => Logged(log, "A tap on BuyNowBtn began before its screen was ready"), 10, () => Tap(display, window, GetNow)), "no tap reached the coming game over screen");
            Thread.Sleep(1500);
            Assert.Equal(Coins, ReadStore(folder.Path, SaveKeys.TotalAvailableCoin));

            // Read, then BUY: it asks; no keeps the coins.
            Tap(display, window, GetNow);
            Thread.Sleep(1500);
            Tap(display, window, No);
            Thread.Sleep(1500);
            Assert.Equal(Coins, ReadStore(folder.Path, SaveKeys.TotalAvailableCoin));
            Assert.Equal(owned, ReadStore(folder.Path, SaveKeys.BallCount));

            // Yes pays.
            Tap(display, window, GetNow);
            Thread.Sleep(1500);
            Tap(display, window, Yes);
            Assert.True(WaitFor(() => ReadStore(folder.Path, SaveKeys.BallCount) == owned + 1, 5), "yes bought nothing");
            Assert.InRange(ReadStore(folder.Path, SaveKeys.TotalAvailableCoin), 0, Coins - 1);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill();
                game.WaitForExit();
            }

            output.WriteLine(File.Exists(Path.Combine(folder.Path, Log.DefaultFileName)) ? File.ReadAllText(Path.Combine(folder.Path, Log.DefaultFileName)) : "no log");
        }
    }

    private static Process Start(VirtualDisplay display, string data, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "swish.dll"), "--data-dir", data, "--size", "540x960", "--seed", "1" }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        var program = Process.Start(start)!;
        _ = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        return program;
    }

    // Down and up a tenth of a second apart, so the game sees the press in one frame and the release in another.
    private static void Tap(VirtualDisplay display, string window, (int X, int Y) at) =>
        Run(display, "mousemove", "--window", window, Number(at.X), Number(at.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    private static string Run(VirtualDisplay display, params string[] arguments)
    {
        var start = new ProcessStartInfo(Xdotool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment["DISPLAY"] = display.Name;
        using var tool = Process.Start(start)!;
        var said = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool did not end");
        return said.Result;
    }

    // Polls every tenth of a second, doing `meanwhile` between looks; true once `done` holds.
    private static bool WaitFor(Func<bool> done, int seconds, Action? meanwhile = null)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (done())
            {
                return true;
            }

            meanwhile?.Invoke();
            Thread.Sleep(100);
        }

        return done();
    }

    private static bool Logged(string log, string text)
    {
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static void WriteStore(string data, Action<KeyValueStore> write)
    {
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(Path.Combine(data, KeyValueStore.DefaultFileName), log);
        write(store);
    }

    private static int ReadStore(string data, string key)
    {
        var value = 0;
        WriteStore(data, store => value = store.GetInt(key));
        return value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
