namespace Swish.Platform.Services;

/// <summary>Starts the system's helper programs (the URL opener, clipboard tools) without a shell.</summary>
public interface ICommandRunner
{
    /// <summary>True when <paramref name="program"/> can be found on the search path.</summary>
    bool IsAvailable(string program);

    /// <summary>Runs <paramref name="program"/> with <paramref name="arguments"/>, feeding it <paramref name="input"/>; never throws.</summary>
    /// <remarks>Blocks for at most <paramref name="timeout"/>; call it off the main thread.</remarks>
    CommandResult Run(string program, IReadOnlyList<string> arguments, string? input, TimeSpan timeout);
}
