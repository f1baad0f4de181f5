using System.Diagnostics;

namespace Swish.Bench;

/// <summary>Starts the benchmark program again as a child process with other arguments, for a measurement that needs a process of its own.</summary>
internal static class BenchChild
{
    /// <summary>How to start the child with <paramref name="args"/>, its standard output read by the caller.</summary>
    public static ProcessStartInfo With(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };

        // Run through "dotnet Swish.Bench.dll", the child needs the program's own file first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }
}
