using Swish.Game.Economy;
using Swish.Platform.Diagnostics;
using Swish.Tests.App;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Desktop;

/// <summary>The name field in a real window, typed into with a real keyboard (xdotool) as a player types.</summary>
// One real window at a time: two drawn in software at once slow each other until typed keys are lost.
[Collection(nameof(RealWindow))]
public sealed class RealTypingTests(ITestOutputHelper output)
{
    [Fact]
    public void ANameTypedWithTheKeyboardIsKeptAndBackspaceDeletesInsteadOfGoingBack()
    {
        if (!RealWindow.CanRun)
        {
            output.WriteLine("Not run: no Xvfb or xdotool for a virtual display and a keyboard");
            return;
        }

        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start("640x1024x24");
        using var game = RealWindow.Start(display, folder.Path, "--clicks", "SettingButton,MoreSettings,PlayerNameField");
        try
        {
            var window = RealWindow.Window(display);

            // Keys typed before the field has the keyboard go nowhere; the first one it takes shows in the store.
            Assert.True(
                RealTime.WaitFor(() => RealWindow.ReadString(folder.Path, SaveKeys.InputName) == "Playerx", 30, () => RealWindow.Run(display, "type", "--window", window, "x")),
                "the name field never took a key");

            RealWindow.Run(display, "key", "--window", window, "--delay", "80", "BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace", "BackSpace");
            // Letters on the virtual keyboard's map only: xdotool types any other by remapping a key for a moment,
            // and under load the window reads that key after the map is back, so the letter is lost. The typed
            // text's path is the same for every letter; the headless tests type Persian and accented names.
            RealWindow.Run(display, "type", "--window", window, "--delay", "80", "Zoe 2");

            // A backspace and a digit at once reach the window in one frame, in two queues; the digit comes after.
            RealWindow.Run(display, "key", "--window", window, "--delay", "0", "BackSpace", "3");
            RealWindow.Run(display, "key", "--window", window, "Return");

            Assert.True(RealTime.WaitFor(() => RealWindow.ReadString(folder.Path, SaveKeys.InputName) == "Zoe 3", 10), $"the name is {RealWindow.ReadString(folder.Path, SaveKeys.InputName)}");
            Assert.False(game.HasExited);
        }
        finally
        {
            RealWindow.Stop(game);
            var log = Path.Combine(folder.Path, Log.DefaultFileName);
            output.WriteLine(File.Exists(log) ? File.ReadAllText(log) : "no log");
        }
    }
}
