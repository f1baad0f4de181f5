namespace Swish.Game.Replays;

/// <summary>The verdict on one replay and the line that says it; the kind's number is the program's exit code.</summary>
/// <remarks>The replay is null when the file was refused; the played result is null when it was refused or the game never ended.</remarks>
public sealed record ReplayVerdict(ReplayVerdictKind Kind, string Line, Replay? Replay, ReplayResult? Played)
{
    /// <summary>The exit code of a headless check: 0, 2 or 3.</summary>
    public int ExitCode => (int)Kind;
}
