using System.Diagnostics;
using System.Globalization;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;
using Swish.Tests.App;

namespace Swish.Tests.Desktop;

/// <summary>The program in a real window on a virtual display, with a real mouse and keyboard (xdotool), its log and its store.</summary>
internal static class RealWindow
{
    public const string Xdotool = "/usr/bin/xdotool";

    /// <summary>True when this machine has the virtual display and xdotool the tests need.</summary>
    public static bool CanRun => File.Exists(VirtualDisplay.Server) && File.Exists(Xdotool);

    /// <summary>Starts the program at 540 x 960 on <paramref name="display"/> with the data folder <paramref name="data"/> and more arguments.</summary>
    public static Process Start(VirtualDisplay display, string data, params string[] arguments)
    {
        var start = BuiltProgram.StartInfo(new[] { "--data-dir", data, "--size", "540x960", "--seed", "1" }.Concat(arguments));
        start.Environment["DISPLAY"] = display.Name;
        var program = Process.Start(start)!;
        _ = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        return program;
    }

    /// <summary>Ends the program if it still runs.</summary>
    public static void Stop(Process program)
    {
        if (!program.HasExited)
        {
            program.Kill();
            program.WaitForExit();
        }
    }

    /// <summary>The program's window, waiting until it is shown.</summary>
    public static string Window(VirtualDisplay display) =>
        Run(display, "search", "--sync", "--name", "^Swish$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];

    /// <summary>Presses and lets go of the mouse at <paramref name="at"/>, a tenth of a second apart, so the game sees the press in one frame and the release in another.</summary>
    public static void Tap(VirtualDisplay display, string window, (int X, int Y) at) =>
        Run(display, "mousemove", "--window", window, Number(at.X), Number(at.Y), "mousedown", "1", "sleep", "0.1", "mouseup", "1");

    /// <summary>Runs xdotool with <paramref name="arguments"/> on <paramref name="display"/> and answers what it printed.</summary>
    public static string Run(VirtualDisplay display, params string[] arguments)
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

    /// <summary>True when the log file <paramref name="log"/> holds <paramref name="text"/>.</summary>
    public static bool Logged(string log, string text)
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

    /// <summary>Opens the store in <paramref name="data"/> for <paramref name="use"/>, beside a running program if need be.</summary>
    public static void WithStore(string data, Action<KeyValueStore> use)
    {
        using var log = new Log { ToStandardError = false };
        using var store = KeyValueStore.Open(Path.Combine(data, KeyValueStore.DefaultFileName), log);
        use(store);
    }

    public static int ReadInt(string data, string key)
    {
        var value = 0;
        WithStore(data, store => value = store.GetInt(key));
        return value;
    }

    public static string ReadString(string data, string key)
    {
        var value = "";
        WithStore(data, store => value = store.GetString(key));
        return value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
