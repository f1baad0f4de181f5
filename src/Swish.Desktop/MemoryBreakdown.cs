using System.Buffers;
using System.Globalization;

namespace Swish.Desktop;

/// <summary>Where a process's resident memory lies, in kB, sorted from its /proc smaps listing.</summary>
/// <param name="DriverKb">The graphics driver's files: Mesa's code and GL libraries, and LLVM, which the software renderer compiles its shaders with.</param>
/// <param name="RuntimeKb">The .NET runtime, the assemblies and the code compiled from them.</param>
/// <param name="CHeapKb">The C heap's main arena: the driver's and raylib's allocations, SQLite's cache.</param>
/// <param name="AnonymousKb">Other anonymous memory: the managed heap, large C allocations (a software renderer's textures and frame buffers), other arenas, stacks.</param>
/// <param name="OtherKb">Every other mapped file, and the kernel's own pages.</param>
internal sealed record MemoryBreakdown(long DriverKb, long RuntimeKb, long CHeapKb, long AnonymousKb, long OtherKb)
{
    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdef");

    // Mesa's drivers, its GL libraries and shader cache, and LLVM with the solver it loads.
    private static readonly string[] DriverFiles = ["libLLVM", "/dri/", "libgallium", "libGL", "libglapi", "libz3", "mesa_shader_cache"];

    /// <summary>The resident total.</summary>
    public long TotalKb => DriverKb + RuntimeKb + CHeapKb + AnonymousKb + OtherKb;

    /// <summary>The breakdown of process <paramref name="pid"/>, or null where there is no /proc listing of it.</summary>
    public static MemoryBreakdown? OfProcess(int pid)
    {
        try
        {
            using var smaps = new StreamReader($"/proc/{pid}/smaps");
            return Parse(smaps);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Sorts the resident size of each mapping in an smaps listing by what it holds.</summary>
    public static MemoryBreakdown Parse(TextReader smaps)
    {
        long driver = 0, runtime = 0, cHeap = 0, anonymous = 0, other = 0;
        var kind = Kind.Other;
        while (smaps.ReadLine() is { } line)
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                switch (kind)
                {
                    case Kind.Driver: driver += kb; break;
                    case Kind.Runtime: runtime += kb; break;
                    case Kind.CHeap: cHeap += kb; break;
                    case Kind.Anonymous: anonymous += kb; break;
                    default: other += kb; break;
                }
            }
            else if (IsMappingHeader(line))
            {
                kind = KindOf(PathOf(line));
            }
        }

        return new MemoryBreakdown(driver, runtime, cHeap, anonymous, other);
    }

    /// <summary>One line for the log; <paramref name="managedCommittedBytes"/> is told apart from the rest of the anonymous memory.</summary>
    public string Describe(long managedCommittedBytes)
    {
        var managed = managedCommittedBytes >> 10;
        var rest = Math.Max(0, AnonymousKb - managed);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"graphics driver files {Mb(DriverKb)} + .NET runtime and code {Mb(RuntimeKb)} + managed heap {Mb(managed)} + C heap {Mb(CHeapKb)} + other anonymous {Mb(rest)} + other {Mb(OtherKb)} MB");
    }

    private static long Mb(long kb) => (kb + 512) >> 10;

    // A mapping's header: "start-end perms offset device inode [path]", the range in hex; other lines are "Name: value".
    private static bool IsMappingHeader(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        if (space <= 0)
        {
            return false;
        }

        var range = line.AsSpan(0, space);
        var dash = range.IndexOf('-');
        return dash > 0 && dash < range.Length - 1 && !range[..dash].ContainsAnyExcept(HexDigits) && !range[(dash + 1)..].ContainsAnyExcept(HexDigits);
    }

    private static string PathOf(string header)
    {
        // Five fields come before the path, which may itself hold spaces ("/memfd:doublemapper (deleted)").
        var rest = header.AsSpan();
        for (var field = 0; field < 5; field++)
        {
            rest = rest.TrimStart();
            var space = rest.IndexOf(' ');
            if (space < 0)
            {
                return "";
            }

            rest = rest[space..];
        }

        return rest.Trim().ToString();
    }

    private static Kind KindOf(string path)
    {
        if (path.Length == 0)
        {
            return Kind.Anonymous;
        }

        if (path == "[heap]")
        {
            return Kind.CHeap;
        }

        if (DriverFiles.Any(part => path.Contains(part, StringComparison.Ordinal)))
        {
            return Kind.Driver;
        }

        if (path.Contains("Microsoft.NETCore.App", StringComparison.Ordinal) || path.EndsWith(".dll", StringComparison.Ordinal) || path.Contains("doublemapper", StringComparison.Ordinal))
        {
            return Kind.Runtime;
        }

        return Kind.Other;
    }

    private enum Kind
    {
        Other,
        Driver,
        Runtime,
        CHeap,
        Anonymous,
    }
}
