namespace Swish.Game.Replays;

/// <summary>What reading a replay file gave: the replay, or one line saying why there is none.</summary>
public sealed record ReplayLoad(Replay? Replay, string? Problem)
{
    /// <summary>A replay that was read.</summary>
    public static ReplayLoad Of(Replay replay) => new(replay, null);

    /// <summary>No replay, for <paramref name="problem"/>.</summary>
    public static ReplayLoad Refused(string problem) => new(null, problem);
}
