/*
 * Drives the running menu by clicks and keys through the avatar screen, then checks what the
 * player sees and what the store holds. Each test starts its own game, opens the screen with the
 * same button and waits for its manager before going on. The chosen language outlives a game, so
 * it is put back to English after each test.
 */
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Platform.Input;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>The avatar choice: a character chosen is the menu's face at once, and kept; the name beside it stays the player's.</summary>
public sealed class AvatarSelectionTests : IDisposable
{
    public void Dispose() => Localization.ApplySaved(Languages.EnglishName);

    /// <summary>
    /// The language is applied before the avatar screen opens, and the caption's size is read from
    /// the opened screen: 32 in English, 50 in Persian.
    /// </summary>
    [Theory]
    [InlineData(Languages.EnglishName, 32f)]
    [InlineData("Persian (Iran)", 50f)]
    public void PersianGivesTheBackCaptionItsOwnSize(string language, float size)
    {
        using var menu = MenuGame.Start();
        Localization.ApplySaved(language);
        menu.Click("CharacterSelectItemButton");
        menu.WaitFor<AvatarSelectionGUIItemsManager>();
        Assert.Equal(size, menu.Engine.Find("BackButtonText")!.GetComponent<UiText>()!.FontSize);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void ChoosingAnAvatarReturnsToTheMenuShowingItBesideThePlayersName(int index)
    {
        using var menu = MenuGame.Start();
        menu.Click("CharacterSelectItemButton");
        menu.WaitFor<AvatarSelectionGUIItemsManager>();
        menu.Click("Character" + index);
        var main = menu.WaitFor<MainScreenGUIItemsManager>(1f);

        // The expected picture comes from the game's own character list, so the test holds
        // whatever pictures that list has.
        var characters = menu.Engine.Find("HUDManager")!.GetComponent<CharacterSelectionManager>()!.characterselect;
        Assert.Equal("Player", menu.TextOf("CharacterName"));
        Assert.Same(characters[index].CharacterAvatar, main.CharacterSelectTexture!.Texture);
        // One flag is stored per character and just the chosen one may be 1: index 1 must give 0,
        // 1, 0 and zeros to the end, so a flag left on from an earlier choice fails here.
        Assert.Equal(Enumerable.Range(0, characters.Length).Select(i => i == index ? 1 : 0), Enumerable.Range(0, characters.Length).Select(i => menu.Engine.Store.GetInt("CharacterSelected" + i)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BackLeavesTheChoiceAsItWas(bool byKey)
    {
        using var menu = MenuGame.Start();
        // Read before the avatar screen opens, to compare with once the menu is back.
        var before = menu.TextOf("CharacterName");
        menu.Click("CharacterSelectItemButton");
        menu.WaitFor<AvatarSelectionGUIItemsManager>();
        Assert.NotNull(menu.Engine.Find("SelectedRing"));
        if (byKey)
        {
            menu.Host.PressKey(KeyCode.Escape);
        }
        else
        {
            menu.Click("BackButton");
        }

        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.Equal(before, menu.TextOf("CharacterName"));
    }
}
