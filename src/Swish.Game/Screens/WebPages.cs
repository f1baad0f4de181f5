using Swish.Game.Localisation;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Screens;

/// <summary>Opens the game's configured web pages in the browser, and tells the player when one cannot be opened.</summary>
public static class WebPages
{
    /// <summary>The text key of the notice that a page could not be opened.</summary>
    public const string NotOpenedKey = "PageNotOpened";

    /// <summary>Opens <paramref name="url"/>; a page the browser does not take, or one not configured, shows a notice.</summary>
    public static void Open(Engine engine, string url)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Services.Urls.Open(url, opened =>
        {
            if (!opened)
            {
                ScreenNotice.Show(engine, Localization.Drawn(Localization.Tr(NotOpenedKey)));
            }
        });
    }
}
