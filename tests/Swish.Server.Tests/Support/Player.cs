namespace Swish.Server.Tests.Support;

/// <summary>A registered player as the game keeps it: id and secret token.</summary>
public sealed record Player(string Id, string Token, string Name);
