using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Online;

/// <summary>Watches a server board row's replay as a kept one is watched: fetched, read by the replay reader, then opened.</summary>
/// <remarks>
/// One fetch at a time: taps while one is on the way wait for nothing. The file goes to one place in the data folder,
/// <see cref="FileName"/>, which holds only the last one fetched; the player's own replays, progress and boards are not
/// touched. A fetch that fails or a file the reader refuses shows a notice and opens nothing.
/// </remarks>
public sealed class ServerReplayWatch(Engine engine)
{
    /// <summary>Where in the data folder a fetched replay is kept while it is watched.</summary>
    public const string FileName = "server-replay" + ReplayFormat.Extension;

    /// <summary>True while a replay is on its way.</summary>
    public bool Fetching { get; private set; }

    /// <summary>Fetches the replay at <paramref name="url"/> through the game's web requests and opens it when it reads.</summary>
    public void Watch(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (Fetching)
        {
            return;
        }

        Fetching = true;
        engine.Services.Web.GetBytes(url, result =>
        {
            Fetching = false;
            Open(url, result);
        });
    }

    private void Open(string url, WebResult result)
    {
        // The web requests have logged why a fetch failed.
        if (!result.Succeeded)
        {
            ScreenNotice.Show(engine, Localization.TrDrawn("ReplayNotFetched"));
            return;
        }

        if (ReplayReader.Read(result.Bytes).Problem is { } problem)
        {
            engine.Log.Write($"The replay from {url} is refused: {problem}");
            ScreenNotice.Show(engine, Localization.TrDrawn("ReplayRefused"));
            return;
        }

        var path = Path.Combine(engine.Options.ResolvedDataDirectory, FileName);
        try
        {
            ReplayFiles.Write(path, result.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"Cannot keep the replay from {url} to watch it: {e.Message}");
            ScreenNotice.Show(engine, Localization.TrDrawn("ReplayNotFetched"));
            return;
        }

        ReplayActions.Watch(engine, path);
    }
}
