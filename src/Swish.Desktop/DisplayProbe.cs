using System.Runtime.InteropServices;

namespace Swish.Desktop;

/// <summary>Checks, before raylib is asked for a window, that an X display and its OpenGL extension can be reached.</summary>
/// <remarks>raylib crashes instead of failing when its window system cannot start, so on Linux the display is tried first.</remarks>
internal static class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise what is missing, in words for the player.</summary>
    public static unsafe string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return "no display found (DISPLAY is not set)";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 client library libX11.so.6 is not installed";
        }

        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var display = open(0);
            if (display == 0)
            {
                return $"the display {name} cannot be reached";
            }

            try
            {
                return GlxProblem(display);
            }
            finally
            {
                close(display);
            }
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe string? GlxProblem(nint display)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return "the OpenGL library libGL.so.1 is not installed";
        }

        try
        {
            var query = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
            int error, eventBase;
            return query(display, &error, &eventBase) == 0 ? "the display has no OpenGL (GLX) support" : null;
        }
        finally
        {
            NativeLibrary.Free(gl);
        }
    }
}
