using Swish.Game;
using Swish.Game.Replays;

namespace Swish.Server.Verification;

/// <summary>
/// Verifies with the game's own simulation in this process: each replay is played on a headless engine of its
/// own (no window, no pictures, no sound device), so the workers play side by side.
/// </summary>
/// <remarks>
/// A game in play cannot be stopped halfway, so the time limit is the pool's answer, not a stop; the reader's
/// bounds (an hour of frames at most) keep every game short.
/// </remarks>
internal sealed class GameReplayVerifier : IReplayVerifier
{
    public string Build => GameVersion.Build;

    public ReplayIdentity? Identify(ReadOnlySpan<byte> file) =>
        ReplayReader.Read(file).Replay is { } replay ? new ReplayIdentity(replay.Header.Build, ReplayGameKey.Of(replay)) : null;

    public VerificationResult Verify(ReadOnlyMemory<byte> file, CancellationToken cancel)
    {
        var verdict = ReplayPlayback.Check(file.Span);
        if (verdict.Replay?.Header is not { } header)
        {
            return VerificationResult.Unreadable(verdict.Line.Replace("Replay refused: ", "", StringComparison.Ordinal));
        }

        var outcome = verdict.Kind switch
        {
            ReplayVerdictKind.Reproduces => VerificationOutcome.Reproduced,
            ReplayVerdictKind.DoesNotReproduce => VerificationOutcome.NotReproduced,

            // A file read whole but refused was made with other tuning or another catalogue: another build's game.
            _ => VerificationOutcome.ForeignBuild,
        };
        return new VerificationResult(outcome, header.Mode, header.DailyDay, verdict.Played?.Score ?? 0, header.Build, verdict.Line);
    }
}
