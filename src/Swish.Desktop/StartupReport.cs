using Swish.Game.Screens;
using Swish.Game.UI;
using Swish.Platform;

namespace Swish.Desktop;

/// <summary>Says once how long after launch the first frame and then the main menu were on screen, and the CPU spent until then on every thread: the figures start-up work is judged by.</summary>
/// <remarks>The first frame shows the loading screen; the main menu follows a frame or more later, once it is built, and settles when its items have come in.</remarks>
internal sealed class StartupReport(DateTime launched)
{
    private const string MainMenu = ScreenNames.MainMenu + "(Clone)";

    private bool firstShown;
    private bool menuShown;

    /// <summary>Whether the main menu has been on screen with its entrance done; work the start put off may begin.</summary>
    public bool MenuSettled { get; private set; }

    /// <summary>Call after each frame is on screen.</summary>
    public void FrameShown(Engine engine)
    {
        if (MenuSettled)
        {
            return;
        }

        if (menuShown)
        {
            if (engine.Find(MainMenu)?.GetComponent<GUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled })
            {
                MenuSettled = true;
                engine.Log.Write($"Start-up: the main menu settled {Since()}");
            }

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

    /// <summary>Says when the pictures the start put off until <see cref="MenuSettled"/> were painted, or why not; call once <paramref name="painting"/> has ended, on any thread.</summary>
    public void PutOffPicturesPainted(Engine engine, Task painting) => engine.Log.Write(painting.Exception is { } failure
        ? $"Pictures: painting ahead failed ({failure.GetBaseException().Message}); play paints what it needs as it shows it"
        : $"Start-up: the pictures put off until the menu settled were painted {Since()}");

    private string Since() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"{(DateTime.Now - launched).TotalMilliseconds:F0} ms after launch, {Environment.CpuUsage.TotalTime.TotalSeconds:F2} s of CPU");
}
