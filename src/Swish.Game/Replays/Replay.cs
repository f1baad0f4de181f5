namespace Swish.Game.Replays;

/// <summary>One recorded game: what it started from, each frame's input, the events on the way and how it ended.</summary>
public sealed record Replay(ReplayHeader Header, IReadOnlyList<ReplayFrame> Frames, IReadOnlyList<ReplayEvent> Events, ReplayResult Result)
{
    /// <summary>The simulated seconds the frames add up to.</summary>
    public double Seconds => Frames.Sum(f => (double)f.Seconds);
}
