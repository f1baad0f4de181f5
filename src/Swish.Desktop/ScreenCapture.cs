using System.Globalization;
using Raylib_cs;
using Swish.Platform;

namespace Swish.Desktop;

/// <summary>Saves what the window shows as a PNG, read from the frame being drawn before it is shown.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the current frame to <paramref name="path"/>; false when it could not be written.</summary>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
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

    /// <summary>Saves the current frame as "screenshots/swish-DATE-TIME.png" in the data folder, with a log line.</summary>
    public static void SaveToDataFolder(Engine engine)
    {
        var name = $"swish-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.png";
        var file = Path.Combine(engine.Options.ResolvedDataDirectory, "screenshots", name);
        engine.Log.Write(Save(file) ? $"Screenshot saved to {file}" : $"Screenshot could not be saved to {file}");
    }
}
