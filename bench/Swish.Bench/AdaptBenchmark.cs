using System.Diagnostics;
using Swish.Desktop;
using Swish.Desktop.Rendering;

namespace Swish.Bench;

/// <summary>Frames per second in play on a machine loaded on purpose, a busy thread per core beside the game, with the automatic quality's adaptation and without, on both tiers.</summary>
/// <remarks>
/// Each row plays a bot's Time Attack game in the benchmark's window, drawn as fast as it goes, for
/// <see cref="Seconds"/> of real time; the figure is the frame rate of its last <see cref="MeasuredSeconds"/>, once
/// the adaptation has had time to settle. Needs a display.
/// </remarks>
internal static class AdaptBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const double Seconds = 45;
    private const double MeasuredSeconds = 10;

    /// <summary>Prints the table.</summary>
    public static void Run()
    {
        if (WindowRows.Skipped("adaptation"))
        {
            return;
        }

        Console.WriteLine($"| play under load ({Environment.ProcessorCount} busy threads), {Width}x{Height} | quality | fps, last {MeasuredSeconds:F0} s of {Seconds:F0} | level reached |");
        Console.WriteLine("|---|---|---:|---|");
        foreach (var quality in (RenderQuality[])[RenderQuality.High, RenderQuality.Low])
        {
            // Multisampling belongs to the window, so each quality gets a window of its own.
            using var window = DesktopWindow.Open(Width, Height, quality.Multisample, Console.Error);
            if (window is null)
            {
                return;
            }

            Row(quality, adapt: false);
            Row(quality, adapt: true);
        }
    }

    private static void Row(RenderQuality quality, bool adapt)
    {
        using var game = new WindowGame(Width, Height, quality, ["--seed", "1", "--play", "timeattack", "--autoplay"], keepPictures: false);
        var adaptive = adapt ? new AdaptiveQuality(quality) : null;

        // The load runs only while the game plays: a virtual display starved by it may not let the next window open.
        using var stop = new CancellationTokenSource();
        var load = Enumerable.Range(0, Environment.ProcessorCount).Select(_ => new Thread(() => Spin(stop.Token)) { IsBackground = true }).ToList();
        load.ForEach(thread => thread.Start());
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var measured = 0;
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            game.Frame();
            var now = clock.Elapsed.TotalSeconds;
            if (game.View.Drawn.Count > 0)
            {
                adaptive?.Frame(game.View, game.Engine.Log, now, now - last);
            }

            last = now;
            measured += now >= Seconds - MeasuredSeconds ? 1 : 0;
        }

        stop.Cancel();
        load.ForEach(thread => thread.Join());
        var reached = adaptive is null ? "as chosen" : adaptive.Current.Describe();
        Console.WriteLine($"| {(adapt ? "adapting" : "not adapting")} | {quality.Name} | {measured / MeasuredSeconds:F1} | {reached} |");
    }

    private static void Spin(CancellationToken stop)
    {
        var x = 1.0;
        while (!stop.IsCancellationRequested)
        {
            for (var i = 0; i < 100_000; i++)
            {
                x = (x * 1.000001) + 1e-9;
            }
        }

        GC.KeepAlive(x);
    }
}
