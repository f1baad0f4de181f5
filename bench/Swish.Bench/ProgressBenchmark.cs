using System.Diagnostics;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>What the player's progress costs: painting the catalogue once, a first start and a later start, shaping Persian.</summary>
internal static class ProgressBenchmark
{
    private const string Caption = "زمان بیشتری بگیر و امتیازت را بالاتر ببر 120";

    public static void Run()
    {
        var paint = Stopwatch.StartNew();
        BallCatalogue.Create();
        EnvironmentCatalogue.Create();
        CharacterCatalogue.Create();
        paint.Stop();

        const int Starts = 5;
        double first = 0d, again = 0d;
        for (var i = 0; i < Starts; i++)
        {
            var folder = Directory.CreateTempSubdirectory("swish-bench-progress-");
            first += Start(folder.FullName) / Starts;
            again += Start(folder.FullName) / Starts;
            folder.Delete(recursive: true);
        }

        const int Shapes = 20_000;
        PersianShaper.Shape(Caption);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var shape = Stopwatch.StartNew();
        for (var i = 0; i < Shapes; i++)
        {
            PersianShaper.Shape(Caption);
        }

        shape.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Console.WriteLine("| progress | ms | bytes/op |");
        Console.WriteLine("|---|---:|---:|");
        Console.WriteLine($"| paint 10 balls, 5 courts, 6 avatars (once per run) | {paint.Elapsed.TotalMilliseconds:F1} | |");
        Console.WriteLine($"| first start: every first-run value written | {first:F1} | |");
        Console.WriteLine($"| later start | {again:F1} | |");
        Console.WriteLine($"| shape a {Caption.Length}-character Persian caption | {shape.Elapsed.TotalMilliseconds / Shapes:F4} | {allocated / (double)Shapes:F0} |");
        Console.WriteLine();
    }

    // Milliseconds from building the progress managers to the end of their first frame (the average of a few).
    private static double Start(string dataDirectory)
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = dataDirectory, LogToStandardError = false });
        _ = host.Engine.Store;
        var clock = Stopwatch.StartNew();
        ProgressScene.Build(host.Engine);
        host.Step();
        return clock.Elapsed.TotalMilliseconds;
    }
}
