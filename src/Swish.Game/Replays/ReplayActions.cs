using Swish.Game.Localisation;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Replays;

/// <summary>What the screens do with a kept replay: watch it in a window of its own, or save a copy for sharing.</summary>
public static class ReplayActions
{
    /// <summary>The folder in the documents folder that saved replays go to unless the player chooses another.</summary>
    public const string SavedFolderName = "Swish replays";

    // The system's own numbers for a full disk and a disk that takes no writes: errno on Linux and macOS, HRESULTs of
    // the Win32 errors on Windows.
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    /// <summary>Opens <paramref name="path"/> for watching, or says there is no replay.</summary>
    public static void Watch(Engine engine, string? path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (path is null || !File.Exists(path))
        {
            ScreenNotice.Show(engine, Localization.TrDrawn("NoReplay"));
            return;
        }

        ReplayWindow.Watch(engine, path);
    }

    /// <summary>True when <paramref name="path"/> names a kept replay to save; otherwise says there is none.</summary>
    public static bool CanSave(Engine engine, string? path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (path is not null && File.Exists(path))
        {
            return true;
        }

        ScreenNotice.Show(engine, Localization.TrDrawn("NoReplay"));
        return false;
    }

    /// <summary>Copies the kept replay <paramref name="path"/> into <paramref name="folder"/> under its own name: the copy's path, or why it was not made.</summary>
    /// <remarks>
    /// The default folder (<see cref="ReplayFolders.Default"/>) is made when it is missing; a chosen folder that has gone
    /// is not made again. The kept replay is only read, so whatever the folder does, nothing is lost. A folder that took
    /// the copy is remembered as the last one chosen.
    /// </remarks>
    public static (string? Copy, ReplaySaveProblem Problem) SaveTo(Engine engine, string path, string folder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(folder);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"Cannot read the replay {Path.GetFileName(path)} to save it: {e.Message}");
            return (null, ReplaySaveProblem.Other);
        }

        var copy = Path.Combine(folder, Path.GetFileName(path));
        try
        {
            if (folder == ReplayFolders.Default(engine))
            {
                Directory.CreateDirectory(folder);
            }

            ReplayFiles.Write(copy, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"Cannot save the replay into {folder}: {e.Message}");
            return (null, ProblemOf(e));
        }

        engine.Store.SetString(ReplayFolders.LastFolderKey, folder);
        engine.Log.Write($"Replay saved to {copy}");
        return (copy, ReplaySaveProblem.None);
    }

    private static ReplaySaveProblem ProblemOf(Exception e) => e switch
    {
        DirectoryNotFoundException => ReplaySaveProblem.Gone,
        UnauthorizedAccessException => ReplaySaveProblem.ReadOnly,
        IOException { HResult: NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull } => ReplaySaveProblem.Full,
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtect } => ReplaySaveProblem.ReadOnly,
        _ => ReplaySaveProblem.Other,
    };
}
