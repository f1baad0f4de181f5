using Swish.Tests.App;

namespace Swish.Tests.Replays;

/// <summary>The built program run to its end in a process of its own: its exit code and its last line of output.</summary>
internal static class SwishProcess
{
    private static readonly TimeSpan GameLimit = TimeSpan.FromMinutes(4);

    /// <summary>Runs the program with <paramref name="arguments"/> and, when given, these <paramref name="environment"/> variables set.</summary>
    /// <returns>The exit code and the last line of standard output, or the errors when it printed none.</returns>
    public static async Task<(int Code, string Line)> Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = BuiltProgram.StartInfo(arguments);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        using var child = System.Diagnostics.Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var standard = child.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(GameLimit);
        try
        {
            await child.WaitForExitAsync(limit.Token);
        }
        catch (OperationCanceledException)
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"swish {string.Join(' ', start.ArgumentList)} ran longer than {GameLimit}: {await errors}");
        }

        var lines = (await standard).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (child.ExitCode, lines.Length > 0 ? lines[^1].Trim() : (await errors).Trim());
    }
}
