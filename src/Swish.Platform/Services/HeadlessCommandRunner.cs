namespace Swish.Platform.Services;

/// <summary>Starts nothing: a run without a window has no browser or clipboard to hand things to.</summary>
public sealed class HeadlessCommandRunner : ICommandRunner
{
    /// <inheritdoc/>
    public bool IsAvailable(string program) => false;

    /// <inheritdoc/>
    public CommandResult Run(string program, IReadOnlyList<string> arguments, string? input, TimeSpan timeout) =>
        CommandResult.Failed($"{program} is not started in a run without a window");
}
