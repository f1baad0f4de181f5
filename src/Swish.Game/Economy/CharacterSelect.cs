using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One character the player can show on the menus.</summary>
/// <param name="avatar">Paints <see cref="CharacterAvatar"/> the first time it is asked for.</param>
public sealed class CharacterSelect(Lazy<Texture2D> avatar)
{
    public required string ItemName { get; init; }

    public required string CharacterName { get; init; }

    public bool isSelected { get; set; }

    public Texture2D CharacterAvatar => avatar.Value;
}
