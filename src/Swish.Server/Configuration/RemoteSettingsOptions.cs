namespace Swish.Server.Configuration;

/// <summary>The remote settings document handed to every game at start (<c>GET /v1/settings</c>).</summary>
public sealed class RemoteSettingsOptions
{
    /// <summary>The seconds gate of the first-run sampling, 0..59; 0 tells the game to keep its own default.</summary>
    public int Time { get; set; } = 30;

    /// <summary>Closed advertisements before the second attribution service starts; 0 keeps the game's default.</summary>
    public int BrisonetAdCount { get; set; } = 3;

    /// <summary>Closed advertisements before the first attribution service starts; 0 keeps the game's default.</summary>
    public int VantrelAdCount { get; set; } = 3;
}
