using Swish.Game.Screens;
using Swish.Game.Screens.Menus;
using Swish.Game.UI.Style;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>Each count-down number stands out against the court from the moment it shows.</summary>
public sealed class CountdownLegibilityTests
{
    [Theory]
    [InlineData(ScreenNames.CountDown3)]
    [InlineData(ScreenNames.CountDown2)]
    [InlineData(ScreenNames.CountDown1)]
    public void TheNumberShowsInFullWhiteFromItsFirstFrame(string screen)
    {
        using var menu = MenuGame.Start();
        menu.Click("TimeAttackButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
        Assert.True(menu.Host.StepUntil(() => menu.Shown?.Name == screen + "(Clone)" && Number(menu) is { IsVisible: true }, 5f));

        // Through its pop, whenever the number is drawn it is drawn in full.
        for (var frame = 0; frame < 15; frame++)
        {
            if (Number(menu) is { IsVisible: true } number)
            {
                Assert.Equal(UiPalette.Ink, number.Color);
            }

            menu.Host.Step();
        }
    }

    private static UiText? Number(MenuGame menu) => menu.Engine.Find("CountDownText")?.GetComponent<UiText>();
}
