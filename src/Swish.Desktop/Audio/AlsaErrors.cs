using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swish.Desktop.Audio;

/// <summary>Keeps libasound's own error lines off standard error: without a sound card it prints a handful at every start, and the game says so once itself.</summary>
internal static unsafe partial class AlsaErrors
{
    /// <summary>Hands ALSA a handler that drops its messages; where there is no ALSA, nothing happens.</summary>
    public static void Quiet()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetHandler(&Drop);
        }
        catch (DllNotFoundException)
        {
        }
        catch (EntryPointNotFoundException)
        {
        }
    }

    // ALSA passes a format and its arguments after these; a handler that reads none of them may leave them unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
