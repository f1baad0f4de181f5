namespace Swish.Platform.Services;

/// <summary>A player the games service knows: id and display name.</summary>
public sealed record PlayerProfile(string UserId, string UserName);
