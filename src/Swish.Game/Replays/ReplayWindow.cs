using System.ComponentModel;
using System.Diagnostics;
using Swish.Platform;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Replays;

/// <summary>Opens a replay in a window of its own: a new copy of the program with "--replay FILE".</summary>
/// <remarks>
/// A copy of its own, so the replay plays on an engine and a throw-away store of its own while the game goes on
/// untouched. A host that starts no helper programs (headless, tests) only logs what it would have opened.
/// </remarks>
public static class ReplayWindow
{
    /// <summary>Opens <paramref name="file"/> for watching, as <paramref name="engine"/>'s host allows; false when it could not.</summary>
    public static bool Watch(Engine engine, string file)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Options.StartsHelperPrograms)
        {
            engine.Log.Write($"Watch replay {Path.GetFileName(file)}");
            return true;
        }

        return Open(file, engine.Log);
    }

    /// <summary>Starts a copy of this program watching <paramref name="file"/>; false, with a log line, when it cannot.</summary>
    public static bool Open(string file, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var program = Environment.ProcessPath;
        if (program is null)
        {
            log.Write("Cannot watch the replay: the program's own path is unknown");
            return false;
        }

        var start = new ProcessStartInfo(program) { UseShellExecute = false };

        // Run as "dotnet swish.dll", the copy needs the program's assembly before its own arguments.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet" && Environment.GetCommandLineArgs() is [var assembly, ..])
        {
            start.ArgumentList.Add(assembly);
        }

        start.ArgumentList.Add("--replay");
        start.ArgumentList.Add(Path.GetFullPath(file));
        try
        {
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log.Write($"Cannot watch the replay {Path.GetFileName(file)}: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes the throw-away data folder a watched replay played on.</summary>
    public static void Forget(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"swish: cannot remove the replay's scratch folder {folder}: {e.Message}");
        }
    }
}
