using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Text;
using Swish.Game;
using Swish.Platform;
using Swish.Platform.Diagnostics;
using Swish.Platform.UI;

namespace Swish.Desktop;

/// <summary>A small window that tells the player another Swish holds the data folder, until a key, a click or its close button.</summary>
/// <remarks>It writes nothing to the data folder: its log stays in memory. A screenshot run saves the notice and ends.</remarks>
internal static class DataFolderInUseWindow
{
    private const int Width = 640;
    private const int Height = 260;
    private const float Margin = 32f;
    private const float HeadingSize = 30f;
    private const float DetailSize = 19f;
    private const float HintSize = 16f;
    private const string Hint = "Press any key to close.";

    /// <summary>Shows the notice for <paramref name="folder"/> where a window can be opened; returns at once where none can.</summary>
    public static void Show(string folder, CommandLine commandLine)
    {
        if (DisplayProbe.Problem() is not null)
        {
            return;
        }

        using var window = DesktopWindow.Open(Width, Height, multisample: false, TextWriter.Null);
        if (window is null)
        {
            return;
        }

        Raylib.SetWindowTitle(DataFolderInUse.Heading);
        Raylib.SetTargetFPS(30);
        using var log = new Log { ToStandardError = false };
        using var fonts = new FontLibrary(Path.Combine(new EngineOptions().ResolvedAssetsDirectory, "fonts"), log);
        var detail = DataFolderInUse.Detail(folder);
        var shot = commandLine.ScreenshotFile;
        for (var frame = 0; !Raylib.WindowShouldClose() && Raylib.GetKeyPressed() == 0 && !Raylib.IsMouseButtonPressed(MouseButton.Left); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 28, 40, 255));
            var heading = fonts.Get(bold: true, HeadingSize, DataFolderInUse.Heading);
            Raylib.DrawTextEx(heading, DataFolderInUse.Heading, new Vector2(Margin, Margin), HeadingSize, 0f, new Color(255, 196, 84, 255));
            var body = fonts.Get(bold: false, DetailSize, detail);
            var top = Margin + HeadingSize * 1.8f;
            foreach (var line in TextWrapping.Lines(detail, Raylib.GetScreenWidth() - 2 * Margin, l => FontTextMeasurer.LineWidth(body, l, DetailSize)))
            {
                Raylib.DrawTextEx(body, line, new Vector2(Margin, top), DetailSize, 0f, new Color(230, 232, 240, 255));
                top += DetailSize * FontTextMeasurer.LineHeight;
            }

            var hint = fonts.Get(bold: false, HintSize, Hint);
            Raylib.DrawTextEx(hint, Hint, new Vector2(Margin, Raylib.GetScreenHeight() - Margin - HintSize), HintSize, 0f, new Color(150, 156, 172, 255));

            // A few frames in, so the window has been shown once.
            if (shot is not null && frame == 2)
            {
                Console.Error.WriteLine(ScreenCapture.Save(shot) ? $"swish: saved {shot}" : $"swish: could not write the screenshot {shot}");
                Raylib.EndDrawing();
                return;
            }

            Raylib.EndDrawing();
        }
    }
}
