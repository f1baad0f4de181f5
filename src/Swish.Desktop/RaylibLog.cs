using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop;

/// <summary>raylib's own log lines: errors go to standard error, and a window that failed to start is caught before raylib crashes on it.</summary>
/// <remarks>
/// raylib 5.5 carries on after it failed to start its window system or an OpenGL context, and then calls a null
/// OpenGL function or window: the program would die without a word. Seen under load when the display went away
/// between our probe and raylib's own connection, and with a driver that offers no OpenGL 3.3. The line that says
/// so reaches <see cref="WindowFailed"/> first: a display that could not be reached may come back, so the program is
/// started again; a missing OpenGL version or format will not, so it is said at once.
/// </remarks>
internal static unsafe class RaylibLog
{
    // GLFW's errors that end a window's start: no display, no such API, version or pixel format.
    private const string DisplayUnavailable = "GLFW: Error: 65550 ";
    private static readonly string[] Missing = ["GLFW: Error: 65542 ", "GLFW: Error: 65543 ", "GLFW: Error: 65545 "];

    // raylib's own lines after a failed start, when GLFW has not said why.
    private static readonly string[] Failed = ["GLFW: Failed to initialize GLFW", "GLFW: Failed to initialize Window", "GLAD: Cannot load OpenGL extensions"];

    /// <summary>What to do when the window failed to start: the reason, and whether trying again may help. Set only while the window is asked for.</summary>
    public static Action<string, bool>? WindowFailed { get; set; }

    /// <summary>Routes raylib's lines here; warnings are read (they carry the reason of a failure), errors shown.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Received);
    }

    /// <summary>Whether <paramref name="line"/> ends a window's start: null when it does not, else whether trying again may help.</summary>
    public static bool? EndsStart(string line)
    {
        if (Missing.Any(m => line.StartsWith(m, StringComparison.Ordinal)))
        {
            return false;
        }

        return line.StartsWith(DisplayUnavailable, StringComparison.Ordinal) || Failed.Any(f => line.StartsWith(f, StringComparison.Ordinal))
            ? true
            : null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Received(int level, sbyte* format, sbyte* arguments)
    {
        var line = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (WindowFailed is { } failed && EndsStart(line) is { } again)
        {
            failed(line, again);
            return;
        }

        if (level >= (int)TraceLogLevel.Error)
        {
            Console.Error.WriteLine($"raylib: {line}");
        }
    }
}
