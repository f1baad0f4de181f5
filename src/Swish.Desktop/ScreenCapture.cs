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
        var file = FreePath(Path.Combine(engine.Options.ResolvedDataDirectory, "screenshots"), DateTime.Now);
        engine.Log.Write(Save(file) ? $"Screenshot saved to {file}" : $"Screenshot could not be saved to {file}");
    }

    /// <summary>A file name in <paramref name="folder"/> for a screenshot taken at <paramref name="now"/> that no earlier one has.</summary>
    /// <remarks>Several screenshots within one millisecond, or from a clock set back, get "-2", "-3" and so on.</remarks>
    internal static string FreePath(string folder, DateTime now)
    {
        var stem = Path.Combine(folder, $"swish-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}");
        var path = stem + ".png";
        for (var n = 2; File.Exists(path); n++)
        {
            path = $"{stem}-{n}.png";
        }

        return path;
    }
}
