using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Swish.Platform.Storage;

namespace Swish.Desktop;

/// <summary>Starts the program again when its window failed to start for a reason that may pass, a few times; otherwise says why it cannot open one.</summary>
/// <remarks>
/// raylib cannot start a window twice in one process after a failed start, so a try is a new process with the same
/// arguments, folder and output; the attempt number travels in <see cref="AttemptVariable"/>. This process then
/// ends with the new one's exit code, so whoever started the program sees one run. The two are one run to the
/// outside too: the new process shares the data folder's lock, ends when this one ends however it ends
/// (<see cref="FollowStarter"/>), and is passed the SIGTERM this one gets.
/// </remarks>
internal sealed partial class WindowRetry(string workingDirectory, IReadOnlyList<string> arguments, TextWriter error, Action cleanUp, DataFolderLock? dataLock = null)
{
    /// <summary>The environment variable that counts the tries.</summary>
    public const string AttemptVariable = "SWISH_WINDOW_ATTEMPT";

    /// <summary>The environment variable that names the process a try was started by.</summary>
    public const string StarterVariable = "SWISH_WINDOW_STARTER";

    /// <summary>How many times the window is tried in all.</summary>
    public const int MaxAttempts = 3;

    // Linux's prctl option that signals a process when the thread that started it ends, and the signals used.
    private const int SetParentDeathSignal = 1;
    private const int Kill = 9;
    private const int Terminate = 15;

    /// <summary>Which try this process is, from 1.</summary>
    public static int Attempt =>
        int.TryParse(Environment.GetEnvironmentVariable(AttemptVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;

    /// <summary>In a process started for another try, makes sure it ends when the process that started it ends; nothing otherwise.</summary>
    /// <remarks>Call first thing: a starter already gone ends this process at once, before it touches the data folder.</remarks>
    public static void FollowStarter()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(StarterVariable), NumberStyles.None, CultureInfo.InvariantCulture, out var starter))
        {
            return;
        }

        Environment.SetEnvironmentVariable(StarterVariable, null);
        if (OperatingSystem.IsLinux())
        {
            // The system kills this process when the starter dies, even by kill -9; one that died before this line
            // has made this process a child of another.
            _ = SetProcessOption(SetParentDeathSignal, Kill);
            if (ParentId() != starter)
            {
                Environment.Exit(1);
            }

            return;
        }

        var watched = StarterOrNull(starter);
        if (watched is null)
        {
            Environment.Exit(1);
        }

        var watch = new Thread(() =>
        {
            watched.WaitForExit();
            Environment.Exit(1);
        })
        {
            IsBackground = true,
            Name = "Starter watch",
        };
        watch.Start();
    }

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
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[AttemptVariable] = (Attempt + 1).ToString(CultureInfo.InvariantCulture);
        start.Environment[StarterVariable] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        using var again = dataLock is null ? Process.Start(start)! : dataLock.Start(start);

        // Asked to end, this process ends when the new one has: it is the one that plays.
        using var forward = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            PassOn(again);
        });
        again.WaitForExit();
        return again.ExitCode;
    }

    private static void PassOn(Process child)
    {
        if (OperatingSystem.IsWindows())
        {
            child.Kill();
        }
        else
        {
            _ = Signal(child.Id, Terminate);
        }
    }

    private static Process? StarterOrNull(int id)
    {
        try
        {
            return Process.GetProcessById(id);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "prctl")]
    private static partial int SetProcessOption(int option, long argument);

    [LibraryImport("libc", EntryPoint = "getppid")]
    private static partial int ParentId();

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Signal(int process, int signal);
}
