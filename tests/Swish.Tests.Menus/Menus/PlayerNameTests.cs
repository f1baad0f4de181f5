/*
 * Tests follow the player's name through a running menu: typed into the settings field, written to
 * the store under "InputName" and read back on the main screen. Each test starts its own MenuGame,
 * and OpenName takes it to the settings screen and leaves the field in editing. A started game
 * names the player "Player", so the tests type six backspaces to empty the field before typing
 * another name.
 */
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Platform.Input;

namespace Swish.Tests.Menus;

/// <summary>The player's one name: typed on the settings screen, kept in the store, shown on the menu.</summary>
public sealed class PlayerNameTests
{
    [Fact]
    public void ANameTypedOnTheSettingsScreenIsKeptAndShownOnTheMenu()
    {
        using var menu = MenuGame.Start();
        Assert.Equal("Player", menu.TextOf("CharacterName"));
        var field = OpenName(menu);
        Assert.True(menu.Engine.Input.TextEditing);

        // The store is checked before Return is typed, because the name is kept while typing goes
        // on and not only when it ends. The "|" is the caret, which the label carries only during
        // editing.
        menu.Host.Type("\b\b\b\b\b\bMahsa");
        Assert.Equal("Mahsa|", menu.TextOf("PlayerNameText"));
        Assert.Equal("Mahsa", menu.Engine.Store.GetString("InputName"));
        menu.Host.Type("\n");
        Assert.False(field.IsEditing);
        Assert.False(menu.Engine.Input.TextEditing);
        Assert.Equal("Mahsa", menu.TextOf("PlayerNameText"));

        menu.Click("BackBG");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.Equal("Mahsa", menu.TextOf("CharacterName"));
        Assert.Equal("Mahsa", menu.Game.charactername);
    }

    [Fact]
    public void ALongNameIsDrawnSmallerToKeepItsRoomBesideTheAvatar()
    {
        using var menu = MenuGame.Start();
        OpenName(menu);
        menu.Host.Type("\b\b\b\b\b\b" + new string('W', 24) + "\n");
        menu.Click("BackBG");
        var main = menu.WaitFor<MainScreenGUIItemsManager>();

        // NameRoom is a width for a screen 960 high, so it is scaled by the real height before
        // comparing. The extra 0.5 allows for rounding in the measured width.
        var label = main.CharacterName!;
        Assert.Equal(new string('W', 24), label.Text);
        Assert.True(menu.Engine.Ui.MeasureText(label).Width <= MainScreenGUIItemsManager.NameRoom * menu.Engine.Screen.Height / 960f + 0.5f);
    }

    /// <summary>
    /// Control, direction and zero-width characters are dropped, and the 26 letters are cut to 24,
    /// ending at X. One backspace removes the whole ball emoji, although it is two chars in a C#
    /// string.
    /// </summary>
    [Theory]
    [InlineData("Ann\u0007", "Ann")]
    [InlineData("Ann\u202E", "Ann")]
    [InlineData("Ann\u200B", "Ann")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOPQRSTUVWX")]
    [InlineData("José 🏀\b", "José ")]
    [InlineData("مهسا", "مهسا")]
    public void TheFieldTakesOnlyWhatTheServerWouldTake(string typed, string kept)
    {
        using var menu = MenuGame.Start();
        var field = OpenName(menu);
        menu.Host.Type("\b\b\b\b\b\b");
        menu.Host.Type(typed);

        Assert.Equal(kept, field.Text);
        // The field keeps a trailing space so that typing can go on, but the store gets the
        // trimmed name: "José " is kept as "José".
        Assert.Equal(kept.Trim(), menu.Engine.Store.GetString("InputName"));
    }

    [Fact]
    public void InPersianTheCaretStandsLeftOfTheName()
    {
        using var menu = MenuGame.Start();
        try
        {
            Localization.ApplySaved("Persian (Iran)");
            OpenName(menu);
            menu.Host.Type("\b\b\b\b\b\bمهسا");
            menu.Host.Step(20);
            Assert.Equal("|" + Localization.Drawn("مهسا"), menu.TextOf("PlayerNameText"));
        }
        finally
        {
            // The language is set through static calls and so outlives this menu. Without the
            // reset, later tests would read Persian texts.
            Localization.ApplySaved(Languages.EnglishName);
        }
    }

    [Fact]
    public void ANameLeftEmptyGoesBackToTheOneKept()
    {
        using var menu = MenuGame.Start();
        var field = OpenName(menu);
        // Three spaces trim to nothing, so the store keeps "Player" while the field is blank. Only
        // ending the edit puts the kept name back into the field.
        menu.Host.Type("\b\b\b\b\b\b   ");
        Assert.Equal("Player", menu.Engine.Store.GetString("InputName"));

        menu.Host.Type("\n");
        Assert.Equal("Player", field.Text);
        Assert.Equal("Player", menu.TextOf("PlayerNameText"));
    }

    [Fact]
    public void WhileTypingTheBackKeyEndsTheTypingAndOnlyThenLeavesTheScreen()
    {
        using var menu = MenuGame.Start();
        var field = OpenName(menu);
        menu.Host.Type("!");

        menu.Host.PressKey(KeyCode.Escape);
        Assert.False(field.IsEditing);
        Assert.IsType<SettingsScreenGUIItemsManager>(menu.Shown);
        Assert.Equal("Player!", menu.Engine.Store.GetString("InputName"));

        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.Equal("Player!", menu.TextOf("CharacterName"));
    }

    [Fact]
    public void APressOffTheFieldEndsTheTyping()
    {
        using var menu = MenuGame.Start();
        var field = OpenName(menu);
        menu.Host.Click("VersionText");
        Assert.False(field.IsEditing);
        // Once editing has ended, typed characters must no longer reach the field, so the "x" is
        // lost.
        menu.Host.Type("x");
        Assert.Equal("Player", field.Text);
    }

    /// <summary>
    /// Goes through the settings pop-up to the full settings screen and clicks the name field. It
    /// returns the field only after checking that it is being edited, since the callers type at
    /// once.
    /// </summary>
    private static TextField OpenName(MenuGame menu)
    {
        menu.Click("SettingButton");
        menu.Click("MoreSettings");
        var settings = menu.WaitFor<SettingsScreenGUIItemsManager>();
        menu.Click("PlayerNameField");
        Assert.True(settings.PlayerName!.IsEditing);
        return settings.PlayerName;
    }
}
