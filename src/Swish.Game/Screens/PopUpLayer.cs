using Swish.Game.UI;
using Swish.Platform;

namespace Swish.Game.Screens;

/// <summary>Opens one dialog over the current screen in a fresh copy of a pop-up layer template.</summary>
public static class PopUpLayer
{
    /// <summary>Makes a copy of layer <paramref name="layer"/> that shows only <paramref name="screen"/>; null (with a log line) when there is no such layer.</summary>
    public static ScreenManager? Show(Engine engine, string layer, string screen)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.Instantiate(layer)?.GetComponent<ScreenManager>() is not { } manager)
        {
            engine.Log.Write($"No pop-up layer {layer} to show {screen} in");
            return null;
        }

        manager.first = true;
        manager.LoadScreen(screen);
        return manager;
    }
}
