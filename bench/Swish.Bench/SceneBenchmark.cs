using System.Diagnostics;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>Times a headless scene frame by frame once it has settled, and prints it as a row of the scene table.</summary>
internal static class SceneBenchmark
{
    private const int WarmUpFrames = 2000;

    private const int MeasuredFrames = 20_000;

    public static void PrintHeader()
    {
        Console.WriteLine("| scene | frames/s | bytes/frame |");
        Console.WriteLine("|---|---:|---:|");
    }

    /// <summary>Builds the scene with <paramref name="setUp"/>, runs it until the start-up work is over, then measures.</summary>
    public static void Row(string name, Func<HeadlessHost> setUp)
    {
        using var host = setUp();

        // Warm-up lets first-frame calls, lazy buffers and the JIT finish before the clock starts.
        host.Step(WarmUpFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(MeasuredFrames);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"| {name} | {MeasuredFrames / clock.Elapsed.TotalSeconds:F0} | {allocated / (double)MeasuredFrames:F1} |");
    }
}
