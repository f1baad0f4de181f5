using Raylib_cs;

namespace Swish.Desktop;

/// <summary>Saves what the window shows as a PNG, read from the frame being drawn before it is shown.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the current frame to <paramref name="path"/>; false when it could not be written.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) && File.Exists(full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
