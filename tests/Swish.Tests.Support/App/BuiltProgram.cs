using System.Diagnostics;

namespace Swish.Tests.App;

/// <summary>The built program (swish.dll beside the tests) as a test starts it: in a process of its own, through the dotnet host running the tests, with its output redirected.</summary>
public static class BuiltProgram
{
    /// <summary>How to start the program with <paramref name="arguments"/>; the caller adds what else it needs (a display) and reads the output.</summary>
    public static ProcessStartInfo StartInfo(params IEnumerable<string> arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "swish.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return start;
    }
}
