using Raylib_cs;
using Swish.Platform;
using Swish.Platform.Storage;

namespace Swish.Desktop;

/// <summary>The program's window: opened once, resizable, paced at the engine's target frame rate.</summary>
internal sealed class DesktopWindow : IDisposable
{
    private readonly DirectoryInfo raylibFolder;
    private int targetFrameRate;

    private DesktopWindow(DirectoryInfo raylibFolder) => this.raylibFolder = raylibFolder;

    /// <summary>What a player needs to see a window, and how to run without a screen.</summary>
    public const string Advice = "Swish needs a display and OpenGL 3.3 graphics. On a machine without a screen, run it under a virtual one: xvfb-run -a dotnet run --project src/Swish.Desktop -c Release";

    /// <summary>The GL renderer string, read from a small hidden window opened and closed for it; null without a display or driver.</summary>
    public static string? ProbeRenderer()
    {
        if (DisplayProbe.Problem() is not null)
        {
            return null;
        }

        // A window system that fails here fails the real window too: the program starts again, as for that one.
        RaylibLog.WindowFailed = new WindowRetry(Environment.CurrentDirectory, Environment.GetCommandLineArgs()[1..], Console.Error, () => { }).Failed;
        try
        {
            RaylibLog.Install();
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(1, 1, "Swish");
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        finally
        {
            RaylibLog.WindowFailed = null;
        }

        try
        {
            return Raylib.IsWindowReady() ? GraphicsDriver.Renderer() : null;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Opens a window of <paramref name="width"/> by <paramref name="height"/> pixels, or says on <paramref name="error"/> why it cannot and returns null.</summary>
    /// <remarks>A window system that fails to start is tried again in a new process of the same program and arguments (<see cref="WindowRetry"/>).</remarks>
    /// <param name="width">Width in pixels.</param>
    /// <param name="height">Height in pixels.</param>
    /// <param name="multisample">Ask for 4x multisampling, which smooths edges at a cost a software renderer feels.</param>
    /// <param name="error">Where the reason goes when no window can be opened.</param>
    /// <param name="settle">Waits for this process's other work before it is ended for a failed start (see <see cref="WindowRetry"/>).</param>
    /// <param name="dataLock">The data folder's lock, which a new process for another try shares.</param>
    public static DesktopWindow? Open(int width, int height, bool multisample, TextWriter error, Action? settle = null, DataFolderLock? dataLock = null)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            error.WriteLine($"swish: {problem}. {Advice}");
            return null;
        }

        // raylib itself saves "screenshotNNN.png" into the folder it started in whenever F12 is pressed, counting
        // from 0 on every run. The game saves its own dated screenshots, so raylib starts in a scratch folder that
        // goes with the window, and nothing lands in the player's current folder.
        var scratch = Directory.CreateTempSubdirectory("swish-raylib-");
        var current = Environment.CurrentDirectory;
        var retry = new WindowRetry(current, Environment.GetCommandLineArgs()[1..], error, () =>
        {
            settle?.Invoke();
            scratch.Delete(recursive: true);
        }, dataLock);
        RaylibLog.WindowFailed = retry.Failed;
        try
        {
            Environment.CurrentDirectory = scratch.FullName;

            // raylib reports its own start-up at length; only its errors matter to a player.
            RaylibLog.Install();
            Raylib.SetConfigFlags(multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
            Raylib.InitWindow(width, height, "Swish");
        }
        catch (DllNotFoundException e)
        {
            error.WriteLine($"swish: the raylib graphics library could not be loaded ({e.Message}). {Advice}");
            scratch.Delete(recursive: true);
            return null;
        }
        finally
        {
            Environment.CurrentDirectory = current;
            RaylibLog.WindowFailed = null;
        }

        if (!Raylib.IsWindowReady())
        {
            error.WriteLine($"swish: the window could not be opened. {Advice}");
            scratch.Delete(recursive: true);
            return null;
        }

        // raylib keeps the flags of earlier windows: the renderer probe's hidden one would keep this one hidden too.
        if (Raylib.IsWindowHidden())
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }

        Raylib.SetWindowMinSize(200, 200);

        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopWindow(scratch);
    }

    /// <summary>Tells the engine about a new size, a minimised window and a changed frame rate.</summary>
    public void Track(Engine engine)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0 && (width != engine.Screen.Width || height != engine.Screen.Height))
        {
            engine.Screen.Resize(width, height);
        }

        engine.SetBackground(Raylib.IsWindowMinimized());
        Pace(engine);
    }

    private void Pace(Engine engine)
    {
        if (engine.Time.TargetFrameRate != targetFrameRate)
        {
            targetFrameRate = engine.Time.TargetFrameRate;
            Raylib.SetTargetFPS(targetFrameRate);
        }
    }

    /// <summary>Keeps the window at the size of the engine's screen and paces it, telling the engine nothing: a replay's screen, resizes and all, is the recording's.</summary>
    /// <remarks>A window that took another size (the viewer dragged its edge) is put back, and it no longer offers to be resized.</remarks>
    public void Hold(Engine engine)
    {
        if (Raylib.IsWindowState(ConfigFlags.ResizableWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.ResizableWindow);
        }

        if (Raylib.GetScreenWidth() != engine.Screen.Width || Raylib.GetScreenHeight() != engine.Screen.Height)
        {
            Raylib.SetWindowSize(engine.Screen.Width, engine.Screen.Height);
        }

        Pace(engine);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Raylib.CloseWindow();
        try
        {
            raylibFolder.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A scratch folder left in the temporary folder harms nothing.
        }
    }
}
