using System.Globalization;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"AvatarSelectionScreen": the characters of the catalogue; choosing one goes straight back to the main menu, which shows it.</summary>
/// <remarks>Each character's button is named after its catalogue item, "Character" followed by its index.</remarks>
public sealed class AvatarSelectionGUIItemsManager : GUIItemsManager
{
    private const string ButtonPrefix = "Character";

    /// <summary>The back caption's size in Persian, on the 1080 x 1920 canvas.</summary>
    public const float PersianBackSize = 100f;

    public UiText? BackBtnText;

    private CharacterSelectionManager? characters;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!TakesClicks)
        {
            return;
        }

        if (item.Name == "BackButton")
        {
            Back();
        }
        else if (item.Name.StartsWith(ButtonPrefix, StringComparison.Ordinal)
            && int.TryParse(item.Name.AsSpan(ButtonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index))
        {
            CharacterSelect(index);
        }
    }

    /// <summary>Character <paramref name="index"/> becomes the player's face; the menu comes back at once, without a click sound.</summary>
    public void CharacterSelect(int index)
    {
        characters?.SelecteCharacter(index);
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
    }

    public void Back()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
    }

    protected override void Start()
    {
        Init();
        characters = Engine.Find("HUDManager")?.GetComponent<CharacterSelectionManager>();
        if (Localization.GameLanguage == LanGuage.Persian && BackBtnText is not null)
        {
            BackBtnText.FontSize = UiType.FromFullHd(PersianBackSize);
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            _screenManager?.LoadScreen(ScreenNames.MainMenu);
        }
    }
}
