using System.Diagnostics;

namespace Swish.Tests.App;

/// <summary>The real program in a process of its own, headless, on a given data folder; its output is collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> errors;

    private GameProcess(Process process)
    {
        this.process = process;
        errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    /// <summary>Starts the built program with <paramref name="arguments"/>.</summary>
    public static GameProcess Start(params string[] arguments)
    {
        return new GameProcess(Process.Start(BuiltProgram.StartInfo(arguments))!);
    }

    /// <summary>Runs the program to its end and returns its exit code and standard error.</summary>
    public static (int Code, string Errors) Run(params string[] arguments)
    {
        using var game = Start(arguments);
        Assert.True(game.process.WaitForExit(TimeSpan.FromSeconds(120)), "the program did not end");
        return (game.process.ExitCode, game.errors.GetAwaiter().GetResult());
    }

    /// <summary>Sends a signal by its name ("STOP", "CONT", "KILL", "TERM") to process <paramref name="id"/>.</summary>
    public static void Signal(int id, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Whether process <paramref name="id"/> has ended (a zombie waiting to be reaped has).</summary>
    public static bool Ended(int id)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{id}/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].StartsWith('Z');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }
}
