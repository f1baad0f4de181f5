/*
 * Checks that a resize while a screen is open gives the same layout as opening that screen at the
 * new size. A test starts an arcade game through MenuGame, resizes the window and steps the host
 * so the change takes effect, then reads positions from the engine's UI elements. PausedAt gives
 * both the resized and the freshly opened pause screen, and Rect turns their places into
 * comparable pixels.
 */
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.UI;

/// <summary>A screen that is open while the window changes size looks as if it had been opened at the new size.</summary>
public sealed class ResizedScreenTests
{
    [Theory]
    [InlineData(1000, 500, 540, 960)]
    [InlineData(540, 960, 1000, 500)]
    [InlineData(540, 960, 720, 1600)]
    public void ThePauseScreenIsLaidOutAgainAfterAResize(int fromWidth, int fromHeight, int toWidth, int toHeight)
    {
        using var resized = PausedAt(fromWidth, fromHeight);
        resized.Engine.Screen.Resize(toWidth, toHeight);
        resized.Host.Step();
        using var fresh = PausedAt(toWidth, toHeight);

        foreach (var item in fresh.Shown!._menuItems)
        {
            // Single also fails the test when the resized screen has lost an item or holds two of
            // the same name.
            var same = resized.Shown!._menuItems.Single(i => i.Name == item.Name);
            Assert.Equal(Rect(fresh, item.Name), Rect(resized, same.Name));
        }
    }

    [Theory]
    [InlineData(1000, 500)]
    [InlineData(1280, 720)]
    [InlineData(540, 1200)]
    public void TheInPlayPauseButtonStaysRoundInAResizedWindow(int width, int height)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Engine.Screen.Resize(width, height);
        menu.Host.Step();

        var (_, _, w, h) = menu.Engine.Find("PauseBG")!.GetComponent<UiImage>()!.ViewportRect;
        // ViewportRect is in fractions of the window, so a round button has unequal fractions: in
        // 1000 by 500, a width of 0.05 and a height of 0.1 are both 50 pixels.
        Assert.Equal(w * width, h * height, 0.5f);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
    }

    [Fact]
    public void AResizeDuringTheEntryEndsItAndTheScreenStillTakesClicks()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Click("PauseBG");
        // Two frames are too few for the entry to finish, so the resize below lands in the middle
        // of it.
        menu.Host.Step(2);
        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Enter, menu.Shown!.State);
        menu.Engine.Screen.Resize(1000, 500);
        menu.Host.Step();

        Assert.Equal(eGUI_ITEMS_MANAGER_STATE.Settled, menu.Shown!.State);
        menu.Click("ResumeButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
    }

    private static MenuGame PausedAt(int width, int height)
    {
        // The resize comes before the pause click, so the pause screen opens at this size and
        // never sees a resize itself.
        var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.Engine.Screen.Resize(width, height);
        menu.Host.Step();
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        return menu;
    }

    /// <summary>The item's place on the window in whole pixels, as a player sees it.</summary>
    private static (int X, int Y, int Width, int Height) Rect(MenuGame menu, string name)
    {
        var item = menu.Engine.Find(name)!;
        // An item with a picture is measured by it, and one without by its text.
        var element = (UiElement?)item.GetComponent<UiImage>() ?? item.GetComponent<UiText>()!;
        var (x, y, w, h) = element.ViewportRect;
        var screen = menu.Engine.Screen;
        return ((int)MathF.Round(x * screen.Width), (int)MathF.Round(y * screen.Height), (int)MathF.Round(w * screen.Width), (int)MathF.Round(h * screen.Height));
    }
}
