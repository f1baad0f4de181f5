namespace Swish.Game.Replays;

/// <summary>Something that happened during the frame at index <paramref name="Frame"/> (from 0).</summary>
public readonly record struct ReplayEvent(int Frame, ReplayEventKind Kind, int A, int B = 0);
