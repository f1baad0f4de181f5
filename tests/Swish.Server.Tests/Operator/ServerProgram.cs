using System.Diagnostics;

namespace Swish.Server.Tests.Operator;

/// <summary>The server program run as an operator runs it, <c>dotnet Swish.Server.dll ...</c>, to its exit.</summary>
public static class ServerProgram
{
    /// <summary>The folder of this test's build, which holds Swish.Server.dll with everything it needs.</summary>
    public static string Folder => AppContext.BaseDirectory;

    /// <summary>Runs the program in <paramref name="folder"/> from <paramref name="workingFolder"/>; answers its exit code and what it wrote.</summary>
    public static async Task<(int Exit, string Out, string Error)> RunAsync(string folder, string workingFolder, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = workingFolder, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(folder, "Swish.Server.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        return (process.ExitCode, await output, await error);
    }

    /// <summary>A store's settings as command-line arguments.</summary>
    public static string[] Arguments(IReadOnlyDictionary<string, string?> settings) => [.. settings.SelectMany(s => new[] { $"--{s.Key}", s.Value! })];
}
