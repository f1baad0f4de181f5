/*
 * Times 200 writes, then a million reads of the same keys, through the store of one headless host,
 * and prints operations per second for both. The writes come first because they fill the keys that
 * the reads look up.
 */
using System.Diagnostics;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>Reads and writes of the key-value store: reads come from memory, each write is a durable transaction.</summary>
internal static class StoreBenchmark
{
    public static void Run()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var store = host.Engine.Store;
        const int Keys = 200;
        var names = Enumerable.Range(0, Keys).Select(i => $"Key{i}").ToArray();
        var writeClock = Stopwatch.StartNew();
        foreach (var name in names)
        {
            store.SetInt(name, name.Length);
        }

        writeClock.Stop();

        const int Reads = 1_000_000;
        var sum = 0L;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var readClock = Stopwatch.StartNew();
        for (var i = 0; i < Reads; i++)
        {
            // The index wraps round, so each of the 200 keys is read 5,000 times. Adding up the
            // values, and keeping the sum alive at the end, gives the reads a result that is used.
            sum += store.GetInt(names[i % Keys]);
        }

        readClock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine();
        Console.WriteLine("| store | per second | bytes/op |");
        Console.WriteLine("|---|---:|---:|");
        Console.WriteLine($"| read int | {Reads / readClock.Elapsed.TotalSeconds:F0} | {allocated / (double)Reads:F1} |");
        Console.WriteLine($"| durable write | {Keys / writeClock.Elapsed.TotalSeconds:F0} | |");
        GC.KeepAlive(sum);
    }
}
