namespace Swish.Server.Verification;

/// <summary>What a replay file says of itself before it is played: the build that recorded it and its game's key.</summary>
/// <remarks>The game's key is the same for every copy of one game, whatever bytes carry it, so it counts once.</remarks>
internal sealed record ReplayIdentity(string Build, string Game);
