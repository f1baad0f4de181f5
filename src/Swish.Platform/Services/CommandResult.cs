namespace Swish.Platform.Services;

/// <summary>How a helper program ended: whether it ran and exited with 0, and why not.</summary>
public readonly record struct CommandResult(bool Succeeded, string Failure)
{
    /// <summary>A run that exited with 0.</summary>
    public static CommandResult Success => new(true, "");

    /// <summary>A run that did not succeed, for <paramref name="reason"/>.</summary>
    public static CommandResult Failed(string reason) => new(false, reason);
}
