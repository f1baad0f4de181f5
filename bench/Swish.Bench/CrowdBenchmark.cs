using System.Diagnostics;
using System.Numerics;
using Swish.Game.Scene;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>The game's court with 5 to 100 balls tossed up the lane, against a bare Jitter2 world with the same bodies, in one run.</summary>
/// <remarks>
/// The bare world gets the court's solid pieces exactly as the engine builds them, the same balls at the same
/// places, the same surfaces (each touching pair's friction and bounciness set in a narrow-phase filter, as Jitter2
/// offers), the same tosses, Jitter's deterministic solver (which seeded games need) and two 0.01 s steps per
/// 0.02 s frame (Jitter's steps should stay at or below 1/60 s). It reads no contacts, looks at no triggers and runs
/// no components: it is the floor the engine's physics phase (contact and trigger calls included) is measured against.
/// </remarks>
internal static class CrowdBenchmark
{
    private const int WarmUpFrames = 1_500;

    /// <summary>The runtime swaps in its optimised code only after a method has run a while, and the engine has more of it to warm than Jitter alone.</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(2);
    private const int Blocks = 15;
    private const int BlockFrames = 200;

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("| balls on the court | engine frame ms | engine physics ms | bare Jitter2 ms | physics ratio |");
        Console.WriteLine("|---:|---:|---:|---:|---:|");
        foreach (var count in (int[])[5, 20, 50, 100])
        {
            using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
            var court = CourtScene.Build(host.Engine);
            var homes = Homes(count);
            foreach (var home in homes)
            {
                host.Engine.Instantiate(court.BallTemplate, home, Quaternion.Identity).AddComponent<BallTosser>();
            }

            host.Step();
            using var bare = new BareCourt(host.Engine, homes);
            var engine = host.Engine;
            engine.MeasureTimings = true;
            var (frameMs, physicsMs, bareMs) = Measure(host, bare);
            Console.WriteLine($"| {count} | {frameMs:F3} | {physicsMs:F3} | {bareMs:F3} | {physicsMs / bareMs:F2} |");
        }
    }

    /// <summary>Places over the near tray and the lane, in rows of five across, clear of each other.</summary>
    internal static Vector3[] Homes(int count)
    {
        var homes = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var row = i / 5;
            homes[i] = new Vector3(((i % 5) - 2) * 0.28f, 0.5f + ((row / 10) * 0.3f), 0.9f + ((row % 10) * 0.3f));
        }

        return homes;
    }

    /// <summary>Engine frame, engine physics and bare frame in milliseconds: the median of blocks taken in turn, so load on the machine falls on both alike.</summary>
    private static (double Frame, double Physics, double Bare) Measure(HeadlessHost host, BareCourt bare)
    {
        var warming = Stopwatch.StartNew();
        for (var i = 0; i < WarmUpFrames || warming.Elapsed < WarmUpTime; i++)
        {
            host.Step();
            bare.Frame();
        }

        var frames = new double[Blocks];
        var physics = new double[Blocks];
        var bares = new double[Blocks];
        var timings = host.Engine.Timings;
        for (var block = 0; block < Blocks; block++)
        {
            timings.Reset();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < BlockFrames; i++)
            {
                host.Step();
            }

            frames[block] = clock.Elapsed.TotalMilliseconds / BlockFrames;
            physics[block] = timings.Seconds(FramePhase.Physics) * 1000.0 / timings.Frames;
            clock.Restart();
            for (var i = 0; i < BlockFrames; i++)
            {
                bare.Frame();
            }

            bares[block] = clock.Elapsed.TotalMilliseconds / BlockFrames;
        }

        return (Median.Of(frames), Median.Of(physics), Median.Of(bares));
    }
}
