using System.Diagnostics;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop;

/// <summary>Logs the program's resident memory once a minute and where it lies, so a long run shows whether it grows and what grows.</summary>
internal sealed class MemoryReport(Log log)
{
    private static readonly TimeSpan Interval = TimeSpan.FromMinutes(1);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan next = Interval;

    /// <summary>Call once a frame; writes a line when a minute has passed.</summary>
    public void Tick()
    {
        if (clock.Elapsed < next)
        {
            return;
        }

        next += Interval;
        using var process = Process.GetCurrentProcess();
        var heap = GC.GetGCMemoryInfo();
        var shares = MemoryBreakdown.OfProcess(Environment.ProcessId) is { } breakdown ? $" = {breakdown.Describe(heap.TotalCommittedBytes)}" : "";
        log.Write($"Memory after {clock.Elapsed.TotalMinutes:F0} min: resident {process.WorkingSet64 >> 20} MB{shares}; managed heap {heap.HeapSizeBytes >> 20} MB ({GC.GetTotalMemory(false) >> 20} MB live), committed {heap.TotalCommittedBytes >> 20} MB");
    }
}
