using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Rendering;
using Swish.Game.Scene;

namespace Swish.Bench;

/// <summary>Resident memory of the game's window after a stretch of bot play, and where it lies, against a bare raylib program drawing a room of boxes for as many frames.</summary>
/// <remarks>
/// Each runs in a child process of its own, so neither counts the other's memory, with the game's own GC setting.
/// The game steps 1/50 s a frame as its bot runs do. Needs a display: run it under xvfb-run.
/// </remarks>
internal static class MemoryBenchmark
{
    public const string ChildFlag = "--memory-child";

    private const int Width = 540;
    private const int Height = 960;
    private const int Frames = 3000;
    private const int BareBoxes = 110;

    public static void Run()
    {
        if (WindowRows.Skipped("memory"))
        {
            return;
        }

        Console.WriteLine($"| after {Frames} frames, {Width}x{Height} | resident MB | graphics driver files | .NET runtime and code | managed heap | C heap | other anonymous | other |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var kind in (string[])["game", "bare"])
        {
            var start = BenchChild.With(ChildFlag, kind);

            // The window's own runtime settings keep the managed heap small; the child gets the same.
            start.Environment["DOTNET_GCConserveMemory"] = "7";
            start.Environment["DOTNET_gcConcurrent"] = "0";
            using var child = Process.Start(start)!;
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Console.WriteLine(line);
            }

            child.WaitForExit();
        }
    }

    /// <summary>The child's side: draws <paramref name="kind"/> ("game" or "bare") for the frames, then prints its row.</summary>
    public static void Child(string kind)
    {
        var renderer = DesktopWindow.ProbeRenderer() ?? "";
        var quality = RenderQuality.IsSoftware(renderer) ? RenderQuality.Low : RenderQuality.High;
        using var window = DesktopWindow.Open(Width, Height, quality.Multisample, Console.Error);
        if (window is null)
        {
            return;
        }

        using var trim = new NativeHeapTrim();
        var name = kind == "game" ? PlayGame(quality) : DrawBoxes(quality);
        using var process = Process.GetCurrentProcess();
        var managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var shares = MemoryBreakdown.OfProcess(Environment.ProcessId);
        var rest = shares is null ? 0 : Math.Max(0, shares.AnonymousKb - (managed >> 10));
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"| {name} | {process.WorkingSet64 >> 20} | {Mb(shares?.DriverKb)} | {Mb(shares?.RuntimeKb)} | {managed >> 20} | {Mb(shares?.CHeapKb)} | {rest >> 10} | {Mb(shares?.OtherKb)} |"));
    }

    private static string Mb(long? kb) => kb is { } k ? $"{k >> 10}" : "";

    private static string PlayGame(RenderQuality quality)
    {
        using var game = new WindowGame(Width, Height, quality, ["--seed", "1", "--autoplay"], keepPictures: true);
        for (var i = 0; i < Frames; i++)
        {
            game.Frame();
        }

        return $"game, bot playing time attack ({quality.Name} quality)";
    }

    private static string DrawBoxes(RenderQuality quality)
    {
        // Rows of boxes down the lane in front of the game's camera.
        var boxes = Enumerable.Range(0, BareBoxes)
            .Select(i => (Matrix4x4.CreateScale(0.3f) * Matrix4x4.CreateTranslation(CourtLayout.CameraLookAt + new Vector3(((i % 10) - 4.5f) * 0.4f, 0f, (i / 10) * 0.5f)), false))
            .ToArray();
        using var bare = new BareRaylibScene(boxes, quality.ShadowMapSize);
        for (var i = 0; i < Frames; i++)
        {
            bare.Frame();
        }

        return $"bare raylib, {BareBoxes} textured boxes and a {quality.ShadowMapSize} depth pass";
    }
}
