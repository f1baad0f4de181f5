namespace Swish.Game.Replays;

/// <summary>One of the usual places a replay is saved to: its caption's key and its folder, null when this machine has none.</summary>
public sealed record ReplayPlace(string CaptionKey, string? Folder);
