using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One character the player can show on the menus.</summary>
public sealed class CharacterSelect
{
    public required string ItemName { get; init; }

    public required string CharacterName { get; init; }

    public bool isSelected { get; set; }

    public required Texture2D CharacterAvatar { get; init; }
}
