/*
 * Checks the pixel size of the logo's texture, not its place on the screen, for windows of several
 * sizes. One test boots straight into a given size; the other enlarges the window of a running
 * game.
 */
using Swish.Game;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.UI;

namespace Swish.Tests.UI;

public sealed class UiArtScaleTests
{
    /// <summary>
    /// The numbers fit the smaller of width/540 and height/960, rounded up to a half step and at
    /// least 1. For 1000x1000 that is 1.04, so 1.5, and 170 becomes 255; 300x480 stays at 170.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 170)]
    [InlineData(1080, 1920, 340)]
    [InlineData(720, 1280, 255)]
    [InlineData(1000, 1000, 255)]
    [InlineData(300, 480, 170)]
    public void TheMenuArtIsPaintedInTheScreensOwnPixels(int width, int height, int logoPixels)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 }, width, height);
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--seed", "1"]));
        host.Step();

        // The loading screen's ball, 170 reference pixels across.
        var logo = host.Engine.Find("Logo")!.GetComponent<UiImage>()!.Texture!;
        Assert.Equal((logoPixels, logoPixels), (logo.Width, logo.Height));
    }

    [Fact]
    public void AScreenOpenedAfterTheWindowGrewIsPaintedForItsNewSize()
    {
        using var menu = Menus.MenuGame.Start();
        Assert.Equal(124, Logo(menu).Width);
        menu.Engine.Screen.Resize(1080, 1920);
        menu.Host.Step();
        // Leaving for the statistics and coming back opens the main screen anew at the doubled
        // size, so 124 becomes 248.
        menu.Click("StatsButton");
        menu.WaitFor<Game.Screens.Menus.StatsScreenGUIItemsManager>();
        menu.Host.PressKey(Platform.Input.KeyCode.Escape);
        menu.WaitFor<Game.Screens.Menus.MainScreenGUIItemsManager>();
        Assert.Equal(248, Logo(menu).Width);
    }

    private static Platform.Rendering.Texture2D Logo(Menus.MenuGame menu) => menu.Engine.Find("Logo")!.GetComponent<UiImage>()!.Texture!;
}
