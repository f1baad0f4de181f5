using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Swish.Desktop;

/// <summary>Starts the program again when its window failed to start for a reason that may pass, a few times; otherwise says why it cannot open one.</summary>
/// <remarks>
/// raylib cannot start a window twice in one process after a failed start, so a try is a new process with the same
/// arguments, folder and output; the attempt number travels in <see cref="AttemptVariable"/>. This process then
/// ends with the new one's exit code, so whoever started the program sees one run.
/// </remarks>
internal sealed class WindowRetry(string workingDirectory, IReadOnlyList<string> arguments, TextWriter error, Action cleanUp)
{
    /// <summary>The environment variable that counts the tries.</summary>
    public const string AttemptVariable = "SWISH_WINDOW_ATTEMPT";

    /// <summary>How many times the window is tried in all.</summary>
    public const int MaxAttempts = 3;

    /// <summary>Which try this process is, from 1.</summary>
    public static int Attempt =>
        int.TryParse(Environment.GetEnvironmentVariable(AttemptVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;

    /// <summary>Tries again when <paramref name="again"/> and tries are left, else gives up, with a line on standard error either way; never returns.</summary>
    public void Failed(string why, bool again)
    {
        cleanUp();
        if (!again || Attempt >= MaxAttempts)
        {
            var tries = Attempt > 1 ? $" after {Attempt} tries" : "";
            error.WriteLine($"swish: the window could not be opened{tries} ({why}). {DesktopWindow.Advice}");
            Environment.Exit(1);
        }

        error.WriteLine($"swish: the window did not start ({why}); trying again");
        Thread.Sleep(500);
        Environment.Exit(Relaunch());
    }

    private int Relaunch()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { WorkingDirectory = workingDirectory, UseShellExecute = false };

        // Run through the dotnet host, the program is its first argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
        {
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[AttemptVariable] = (Attempt + 1).ToString(CultureInfo.InvariantCulture);
        using var again = Process.Start(start)!;
        again.WaitForExit();
        return again.ExitCode;
    }
}
