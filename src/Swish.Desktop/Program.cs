using System.Diagnostics;
using System.Runtime;
using Raylib_cs;
using Swish.Desktop;
using Swish.Desktop.Audio;
using Swish.Desktop.Rendering;
using Swish.Game;
using Swish.Game.Icon;
using Swish.Game.Music;
using Swish.Game.Replays;
using Swish.Game.Screens.Menus;
using Swish.Platform;
using Swish.Platform.Art;
using Swish.Platform.Storage;

// Initialization
var launched = Process.GetCurrentProcess().StartTime;
var commandLine = CommandLine.Parse(args);
if (commandLine.HelpAsked)
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}

if (commandLine.VersionAsked)
{
    Console.WriteLine($"Swish {GameVersion.Number}");
    return 0;
}

if (commandLine.Errors.Count > 0)
{
    foreach (var problem in commandLine.Errors)
    {
        Console.Error.WriteLine($"swish: {problem}");
    }

    Console.Error.WriteLine($"usage: {CommandLine.Usage}");
    return 2;
}

if (commandLine.ExportMusicDirectory is { } musicDirectory)
{
    return MusicExport.Run(musicDirectory);
}

if (commandLine.ExportIconDirectory is { } iconDirectory)
{
    return IconExport.Run(iconDirectory);
}

// A copy started for another try at the window ends with the program that started it.
WindowRetry.FollowStarter();

if (commandLine.ReplayFile is { } replayFile && commandLine.Headless)
{
    return ReplayRun.Run(replayFile, Console.Out);
}

if (commandLine.Headless)
{
    return HeadlessRun.Run(commandLine);
}

if (commandLine.ReplayFile is { } watched)
{
    var load = ReplayReader.ReadFile(watched);
    if (load.Replay is null)
    {
        Console.Error.WriteLine($"swish: Replay refused: {load.Problem}");
        return 2;
    }

    return ReplayViewer.Run(commandLine, watched, load.Replay);
}

var options = new EngineOptions
{
    // Made whole now: the window opens in a scratch folder of its own (see DesktopWindow) while the scene is built.
    DataDirectory = commandLine.DataDirectory is { } data ? Path.GetFullPath(data) : null,
    Seed = commandLine.Seed ?? Environment.TickCount,
    ServerUrl = commandLine.ServerUrl,
};

// Held for the whole run, before anything is written to the folder: a second game on it would lose the progress of one.
using var dataLock = DataFolderLock.Take(options.ResolvedDataDirectory);
if (dataLock.HeldElsewhere)
{
    Console.Error.WriteLine(DataFolderInUse.Line(dataLock.Folder));
    DataFolderInUseWindow.Show(dataLock.Folder, commandLine);
    return 1;
}

// The methods the last start compiled are compiled again on spare cores, ahead of the main thread that needs them;
// the runtime writes the list at exit and skips what a rebuilt assembly no longer matches.
ProfileOptimization.SetProfileRoot(options.ResolvedDataDirectory);
ProfileOptimization.StartProfile("startup.jitprofile");
using var engine = new Engine(options);
DataFolderInUse.ReportProblem(dataLock, engine.Log);
engine.MakeCurrent();

// Multisampling is asked for when the window opens, so the quality is settled first where it can be (see QualityChoice).
var early = QualityChoice.Choose(commandLine.Quality, engine.Store);

// Pictures painted once are kept in the data folder; later starts read them instead of painting for a second.
// The backdrop is painted on a spare core while the window opens; the court's wait until the menu has settled.
engine.Pictures = PaintedPictures.Open(engine.Options.ResolvedDataDirectory, engine.Log);
_ = GameStartup.PaintAhead(commandLine.Height);
var shot = commandLine.ScreenshotFile;
var resize = commandLine.Resize;

// A screenshot run steps exactly one target frame at a time, its real clock too, so the same seed plays and draws
// the same however fast the machine is. A bot's run takes the frames as they come, as a player's does: its replays
// show that a game of real frames plays back alike. A screenshot run is silent, its mixer paced by that clock: a
// sound card's own pace would move the equalizer. The sound device needs no window, and the scene asks for it.
var stepped = shot is not null;
RaylibLog.Install();
using var audio = shot is null ? AudioOutput.Open(engine.Audio, engine.Log) : AudioOutput.Silent(engine.Audio, engine.Log);

// The scene is built on another core while this thread opens the window; it has the engine to itself until it is
// done, and is laid out for the asked-for size until the window tells the real one. A window that fails and is
// tried again in a new process waits for it first, so two processes never build on one data folder at once.
engine.Screen.Resize(commandLine.Width, commandLine.Height);
var booting = Task.Run(() => GameStartup.Boot(engine, commandLine));
using var window = DesktopWindow.Open(commandLine.Width, commandLine.Height, early?.Quality.Multisample ?? false, Console.Error, () => ((IAsyncResult)booting).AsyncWaitHandle.WaitOne(), dataLock);
booting.GetAwaiter().GetResult();
if (window is null)
{
    return 1;
}

var renderer = GraphicsDriver.Renderer();
var (quality, reason) = early ?? QualityChoice.ForRenderer(renderer);
engine.Log.Write($"Graphics: {renderer ?? "an unnamed renderer"}; {quality.Name} quality, for {reason}");
QualityChoice.Note(renderer, engine.Store, engine.Log);
engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
using var view = new GameView(engine, quality);
if (!view.IsReady)
{
    Console.Error.WriteLine(ReplayViewer.NoShader);
    return 1;
}

// A quality the player chose stays as chosen; the driver's choice adapts to the frame rate play gets (see AdaptiveQuality).
var adaptive = QualityChoice.IsChosen(engine.Store) ? null : new AdaptiveQuality(quality);
var input = new DesktopInput();
var steps = new FrameSteps();
float? finishedAt = null;
var exitCode = 0;
var startup = new StartupReport(launched);
Task? paintingLater = null;
var memory = new MemoryReport(engine.Log);
using var trim = new NativeHeapTrim();

while (!engine.QuitRequested)
{
    // Update: the window's close button asks the game, which may ask the player first.
    if (Raylib.WindowShouldClose())
    {
        engine.RequestClose();
    }

    if (resize is { } wanted && engine.Time.Time >= wanted.After)
    {
        Raylib.SetWindowSize(wanted.Width, wanted.Height);
        resize = null;
    }

    window.Track(engine);
    input.Feed(engine.Input, engine.Screen.Height);
    var frameSeconds = stepped ? 1f / engine.Time.TargetFrameRate : steps.Next(Raylib.GetFrameTime(), 0.1f);
    engine.RunFrame(frameSeconds, stepped ? null : Raylib.GetTime());
    audio.Update(frameSeconds);

    // Draw
    Raylib.BeginDrawing();
    view.Draw(engine);

    if (shot is not null && engine.Time.Time >= commandLine.ScreenshotAfter - 1e-4f)
    {
        var saved = ScreenCapture.Save(shot);
        Console.Error.WriteLine(saved ? $"swish: saved {shot}" : $"swish: could not write the screenshot {shot}");
        exitCode = saved ? 0 : 1;
        shot = null;
        Raylib.EndDrawing();
        break;
    }

    if (engine.Input.GetKeyDown(Swish.Platform.Input.KeyCode.F12))
    {
        ScreenCapture.SaveToDataFolder(engine);
    }

    Raylib.EndDrawing();
    startup.FrameShown(engine);

    // What play shows and the menus cover is painted once the menu has settled, on spare cores: the start waits for none of it.
    paintingLater ??= startup.MenuSettled ? GameStartup.PaintLater().ContinueWith(painting => startup.PutOffPicturesPainted(engine, painting), TaskScheduler.Default) : null;

    // Play is what counts, not menus over it; a stepped run draws the same pictures on every machine.
    if (adaptive is not null && !stepped && view.Drawn.Count > 0)
    {
        adaptive.Frame(view, engine.Log, Raylib.GetTime(), Raylib.GetFrameTime());
    }

    // The game over screen records the game as it opens; a second more lets what it starts settle.
    if (commandLine.Games is { } games && finishedAt is null && (engine.Find("MenuPilot")?.GetComponent<MenuPilot>()?.GamesFinished ?? 0) >= games)
    {
        finishedAt = engine.Time.Time + 1f;
    }

    if (engine.Time.Time >= finishedAt)
    {
        break;
    }

    memory.Tick();
}

// De-Initialization: the using declarations free the GPU resources, close the window, then the sound device.
if (shot is not null)
{
    Console.Error.WriteLine($"swish: the game ended before the screenshot was due; {shot} was not written");
    exitCode = 1;
}

return exitCode;
