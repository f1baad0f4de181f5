using Raylib_cs;
using Swish.Desktop.Rendering;
using Swish.Game;
using Swish.Platform;
using Swish.Platform.Art;

namespace Swish.Bench;

/// <summary>The game in the benchmark's open window, on a data folder of its own: booted from command-line flags, drawn one target frame at a time as bot and screenshot runs step.</summary>
internal sealed class WindowGame : IDisposable
{
    private readonly DirectoryInfo dataDirectory = Directory.CreateTempSubdirectory("swish-bench-");

    /// <summary>Opens the engine at <paramref name="width"/> by <paramref name="height"/>, its view at <paramref name="quality"/>, and boots the game from <paramref name="flags"/>.</summary>
    /// <remarks>With <paramref name="keepPictures"/> the painted pictures are kept in the data folder as the window program keeps them, and can leave the heap once uploaded.</remarks>
    public WindowGame(int width, int height, RenderQuality quality, string[] flags, bool keepPictures)
    {
        try
        {
            Engine = new Engine(new EngineOptions { DataDirectory = dataDirectory.FullName, Seed = 1, LogToStandardError = false });
            Engine.MakeCurrent();
            Engine.Screen.Resize(width, height);
            if (keepPictures)
            {
                Engine.Pictures = PaintedPictures.Open(dataDirectory.FullName, Engine.Log);
            }

            View = new GameView(Engine, quality);
            GameStartup.Boot(Engine, CommandLine.Parse([.. flags, "--data-dir", dataDirectory.FullName]));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Engine Engine { get; }

    public GameView View { get; }

    /// <summary>Steps the game one target frame and draws it in the window.</summary>
    public void Frame()
    {
        Engine.RunFrame(1f / Engine.Time.TargetFrameRate);
        Raylib.BeginDrawing();
        View.Draw(Engine);
        Raylib.EndDrawing();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        View?.Dispose();
        Engine?.Dispose();
        dataDirectory.Delete(recursive: true);
    }
}
