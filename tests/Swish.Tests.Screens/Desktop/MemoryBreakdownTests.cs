/*
 * Tests how MemoryBreakdown sorts a process's resident memory into groups from the kernel's
 * listing of its mappings. Parse reads the fixed sample in Listing and adds each mapping's Rss to
 * the group its path belongs to. Describe turns the kilobytes into rounded megabytes and takes the
 * managed heap, given in bytes, out of the anonymous memory. The last test reads the running
 * process itself.
 */
using Swish.Desktop;

namespace Swish.Tests.Desktop;

public sealed class MemoryBreakdownTests
{
    // Each mapping as the kernel lists it, with a few of its fields; only Rss counts.
    private const string Listing = """
        7f1c00000000-7f1c04000000 r-xp 00000000 08:01 1234                       /usr/lib/x86_64-linux-gnu/libLLVM-15.so.1
        Size:              65536 kB
        Rss:               57000 kB
        AnonHugePages:         0 kB
        VmFlags: rd ex mr mw me
        7f1c04000000-7f1c04800000 r-xp 00000000 08:01 1235                       /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so
        Rss:                8000 kB
        7f1c05000000-7f1c06000000 r--p 00000000 08:01 1236                       /usr/share/dotnet/shared/Microsoft.NETCore.App/10.0.12/System.Private.CoreLib.dll
        Rss:               12000 kB
        7f1c06000000-7f1c06100000 r-xp 00000000 00:01 99                         /memfd:doublemapper (deleted)
        Rss:                1500 kB
        7f1c06100000-7f1c06200000 r--p 00000000 08:01 1237                       /opt/game/Swish.Game.dll
        Rss:                 500 kB
        55d0c0000000-55d0c4000000 rw-p 00000000 00:00 0                          [heap]
        Rss:               40000 kB
        7f1c08000000-7f1c0c000000 rw-p 00000000 00:00 0
        Rss:               60000 kB
        Anonymous:         60000 kB
        7ffd00000000-7ffd00100000 rw-p 00000000 00:00 0                          [stack]
        Rss:                 100 kB
        7f1c0d000000-7f1c0d200000 r-xp 00000000 08:01 1238                       /usr/lib/x86_64-linux-gnu/libc.so.6
        Rss:                1600 kB
        """;

    [Fact]
    public void EachMappingsResidentSizeGoesToWhatItHolds()
    {
        var breakdown = MemoryBreakdown.Parse(new StringReader(Listing));

        // Driver is libLLVM 57000 + swrast_dri 8000; runtime is CoreLib 12000 + doublemapper 1500
        // + Swish.Game.dll 500; other is the stack 100 + libc 1600. The mapping without a name is
        // the anonymous one.
        Assert.Equal(new MemoryBreakdown(DriverKb: 65000, RuntimeKb: 14000, CHeapKb: 40000, AnonymousKb: 60000, OtherKb: 1700), breakdown);
        Assert.Equal(180700, breakdown.TotalKb);
    }

    [Fact]
    public void TheManagedHeapIsToldApartFromTheRestOfTheAnonymousMemory()
    {
        var breakdown = MemoryBreakdown.Parse(new StringReader(Listing));

        // 40 << 20 bytes are 40960 kB, so 60000 - 40960 = 19040 kB, or 18.6 MB, stay as other
        // anonymous and are shown as 19.
        Assert.Equal(
            "graphics driver files 63 + .NET runtime and code 14 + managed heap 40 + C heap 39 + other anonymous 19 + other 2 MB",
            breakdown.Describe(40L << 20));
    }

    [Fact]
    public void ThisProcessHasABreakdownWhereThereIsAProcListing()
    {
        var breakdown = MemoryBreakdown.OfProcess(Environment.ProcessId);

        // Null is the expected answer on systems other than Linux.
        Assert.Equal(OperatingSystem.IsLinux(), breakdown is not null);
        Assert.True(breakdown is null || breakdown.RuntimeKb > 0);
    }
}
