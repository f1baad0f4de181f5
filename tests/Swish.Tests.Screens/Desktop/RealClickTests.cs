using Swish.Game.Economy;
using Swish.Platform.Diagnostics;
using Swish.Tests.App;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Desktop;

/// <summary>The program in a real window on a virtual display, clicked with a real mouse (xdotool) as a player would click it.</summary>
// One real window at a time: two drawn in software at once slow each other until typed keys are lost.
[Collection(nameof(RealWindow))]
public sealed class RealClickTests(ITestOutputHelper output)
{
    private const int Coins = 10000;

    // Pixels of the 540 x 960 window: where the continue offer's GET NOW stands (the game over screen's BUY comes
    // up under it), and the buy question's answers.
    private static readonly (int X, int Y) GetNow = (372, 598);
    private static readonly (int X, int Y) Yes = (170, 535);
    private static readonly (int X, int Y) No = (370, 535);

    [Fact]
    public void TapsMeantForTheScreenBeforeBuyNothingAndBuyAsksBeforeItPays()
    {
        if (!RealWindow.CanRun)
        {
            output.WriteLine("Not run: no Xvfb or xdotool for a virtual display and a mouse");
            return;
        }

        using var folder = new TempFolder();
        RealWindow.WithStore(folder.Path, store =>
        {
            store.SetInt(SaveKeys.TotalAvailableCoin, Coins);
            store.SetInt(SaveKeys.OneTimeAddCoins, 1);
        });
        using var display = VirtualDisplay.Start("640x1024x24");

        // A Challenges stage left unplayed ends on the game over screen without a continue offer.
        using var game = RealWindow.Start(display, folder.Path, "--clicks", "ChallengeButton,PlayButton,PlayButton");
        try
        {
            var window = RealWindow.Window(display);
            var log = Path.Combine(folder.Path, Log.DefaultFileName);
            Assert.True(RealTime.WaitFor(() => RealWindow.Logged(log, "Session over"), 90), "the stage never ended");
            var owned = RealWindow.ReadInt(folder.Path, SaveKeys.BallCount);

            // A finger still tapping where GET NOW was: its taps reach the game over screen as it comes in.
            Assert.True(RealTime.WaitFor(() => RealWindow.Logged(log, "A tap on BuyNowBtn began before its screen was ready"), 10, () => RealWindow.Tap(display, window, GetNow)), "no tap reached the coming game over screen");
            Thread.Sleep(1500);
            Assert.Equal(Coins, RealWindow.ReadInt(folder.Path, SaveKeys.TotalAvailableCoin));

            // Read, then BUY: it asks; no keeps the coins.
            RealWindow.Tap(display, window, GetNow);
            Thread.Sleep(1500);
            RealWindow.Tap(display, window, No);
            Thread.Sleep(1500);
            Assert.Equal(Coins, RealWindow.ReadInt(folder.Path, SaveKeys.TotalAvailableCoin));
            Assert.Equal(owned, RealWindow.ReadInt(folder.Path, SaveKeys.BallCount));

            // Yes pays.
            RealWindow.Tap(display, window, GetNow);
            Thread.Sleep(1500);
            RealWindow.Tap(display, window, Yes);
            Assert.True(RealTime.WaitFor(() => RealWindow.ReadInt(folder.Path, SaveKeys.BallCount) == owned + 1, 5), "yes bought nothing");
            Assert.InRange(RealWindow.ReadInt(folder.Path, SaveKeys.TotalAvailableCoin), 0, Coins - 1);
        }
        finally
        {
            RealWindow.Stop(game);

            output.WriteLine(File.Exists(Path.Combine(folder.Path, Log.DefaultFileName)) ? File.ReadAllText(Path.Combine(folder.Path, Log.DefaultFileName)) : "no log");
        }
    }
}
