/*
 * Checks the log on real files: that it starts a new file once the size limit is passed, keeping
 * the one before under ".1", and that failing writes stay inside it, with the lines still held in
 * memory.
 */
using Swish.Platform.Diagnostics;
using Swish.Tests.Storage;

namespace Swish.Tests.Diagnostics;

public sealed class LogFileTests
{
    [Fact]
    public void TheFileIsRotatedPastItsSizeAndLinesAreKept()
    {
        using var folder = new TempFolder();
        var path = folder.File(Log.DefaultFileName);
        using (var log = new Log { ToStandardError = false, MaxFileBytes = 1000 })
        {
            log.OpenFile(path);
            for (var i = 0; i < 30; i++)
            {
                log.Write($"line {i:00} " + new string('.', 90));
            }
        }

        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(path + ".1");
        Assert.True(new FileInfo(path).Length < 1000);
        // Older lines may be gone, but those left must be the newest, in order and without a gap:
        // with 10 and 9 lines kept, the range starts at 30 - 19 = 11 and ends at 29.
        Assert.Equal(Enumerable.Range(30 - previous.Length - current.Length, previous.Length + current.Length).Select(i => $"line {i:00}"), previous.Concat(current).Select(l => l[..7]));
        Assert.EndsWith("line 29", current[^1][..7], StringComparison.Ordinal);
    }

    [Fact]
    public void AFullDiskNeverThrowsOutOfTheLog()
    {
        // Every write to Linux's /dev/full fails as on a disk without a free byte.
        var log = new Log { ToStandardError = false };
        log.OpenFile("/dev/full");

        for (var i = 0; i < 3; i++)
        {
            log.Write($"line {i} " + new string('.', 5000));
        }

        log.Dispose();
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("line ", StringComparison.Ordinal)));
        // Three lines were written, yet the failure is noted once, not per line.
        Assert.Single(log.Lines, l => l.StartsWith("Cannot write the log file /dev/full", StringComparison.Ordinal));
    }
}
