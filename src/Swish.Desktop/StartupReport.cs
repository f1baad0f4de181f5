using Swish.Game.Screens;
using Swish.Platform;

namespace Swish.Desktop;

/// <summary>Says once how long after launch the first frame and then the main menu were on screen, and the CPU spent until then on every thread: the figures start-up work is judged by.</summary>
/// <remarks>The first frame shows the loading screen; the main menu follows a frame or more later, once it is built.</remarks>
internal sealed class StartupReport(DateTime launched)
{
    private const string MainMenu = ScreenNames.MainMenu + "(Clone)";

    private bool firstShown;
    private bool menuShown;

    /// <summary>Call after each frame is on screen.</summary>
    public void FrameShown(Engine engine)
    {
        if (menuShown)
        {
            return;
        }

        if (!firstShown)
        {
            firstShown = true;
            engine.Log.Write($"Start-up: the first frame was on screen {Since()}");
        }

        if (engine.Find(MainMenu) is not null)
        {
            menuShown = true;
            engine.Log.Write($"Start-up: the main menu was on screen {Since()}");
        }
    }

    private string Since() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"{(DateTime.Now - launched).TotalMilliseconds:F0} ms after launch, {Environment.CpuUsage.TotalTime.TotalSeconds:F2} s of CPU");
}
