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
        var verdict = ReplayPlayback.Check(ReplayReader.ReadFile(path));
        output.WriteLine(verdict.Line);
        return verdict.ExitCode;
    }
}
