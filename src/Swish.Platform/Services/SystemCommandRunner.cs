/*
 * Runs a helper program to its end, blocking the caller, and reports the outcome as a
 * CommandResult. Run resolves the name with Find, starts the process, discards its output, feeds
 * it any input and turns the exit code into success or failure. A missing program, a timeout and
 * the usual start or pipe errors come back as failed results, not exceptions. No state is kept
 * between calls.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Runs helper programs found on the search path, with their arguments passed one by one, never through a shell.</summary>
public sealed class SystemCommandRunner : ICommandRunner
{
    /// <inheritdoc/>
    public bool IsAvailable(string program) => Find(program) is not null;

    /// <inheritdoc/>
    public CommandResult Run(string program, IReadOnlyList<string> arguments, string? input, TimeSpan timeout)
    {
        var path = Find(program);
        if (path is null)
        {
            return CommandResult.Failed($"{program} is not installed");
        }

        var start = new ProcessStartInfo(path)
        {
            UseShellExecute = false,
            RedirectStandardInput = input is not null,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            // Each list entry reaches the program as one argument, even with spaces or quotes in
            // it.
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return CommandResult.Failed($"{program} did not start");
            }

            // Helpers that stay behind to serve the clipboard keep these pipes; reading them would wait for ever.
            _ = process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
            // Draining without waiting also keeps a talkative helper from blocking on a full pipe.
            _ = process.StandardError.BaseStream.CopyToAsync(Stream.Null);
            if (input is not null)
            {
                process.StandardInput.Write(input);
                // Closing marks the end of the input; a helper that reads until then would
                // otherwise wait until the timeout.
                process.StandardInput.Close();
            }

            if (!process.WaitForExit(timeout))
            {
                // Children the helper started are ended with it.
                process.Kill(entireProcessTree: true);
                return CommandResult.Failed($"{program} did not finish within {timeout.TotalSeconds:0.#} s");
            }

            return process.ExitCode == 0 ? CommandResult.Success : CommandResult.Failed($"{program} exited with code {process.ExitCode}");
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            return CommandResult.Failed($"{program} failed: {e.Message}");
        }
    }

    private static string? Find(string program)
    {
        // A name with a separator is taken as a path and not searched for.
        if (program.Contains(Path.DirectorySeparatorChar))
        {
            return File.Exists(program) ? program : null;
        }

        var searchPath = Environment.GetEnvironmentVariable("PATH") ?? "";
        // Folders are tried in PATH order and the first match wins; an unset PATH gives no
        // folders, hence null.
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
