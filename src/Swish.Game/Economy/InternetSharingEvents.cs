using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One free reward the continue offer can show.</summary>
public sealed class InternetSharingEvents
{
    public required string EventName { get; init; }

    public required TypesOfFreeAwards typesoffreeawards { get; init; }

    /// <summary>The picture shown for it.</summary>
    public Texture2D? EventTexture { get; init; }

    /// <summary>Whether it can be offered now.</summary>
    public bool IsAvailable { get; set; }
}
