using System.Runtime.InteropServices;

namespace Swish.Desktop;

/// <summary>Reads which OpenGL driver draws the window, from the system's GL library.</summary>
internal static class GraphicsDriver
{
    private const uint RendererString = 0x1F01;

    /// <summary>The GL renderer string of the current context ("llvmpipe (LLVM 15.0.6, 256 bits)", "NVIDIA GeForce ..."), or null when it cannot be read.</summary>
    /// <remarks>Call only while a window is open.</remarks>
    public static unsafe string? Renderer()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl))
        {
            return null;
        }

        if (!NativeLibrary.TryGetExport(gl, "glGetString", out var export))
        {
            return null;
        }

        var text = ((delegate* unmanaged<uint, byte*>)export)(RendererString);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
