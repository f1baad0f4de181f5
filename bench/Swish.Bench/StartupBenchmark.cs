using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Swish.Bench;

/// <summary>The window program's start-up: launch to the first frame and to the main menu on a first start (an empty data folder) and on a later one, against a bare raylib window's first frame, in turns.</summary>
/// <remarks>
/// Each start is a new process of the program beside the benchmark, run as a screenshot run that ends a moment
/// after the main menu shows; the figures are the program's own "Start-up:" log lines. Needs a display.
/// </remarks>
internal static partial class StartupBenchmark
{
    /// <summary>The argument that makes the benchmark a bare raylib window that says when its first frame was shown.</summary>
    public const string BareFlag = "--bare-window";

    private const int Rounds = 5;

    /// <summary>Prints the table.</summary>
    public static void Run()
    {
        if (WindowRows.Skipped("start-up"))
        {
            return;
        }

        var first = new List<(double Frame, double Menu)>();
        var later = new List<(double Frame, double Menu)>();
        var bare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            var data = Directory.CreateTempSubdirectory("swish-bench-start-");
            try
            {
                first.Add(Game(data.FullName));
                later.Add(Game(data.FullName));
                bare.Add(Bare());
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }

        Console.WriteLine($"| start, {Rounds} each in turns | first frame ms | main menu ms (median) |");
        Console.WriteLine("|---|---:|---:|");
        Console.WriteLine($"| first start (empty data folder) | {Range(first.Select(s => s.Frame))} | {Range(first.Select(s => s.Menu))} ({Median.Of(first.Select(s => s.Menu)):F0}) |");
        Console.WriteLine($"| later start | {Range(later.Select(s => s.Frame))} | {Range(later.Select(s => s.Menu))} ({Median.Of(later.Select(s => s.Menu)):F0}) |");
        Console.WriteLine($"| bare raylib window | {Range(bare)} | |");
    }

    /// <summary>The yardstick, in a child process: a window of the game's size, one cleared frame, the time since launch on standard output.</summary>
    public static void BareWindow()
    {
        var launched = Process.GetCurrentProcess().StartTime;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.DrawText("bare", 20, 20, 40, Color.White);
        Raylib.EndDrawing();
        Console.WriteLine((DateTime.Now - launched).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture));
        Raylib.CloseWindow();
    }

    private static (double Frame, double Menu) Game(string dataDirectory)
    {
        var shot = Path.Combine(dataDirectory, "start.png");
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "swish.exe" : "swish");
        var output = RunProgram(new ProcessStartInfo(program, ["--data-dir", dataDirectory, "--seed", "1", "--screenshot", shot, "--after", "0.3"]));
        return (Figure(FirstFrame().Match(output)), Figure(MainMenu().Match(output)));
    }

    private static double Bare()
    {
        var output = RunProgram(BenchChild.With(BareFlag));
        return double.TryParse(output.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms : double.NaN;
    }

    // Both outputs, one after the other: the figures may be in either.
    private static string RunProgram(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output + error.Result;
    }

    private static double Figure(Match match) =>
        match.Success ? double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;

    private static string Range(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Any(double.IsNaN) ? "not seen" : $"{list.Min():F0}-{list.Max():F0}";
    }

    [GeneratedRegex(@"Start-up: the first frame was on screen (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Start-up: the main menu was on screen (\d+) ms")]
    private static partial Regex MainMenu();
}
