namespace Swish.Game.Replays;

/// <summary>How a recorded game ended: its score, baskets, best combo and a hash folded over the play state of every frame.</summary>
public sealed record ReplayResult(int Score, int Baskets, int BestCombo, ulong StateHash);
