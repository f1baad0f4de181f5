using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Rewarded videos as the in-game sponsor card; ready when the settings allow it and no card is showing.</summary>
public sealed class SponsorCardVideos(Engine engine, ServiceSettings settings, Log log) : IRewardedVideos
{
    private SponsorArt? art;
    private SponsorCard? showing;

    /// <inheritdoc/>
    public bool IsReady => settings.VideosReady && showing is null;

    /// <inheritdoc/>
    public void Show(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (!IsReady)
        {
            log.Write("No rewarded video is ready");
            engine.Completions.Post(() => completed(false));
            return;
        }

        showing = SponsorCard.Show(engine, art ??= new SponsorArt(), settings.SponsorCardSeconds, settings.SponsorText, watched =>
        {
            showing = null;
            completed(watched);
        });
    }
}
