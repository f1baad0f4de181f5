/*
 * Boots the game on a bare headless host, with and without a sound device, and looks for the
 * notice on the first screen. It then leaves the main menu and returns to it, to show that the
 * notice belongs to the start and not to the menu.
 */
using Swish.Game;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Platform.UI;

namespace Swish.Tests.Menus;

/// <summary>Without a sound device the player is told once, instead of switches that seem to play sound.</summary>
public sealed class NoSoundDeviceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMissingSoundDeviceIsToldOnceAtStart(bool noDevice)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        // Set between creating the host and booting the game, because the notice is decided during
        // the start.
        host.Engine.Audio.NoDevice = noDevice;
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--seed", "1"]));
        host.Step(3);

        var notice = host.Engine.Find(ScreenNotice.TextName)?.GetComponent<UiText>();
        Assert.Equal(noDevice, notice is not null);
        if (noDevice)
        {
            Assert.Equal(Localization.Tr("NoSoundDevice"), notice!.Text);
        }

        // Back on the main menu later, nothing is told again.
        Assert.True(host.StepUntil(() => host.Engine.Find(ScreenNotice.ObjectName) is null, 10f));
        var screens = host.Engine.Find("ScreenManager")!.GetComponent<ScreenManager>()!;
        screens.LoadScreen("SelectionScreen");
        host.StepSeconds(0.5f);
        screens.LoadScreen("MainMenu_1");
        host.StepSeconds(1f);
        // Makes sure the main menu really is back, otherwise the missing notice below would prove
        // nothing.
        Assert.IsType<MainScreenGUIItemsManager>(screens.mcurGUIItemsManager);
        Assert.Null(host.Engine.Find(ScreenNotice.ObjectName));
    }
}
