using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop;

/// <summary>raylib's own log lines: errors go to standard error, and a window that failed to start is caught before raylib crashes on it.</summary>
/// <remarks>
/// raylib 5.5 carries on after it failed to start its window system or to load OpenGL, and then calls a null OpenGL
/// function: the program would die without a word. Seen under load when the display went away between our probe and
/// raylib's own connection. The line that says so reaches <see cref="WindowRetry"/> first, which starts the program
/// again or says why it cannot open a window.
/// </remarks>
internal static unsafe class RaylibLog
{
    // The lines after which raylib 5.5 goes on to crash.
    private static readonly string[] Fatal = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "GLAD: Cannot load OpenGL extensions"];

    private static string reason = "";

    /// <summary>What to do when the window failed to start; set before the window is asked for.</summary>
    public static Action<string>? WindowFailed { get; set; }

    /// <summary>Routes raylib's lines here; warnings are read (they carry the reason of a failure), errors shown.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Received);
    }

    /// <summary>True when <paramref name="line"/> is one after which raylib cannot go on.</summary>
    public static bool IsFatal(string line) => Fatal.Any(f => line.StartsWith(f, StringComparison.Ordinal));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Received(int level, sbyte* format, sbyte* arguments)
    {
        var line = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (IsFatal(line))
        {
            WindowFailed?.Invoke(reason.Length == 0 ? line : $"{line}: {reason}");
            return;
        }

        // GLFW's own error comes just before raylib's summary line and says what went wrong.
        if (line.StartsWith("GLFW: Error:", StringComparison.Ordinal))
        {
            reason = line["GLFW: ".Length..];
        }

        if (level >= (int)TraceLogLevel.Error)
        {
            Console.Error.WriteLine($"raylib: {line}");
        }
    }
}
