using System.Diagnostics;
using System.Globalization;
using Swish.Game.Screens.Menus;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Storage;

namespace Swish.Game;

/// <summary>The program without a window or sound card: the game stepped as fast as the machine goes, until a number of games or seconds.</summary>
/// <remarks>
/// The soak and kill checks run the real game this way, with the autoplay bot at the controls. Frames are the
/// window's 1/50 s, so a seeded run plays the same game as a seeded window would.
/// </remarks>
public static class HeadlessRun
{
    /// <summary>Real seconds a run with a server waits at its end for the scores and events still on their way.</summary>
    public const double UploadGraceSeconds = 10;

    /// <summary>Runs the game described by <paramref name="commandLine"/>; returns the program's exit code.</summary>
    public static int Run(CommandLine commandLine) => Run(commandLine, UploadGraceSeconds);

    /// <summary>As <see cref="Run(CommandLine)"/>, waiting at most <paramref name="uploadGraceSeconds"/> at the end for what is on its way.</summary>
    internal static int Run(CommandLine commandLine, double uploadGraceSeconds)
    {
        ArgumentNullException.ThrowIfNull(commandLine);
        var options = new EngineOptions
        {
            // Stated outright, so the host keeps to the player's folder and does not make a scratch one of its own.
            DataDirectory = new EngineOptions { DataDirectory = commandLine.DataDirectory }.ResolvedDataDirectory,
            Seed = commandLine.Seed ?? Environment.TickCount,
            ServerUrl = commandLine.ServerUrl,
            OutcomeOnly = commandLine.OutcomeOnly,
        };

        // Two games on one folder would each write back what they hold and lose the other's progress.
        using var dataLock = DataFolderLock.Take(options.DataDirectory);
        if (dataLock.HeldElsewhere)
        {
            Console.Error.WriteLine(DataFolderInUse.Line(dataLock.Folder));
            return 1;
        }

        using var host = new HeadlessHost(options, commandLine.Width, commandLine.Height);
        var engine = host.Engine;
        DataFolderInUse.ReportProblem(dataLock, engine.Log);
        GameStartup.Boot(engine, commandLine);
        var pilot = engine.Find("MenuPilot")?.GetComponent<MenuPilot>();
        var seconds = commandLine.Seconds ?? float.PositiveInfinity;
        var games = commandLine.Games ?? int.MaxValue;
        var finishedAt = float.PositiveInfinity;
        while (!engine.QuitRequested && engine.Time.Time < seconds && engine.Time.Time < finishedAt)
        {
            host.Step();

            // The game over screen records the game as it opens; a few more frames let everything it starts settle.
            if (finishedAt == float.PositiveInfinity && (pilot?.GamesFinished ?? 0) >= games)
            {
                finishedAt = engine.Time.Time + 1f;
            }
        }

        var ended = string.Create(
            CultureInfo.InvariantCulture,
            $"Headless run ended after {engine.Time.Time:0.##} s of game time and {pilot?.GamesFinished ?? 0} finished games");
        AwaitUploads(host, uploadGraceSeconds);
        engine.Log.Write(ended);
        return 0;
    }

    // What has not arrived by then stays in the store and goes with the next start.
    private static void AwaitUploads(HeadlessHost host, double graceSeconds)
    {
        if (host.Engine.Services.Uplink is not { } uplink)
        {
            return;
        }

        var clock = Stopwatch.StartNew();
        while ((uplink.PendingScores > 0 || uplink.PendingEvents > 0) && clock.Elapsed.TotalSeconds < graceSeconds)
        {
            host.Step();
            Thread.Sleep(2);
        }

        if (uplink.PendingScores > 0)
        {
            host.Engine.Log.Write($"{uplink.PendingScores} scores wait in the store for the server");
        }
    }
}
