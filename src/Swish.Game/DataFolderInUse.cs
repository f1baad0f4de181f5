using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Game;

/// <summary>What the program says when another Swish holds its data folder, and ends without touching it.</summary>
public static class DataFolderInUse
{
    /// <summary>The heading on screen.</summary>
    public const string Heading = "Swish is already running";

    /// <summary>The line for standard error.</summary>
    public static string Line(string folder) => $"swish: Swish is already running with the data folder {folder}; this one ends without touching it";

    /// <summary>The words under the heading on screen.</summary>
    public static string Detail(string folder) =>
        $"Another Swish is playing with the data folder {folder}. Close it and start again, or start this one with --data-dir and a folder of its own.";

    /// <summary>Logs why the folder could not be locked although no other program holds it, when that is so.</summary>
    public static void ReportProblem(DataFolderLock taken, Log log)
    {
        ArgumentNullException.ThrowIfNull(taken);
        ArgumentNullException.ThrowIfNull(log);
        if (taken.Problem is { } problem)
        {
            log.Write($"Cannot lock the data folder {taken.Folder} ({problem}); a second game on it would not be noticed");
        }
    }
}
