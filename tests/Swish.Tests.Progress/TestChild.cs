/*
 * Runs this same assembly in a second process through the .NET host's exec command, followed by
 * the verb and its arguments; the caller owns the process returned.
 */
using System.Diagnostics;

namespace Swish.Tests;

/// <summary>Starts this test assembly as a child process running one of <see cref="Program"/>'s verbs.</summary>
internal static class TestChild
{
    public static Process Start(string verb, params string[] arguments)
    {
        // An unset or empty variable falls back to the dotnet found on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } path ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(TestChild).Assembly.Location);
        start.ArgumentList.Add(verb);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }
}
