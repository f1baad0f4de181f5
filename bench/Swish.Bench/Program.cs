using System.Diagnostics;
using Swish.Platform;
using Swish.Platform.Hosting;

// Engine frame rate with an empty scene: the floor every later benchmark is measured against.
using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
host.Step(50);
var frames = 20_000;
var before = GC.GetAllocatedBytesForCurrentThread();
var clock = Stopwatch.StartNew();
host.Step(frames);
clock.Stop();
var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"| scene | frames/s | bytes/frame |");
Console.WriteLine($"|---|---:|---:|");
Console.WriteLine($"| empty | {frames / clock.Elapsed.TotalSeconds:F0} | {allocated / (double)frames:F1} |");
Swish.Bench.PhysicsBenchmark.Run();

Swish.Bench.StoreBenchmark.Run();
