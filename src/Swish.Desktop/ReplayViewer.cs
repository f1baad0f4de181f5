using Raylib_cs;
using Swish.Desktop.Audio;
using Swish.Desktop.Rendering;
using Swish.Game;
using Swish.Game.Replays;
using Swish.Platform;

namespace Swish.Desktop;

/// <summary>"swish --replay FILE": a replay watched in the window, under its bar, as often as the viewer restarts it.</summary>
/// <remarks>
/// Each watch plays on an engine of its own, in a throw-away data folder of its own and with no server, so nothing of
/// the player's progress is near it; a restart drops that engine and starts a new one from the file's start, in the
/// same window.
/// </remarks>
internal static class ReplayViewer
{
    /// <summary>Opens the window and plays <paramref name="replay"/> from <paramref name="file"/> until the viewer leaves or closes the window; the exit code.</summary>
    public static int Run(CommandLine line, string file, Replay replay)
    {
        var header = replay.Header;
        using var window = DesktopWindow.Open(header.Width, header.Height, false, Console.Error);
        if (window is null)
        {
            return 1;
        }

        var quality = RenderQuality.Named(line.Quality) ?? QualityChoice.ForRenderer(GraphicsDriver.Renderer()).Quality;
        for (var watch = 1; ; watch++)
        {
            var folder = Directory.CreateTempSubdirectory("swish-replay-").FullName;
            try
            {
                if (Watch(window, line, file, replay, folder, quality, watch) is { } exitCode)
                {
                    return exitCode;
                }
            }
            finally
            {
                ReplayWindow.Forget(folder);
            }
        }
    }

    /// <summary>What the program says when the window's graphics driver cannot draw the game.</summary>
    public const string NoShader = "swish: the graphics driver could not compile the game's shader (OpenGL 3.3 is needed).";

    // One watch from the replay's start, on a new engine in the scratch folder: the program's exit code, or null when
    // the viewer asked to watch again. With "--screenshot" it is silent and ends with the picture.
    private static int? Watch(DesktopWindow window, CommandLine line, string file, Replay replay, string folder, RenderQuality quality, int watch)
    {
        using var engine = new Engine(new EngineOptions { DataDirectory = folder, Seed = line.Seed ?? replay.Header.Seed, ServerUrl = "" });
        engine.MakeCurrent();
        engine.Pictures = Swish.Platform.Art.PaintedPictures.Open(folder, engine.Log);
        engine.Screen.Resize(replay.Header.Width, replay.Header.Height);
        var playback = ReplayPlayback.Start(engine, replay, seconds => engine.RunFrame(seconds));
        engine.Log.Write($"Replay {Path.GetFileName(file)} plays from the start ({(watch == 1 ? "first watch" : $"watch {watch}")})");
        var shot = line.ScreenshotFile;
        using var audio = shot is null ? AudioOutput.Open(engine.Audio, engine.Log) : AudioOutput.Silent(engine.Audio, engine.Log);
        using var view = new GameView(engine, quality);
        if (!view.IsReady)
        {
            Console.Error.WriteLine(NoShader);
            return 1;
        }

        var bar = new ReplayBar(engine, replay, view.Fonts);
        ReplayVerdict? verdict = null;
        while (!engine.QuitRequested)
        {
            // Update: the replay runs on its own frames, as many a window frame as the bar's speed; the window's input is the bar's.
            if (Raylib.WindowShouldClose())
            {
                engine.RequestClose();
            }

            // The window follows the replay's screen, not the other way: a resized or minimised window would have
            // the game lay out, aim and pause otherwise than it did.
            window.Hold(engine);
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            bar.Update(width, height);
            var going = bar.LeaveAsked || bar.RestartAsked;
            var frameSeconds = 0f;
            for (var i = 0; i < bar.Speed && !bar.Paused && !going && !playback.Done; i++)
            {
                var seconds = playback.Feed();
                engine.RunFrame(seconds);
                frameSeconds += seconds;
            }

            if (verdict is null && playback.Done)
            {
                verdict = playback.Verdict();
                engine.Log.Write(verdict.Line);
            }

            audio.Update(frameSeconds);

            // Draw
            Raylib.BeginDrawing();
            view.Draw(engine);
            bar.Draw(width, height, playback, verdict);
            var due = engine.Time.Time >= line.ScreenshotAfter - 1e-4f;
            if (shot is not null && (due || playback.Done))
            {
                var saved = due && ScreenCapture.Save(shot);
                Console.Error.WriteLine(saved ? $"swish: saved {shot}" : $"swish: {shot} was not written: the replay ended before it was due, or the file could not be written");
                Raylib.EndDrawing();
                return saved ? 0 : 1;
            }

            // The frame ends before the watch does: raylib takes in the keys as a frame ends, and a press not taken
            // in would still read as pressed in the next watch's first frame, and restart it again.
            Raylib.EndDrawing();
            if (going)
            {
                return bar.RestartAsked ? null : 0;
            }
        }

        return 0;
    }
}
