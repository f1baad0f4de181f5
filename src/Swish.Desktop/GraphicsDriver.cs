using System.Runtime.InteropServices;
using Raylib_cs;

namespace Swish.Desktop;

/// <summary>Calls into the system's GL library that raylib does not offer: which driver draws the window, depth textures read with comparison, a clear of depth with stencil, and multisampling turned off and on.</summary>
internal static class GraphicsDriver
{
    private const uint RendererString = 0x1F01;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureMagFilter = 0x2800;
    private const uint TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const uint TextureCompareMode = 0x884C;
    private const uint TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;
    private const uint MultisampleCap = 0x809D;

    // Looked up once: the clear is called every frame.
    private static readonly Lazy<nint?> ClearExport = new(() => Export("glClear"));

    /// <summary>The GL renderer string of the current context ("llvmpipe (LLVM 15.0.6, 256 bits)", "NVIDIA GeForce ..."), or null when it cannot be read.</summary>
    /// <remarks>Call only while a window is open.</remarks>
    public static unsafe string? Renderer()
    {
        if (Export("glGetString") is not { } export)
        {
            return null;
        }

        var text = ((delegate* unmanaged<uint, byte*>)export)(RendererString);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    /// <summary>Makes the depth texture bound to the active texture unit answer reads with "is the given depth nearer or level", blended between the four nearest texels; false when GL cannot be reached.</summary>
    /// <remarks>A shader reads such a texture through a shadow sampler: one read gives a soft-edged shadow test.</remarks>
    public static unsafe bool CompareBoundDepthTexture()
    {
        if (Export("glTexParameteri") is not { } export)
        {
            return false;
        }

        var parameter = (delegate* unmanaged<uint, uint, int, void>)export;
        parameter(Texture2D, TextureMinFilter, Linear);
        parameter(Texture2D, TextureMagFilter, Linear);
        parameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        parameter(Texture2D, TextureCompareFunc, LessOrEqual);
        return true;
    }

    /// <summary>Clears the bound framebuffer to <paramref name="color"/>, its depth and stencil together, within the scissor box while it is on.</summary>
    /// <remarks>
    /// The window's depth shares each word with its stencil. A clear of depth alone must keep the stencil bits, which a
    /// software renderer does word by word; with the stencil cleared too it is a plain fill (and a GPU's fast clear).
    /// Where GL cannot be reached directly, raylib's clear of colour and depth is used.
    /// </remarks>
    public static unsafe void ClearAll(Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (ClearExport.Value is { } export)
        {
            ((delegate* unmanaged<uint, void>)export)(ColorBufferBit | DepthBufferBit | StencilBufferBit);
        }
        else
        {
            Rlgl.ClearScreenBuffers();
        }
    }

    /// <summary>Turns the window's multisampling on or off, where it was opened with it; a window without it is left as it is.</summary>
    public static unsafe void Multisample(bool on)
    {
        if (Export(on ? "glEnable" : "glDisable") is { } export)
        {
            ((delegate* unmanaged<uint, void>)export)(MultisampleCap);
        }
    }

    private static nint? Export(string name)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out var gl) && NativeLibrary.TryGetExport(gl, name, out var export) ? export : null;
    }
}
