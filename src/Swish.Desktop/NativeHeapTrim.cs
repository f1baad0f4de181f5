using System.Runtime.InteropServices;

namespace Swish.Desktop;

/// <summary>Hands the C heap's free pages back to the system every ten seconds, from a pool thread rather than the frame loop.</summary>
/// <remarks>
/// The graphics driver allocates and frees in the C heap as it compiles shaders and copies textures; glibc keeps
/// what was freed inside its heap for later and gives back only the top. On Mesa's software renderer that was
/// 10 to 25 MB kept for nothing, and about 10 MB more builds up in half a minute of play; a trim takes 2 to 4 ms.
/// Where the C library has no <c>malloc_trim</c> (another libc, another system), nothing happens.
/// </remarks>
internal sealed partial class NativeHeapTrim : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(10);

    private readonly Timer? timer;

    public NativeHeapTrim()
    {
        if (OperatingSystem.IsLinux())
        {
            timer = new Timer(_ => Trim(), null, Interval, Interval);
        }
    }

    /// <inheritdoc/>
    public void Dispose() => timer?.Dispose();

    private void Trim()
    {
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            timer?.Dispose();
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
