using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Swish.Bench;

/// <summary>The window program's start-up: launch to the first frame and to the main menu on a first start (an empty data folder) and on a later one, and the CPU each start costs, against a bare raylib window, in turns.</summary>
/// <remarks>
/// Each start is a new process run as a screenshot run that ends a second after the main menu has settled; the times and
/// the CPU (every thread's, until the main menu was on screen; the bare window's until its frame) are the program's own
/// "Start-up:" log lines. So that nothing put off past the menu goes uncounted, the CPU is also read when the menu has
/// settled (its items' entrance frames included) and once the pictures put off until then are painted.
/// Two builds are timed: the one <c>dotnet run</c> starts (beside the benchmark, compiled as it runs) and the
/// published one (tools/release's linux-x64 folder, or <c>--published DIR</c>). Needs a display.
/// </remarks>
internal static partial class StartupBenchmark
{
    /// <summary>The argument that makes the benchmark a bare raylib window that says when its first frame was shown.</summary>
    public const string BareFlag = "--bare-window";

    private const int Rounds = 5;

    /// <summary>Prints the table.</summary>
    /// <param name="publishedFolder">The published game's folder, or null for the one tools/release leaves.</param>
    public static void Run(string? publishedFolder)
    {
        if (WindowRows.Skipped("start-up"))
        {
            return;
        }

        var programs = new List<(string Name, string Path)> { ("dotnet run's build", Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "swish.exe" : "swish")) };
        if (Published(publishedFolder) is { } published)
        {
            programs.Add(("published", published));
        }
        else
        {
            Console.WriteLine("No published game found: `tools/release linux-x64` makes one, or name its folder with --published DIR");
        }

        var first = programs.Select(_ => new List<Start>()).ToList();
        var later = programs.Select(_ => new List<Start>()).ToList();
        var bare = new List<Start>();
        for (var round = 0; round < Rounds; round++)
        {
            for (var p = 0; p < programs.Count; p++)
            {
                var data = Directory.CreateTempSubdirectory("swish-bench-start-");
                try
                {
                    first[p].Add(Game(programs[p].Path, data.FullName));
                    later[p].Add(Game(programs[p].Path, data.FullName));
                }
                finally
                {
                    data.Delete(recursive: true);
                }
            }

            bare.Add(Bare());
        }

        var bareFrame = Median.Of(bare.Select(s => s.Frame));
        var bareCpu = Median.Of(bare.Select(s => s.Cpu));
        Console.WriteLine($"| start, {Rounds} each in turns | first frame ms | main menu ms (median) | first frame, medians against the bare window | CPU s to the main menu (bare: its frame), median | CPU against the bare window | CPU s to the menu settled / its put-off pictures painted, medians |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        for (var p = 0; p < programs.Count; p++)
        {
            Row($"{programs[p].Name}, first start (empty data folder)", first[p], bareFrame, bareCpu);
            Row($"{programs[p].Name}, later start", later[p], bareFrame, bareCpu);
        }

        Row("bare raylib window", bare, bareFrame, bareCpu);
        Console.WriteLine("Goals for the published game: a first frame at most 2x the bare window's on a first start and 1.5x on a later one; CPU at most 3x.");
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
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(DateTime.Now - launched).TotalMilliseconds:F0} {Environment.CpuUsage.TotalTime.TotalSeconds:F2}"));
        Raylib.CloseWindow();
    }

    private static void Row(string name, List<Start> starts, double bareFrame, double bareCpu)
    {
        var menus = starts.Select(s => s.Menu).ToList();
        var frame = Median.Of(starts.Select(s => s.Frame));
        var cpu = Median.Of(starts.Select(s => s.Cpu));
        var menu = menus.Any(double.IsNaN) ? "" : $"{Range(menus)} ({Median.Of(menus):F0})";
        var later = starts.Any(s => double.IsNaN(s.SettledCpu) || double.IsNaN(s.PutOffCpu)) ? "" : string.Create(CultureInfo.InvariantCulture, $"{Median.Of(starts.Select(s => s.SettledCpu)):F2} / {Median.Of(starts.Select(s => s.PutOffCpu)):F2}");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {Range(starts.Select(s => s.Frame))} | {menu} | {frame / bareFrame:F2}x | {cpu:F2} | {cpu / bareCpu:F1}x | {later} |"));
    }

    // The folder named, else the linux-x64 folder tools/release leaves in the repository the benchmark was built in.
    private static string? Published(string? folder)
    {
        if (folder is null)
        {
            var root = AppContext.BaseDirectory;
            while (root is not null && !File.Exists(Path.Combine(root, "Swish.sln")))
            {
                root = Path.GetDirectoryName(root);
            }

            var work = root is null ? "" : Path.Combine(root, "artifacts", "release-work");
            folder = Directory.Exists(work) ? Directory.GetDirectories(work, "Swish-*-linux-x64").FirstOrDefault() : null;
        }

        var program = folder is null ? null : Path.Combine(folder, "swish");
        return File.Exists(program) ? program : null;
    }

    private static Start Game(string program, string dataDirectory)
    {
        var shot = Path.Combine(dataDirectory, "start.png");
        // Long enough for the menu to settle and the pictures put off until then to be painted.
        var output = RunProgram(new ProcessStartInfo(program, ["--data-dir", dataDirectory, "--seed", "1", "--screenshot", shot, "--after", "1.5"]));
        var menu = MainMenu().Match(output);
        return new Start(Figure(FirstFrame().Match(output).Groups[1]), Figure(menu.Groups[1]), Figure(menu.Groups[2]), Figure(Settled().Match(output).Groups[1]), Figure(PutOff().Match(output).Groups[1]));
    }

    private static Start Bare()
    {
        var said = RunProgram(BenchChild.With(BareFlag)).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return said.Length == 2 ? new Start(Number(said[0]), double.NaN, Number(said[1]), double.NaN, double.NaN) : new Start(double.NaN, double.NaN, double.NaN, double.NaN, double.NaN);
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

    private static double Figure(Group group) => group.Success ? Number(group.Value) : double.NaN;

    private static double Number(string text) => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : double.NaN;

    private static string Range(IEnumerable<double> values)
    {
        var list = values.ToList();
        return list.Any(double.IsNaN) ? "not seen" : $"{list.Min():F0}-{list.Max():F0}";
    }

    [GeneratedRegex(@"Start-up: the first frame was on screen (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Start-up: the main menu was on screen (\d+) ms after launch, ([\d.]+) s of CPU")]
    private static partial Regex MainMenu();

    [GeneratedRegex(@"Start-up: the main menu settled \d+ ms after launch, ([\d.]+) s of CPU")]
    private static partial Regex Settled();

    [GeneratedRegex(@"Start-up: the pictures put off until the menu settled were painted \d+ ms after launch, ([\d.]+) s of CPU")]
    private static partial Regex PutOff();

    /// <summary>One start's figures: ms to the first frame and to the main menu, and CPU s to the main menu, to its settling and to the put-off pictures painted.</summary>
    private readonly record struct Start(double Frame, double Menu, double Cpu, double SettledCpu, double PutOffCpu);
}
