using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.UI;

/// <summary>A screen settles so soon after it appears that a player never has to tap twice, and takes taps half a second later.</summary>
public sealed class ScreenEntryTests
{
    /// <summary>Longest a screen of the game may take from its first frame until it takes clicks.</summary>
    private const float SettledWithin = 0.4f;

    public static TheoryData<string> Screens()
    {
        using var menu = MenuGame.Start();
        var names = new TheoryData<string>();
        // The loading screen hands over to the main menu at once; it never waits for a tap.
        foreach (var template in menu.Screens._GUIItmManagerArr!.Where(t => t.Name != ScreenNames.Loading))
        {
            names.Add(template.Name);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenOfTheGameSettlesWithinFourTenthsOfASecond(string screen)
    {
        using var menu = MenuGame.Start();
        menu.Screens.LoadScreen(screen);
        menu.Host.Step();
        var shown = menu.Shown!;
        Assert.Equal(screen + "(Clone)", shown.Name);

        var started = menu.Engine.Time.Time;
        Assert.True(menu.Host.StepUntil(() => shown.State == eGUI_ITEMS_MANAGER_STATE.Settled || shown.GameObject.IsDestroyed, 2f));
        Assert.False(shown.GameObject.IsDestroyed, $"{screen} left before it settled");
        Assert.InRange(menu.Engine.Time.Time - started, 0f, SettledWithin);
    }

    [Theory]
    [InlineData("English (United States)")]
    [InlineData("Persian (Iran)")]
    [InlineData("Spanish")]
    [InlineData("French")]
    [InlineData("Italian (Italy)")]
    [InlineData("German (Germany)")]
    public void EveryScreenFindsAllItsTextsInTheLanguagesTable(string language)
    {
        using var menu = MenuGame.Start();
        try
        {
            Localization.Choose(language);
            foreach (var template in menu.Screens._GUIItmManagerArr!)
            {
                menu.Screens.LoadScreen(template.Name);
                menu.Host.StepSeconds(0.5f);
            }

            Assert.DoesNotContain(menu.Engine.Log.Lines, l => l.StartsWith("Missing text", StringComparison.Ordinal));
        }
        finally
        {
            Localization.Choose(Languages.EnglishName);
        }
    }

    // The mode buttons of the main menu stand where the selection screen's back button comes: a second quick tap
    // meant for the menu must not go back, and a tap once the screen has been seen must.
    [Theory]
    [InlineData(0.1f, false)]
    [InlineData(GUIItemsManager.TapGuardSeconds + 0.05f, true)]
    public void ATapOnTheSelectionScreenCountsOnlyHalfASecondAfterItSettles(float afterSettling, bool goesBack)
    {
        using var menu = MenuGame.Start();
        menu.Click("TimeAttackButton");
        var selection = menu.WaitFor<Swish.Game.Screens.Menus.SelectionScreenGUIItemsManager>();
        menu.Host.StepSeconds(afterSettling);
        Assert.True(menu.Host.Click("BackButton"));
        menu.Host.Step();
        Assert.Equal(goesBack ? ScreenNames.MainMenu + "(Clone)" : selection.Name, menu.Shown!.Name);
    }
}
