using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Economy;

/// <summary>The characters the player can choose from, and which one is shown on the menus.</summary>
/// <remarks>Lives on the scene object "HUDManager"; the choice is stored as "CharacterSelected" followed by each index.</remarks>
public sealed class CharacterSelectionManager : Component
{
    public CharacterSelect[] characterselect { get; set; } = CharacterCatalogue.Create();

    /// <summary>Character <paramref name="index"/> becomes the chosen one; every other is deselected, in memory and in the store.</summary>
    public void SelecteCharacter(int index)
    {
        if ((uint)index >= (uint)characterselect.Length)
        {
            Engine.Log.Write($"No character {index}");
            return;
        }

        for (var i = 0; i < characterselect.Length; i++)
        {
            characterselect[i].isSelected = i == index;
            Engine.Store.SetInt(SaveKeys.Indexed(SaveKeys.CharacterSelected, i), i == index ? 1 : 0);
        }
    }

    /// <summary>Shows the chosen character's avatar on <paramref name="bgtexture"/> and its name on <paramref name="CharacterName"/>.</summary>
    public void CheckCharacterSelected(UiImage? bgtexture, UiButton? itembutton, UiText? CharacterName)
    {
        if (characterselect.FirstOrDefault(c => c.isSelected) is not { } chosen)
        {
            return;
        }

        if (bgtexture is not null)
        {
            bgtexture.Texture = chosen.CharacterAvatar;
        }

        if (CharacterName is not null)
        {
            CharacterName.Text = chosen.CharacterName;
        }
    }

    protected override void Start()
    {
        for (var i = 0; i < characterselect.Length; i++)
        {
            characterselect[i].isSelected = Engine.Store.GetInt(SaveKeys.Indexed(SaveKeys.CharacterSelected, i)) == 1;
        }
    }
}
