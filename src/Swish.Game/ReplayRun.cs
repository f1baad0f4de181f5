using Swish.Game.Replays;

namespace Swish.Game;

/// <summary>"--replay FILE --headless": plays a replay as fast as the machine goes and says whether it reproduces.</summary>
/// <remarks>Exit codes: 0 it reproduces, 2 the file was refused (damaged, foreign, too new), 3 it played to another end.</remarks>
public static class ReplayRun
{
    /// <summary>Checks the replay <paramref name="path"/>; prints one line and returns the exit code.</summary>
    public static int Run(string path, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var file = ReplayReader.ReadFile(path);
        var verdict = file.Replay is null
            ? new ReplayVerdict(ReplayVerdictKind.Refused, $"Replay refused: {file.Problem}", null, null)
            : ReplayPlayback.Check(file.Replay);
        output.WriteLine(verdict.Line);
        return verdict.ExitCode;
    }
}
