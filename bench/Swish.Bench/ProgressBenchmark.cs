using System.Diagnostics;
using Swish.Game;
using Swish.Game.Economy;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>What the player's progress costs: a first start and a later start, painting every catalogue picture, shaping Persian.</summary>
internal static class ProgressBenchmark
{
    private const string Caption = "زمان بیشتری بگیر و امتیازت را بالاتر ببر 120";

    public static void Run()
    {
        // The very first start of the run also makes the class-wide catalogues; the ball and court in use are painted when play first draws them.
        var folder = Directory.CreateTempSubdirectory("swish-bench-progress-");
        var cold = Start(folder.FullName);
        folder.Delete(recursive: true);

        const int Starts = 5;
        double first = 0d, again = 0d;
        for (var i = 0; i < Starts; i++)
        {
            folder = Directory.CreateTempSubdirectory("swish-bench-progress-");
            first += Start(folder.FullName) / Starts;
            again += Start(folder.FullName) / Starts;
            folder.Delete(recursive: true);
        }

        var paint = Stopwatch.StartNew();
        foreach (var ball in BallCatalogue.Create())
        {
            _ = (ball.BallTexture, ball.SelectedBallTexture, ball.BallDetailTexture);
        }

        foreach (var court in EnvironmentCatalogue.Create())
        {
            _ = (court.EnvironmentTexture1, court.EnvironmentTexture2, court.SelectedEnvironmentTexture);
        }

        foreach (var character in CharacterCatalogue.Create())
        {
            _ = character.CharacterAvatar;
        }

        paint.Stop();

        // As the window paints them once its menu has settled, on spare cores: every thread's CPU. Without a store
        // nothing keeps them, so each copy out paints afresh.
        var courtPictures = GameStartup.LaterPictures.Select(picture => picture.Value).Distinct().ToList();
        var cpu = Environment.CpuUsage.TotalTime;
        Parallel.ForEach(courtPictures, picture => picture.CopyPixelsTo(new byte[picture.Width * picture.Height * 4]));
        var courtCpu = Environment.CpuUsage.TotalTime - cpu;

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
        Console.WriteLine($"| first start of the run | {cold:F1} | |");
        Console.WriteLine($"| first start: every first-run value written | {first:F1} | |");
        Console.WriteLine($"| later start | {again:F1} | |");
        Console.WriteLine($"| paint the remaining pictures (the shop's first showing) | {paint.Elapsed.TotalMilliseconds:F1} | |");
        Console.WriteLine($"| paint the court's {courtPictures.Count} pictures, CPU of every thread (after the menu has settled) | {courtCpu.TotalMilliseconds:F1} | |");
        Console.WriteLine($"| shape a {Caption.Length}-character Persian caption | {shape.Elapsed.TotalMilliseconds / Shapes:F4} | {allocated / (double)Shapes:F0} |");
        Console.WriteLine();
    }

    // Milliseconds from building the progress managers to the end of their first frame (the average of a few).
    private static double Start(string dataDirectory)
    {
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = dataDirectory, LogToStandardError = false });
        // Touching the store before the clock starts keeps the cost of its first access out of the
        // result.
        _ = host.Engine.Store;
        var clock = Stopwatch.StartNew();
        ProgressScene.Build(host.Engine);
        host.Step();
        // The time is read before the host is disposed, so shutting down is not counted.
        return clock.Elapsed.TotalMilliseconds;
    }
}
