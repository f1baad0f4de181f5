/*
 * Stands in for the system's command runner in the sharing tests, answering from a fixed list of
 * programs and queueing each run for later checks.
 */
using System.Collections.Concurrent;
using Swish.Platform.Services;

namespace Swish.Tests.Services;

/// <summary>Pretends the named programs are installed and records what would have been run.</summary>
internal sealed class RecordingCommandRunner(params string[] installed) : ICommandRunner
{
    public ConcurrentQueue<(string Program, string[] Arguments, string? Input)> Runs { get; } = new();

    public bool Fails { get; init; }

    public bool IsAvailable(string program) => installed.Contains(program);

    /// <summary>
    /// Records the run before the result is chosen, so failed runs are seen too.
    /// </summary>
    public CommandResult Run(string program, IReadOnlyList<string> arguments, string? input, TimeSpan timeout)
    {
        Runs.Enqueue((program, [.. arguments], input));
        return Fails ? CommandResult.Failed($"{program} exited with code 1") : CommandResult.Success;
    }
}
