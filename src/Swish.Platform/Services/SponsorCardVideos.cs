using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Rewarded videos as the in-game sponsor card; ready when the settings allow it and no card is showing.</summary>
public sealed class SponsorCardVideos(Engine engine, ServiceSettings settings, Log log) : IRewardedVideos
{
    private SponsorArt? art;
    private SponsorCard? showing;

    /// <summary>Gives the card's words each time a card is shown, so they follow the player's language; English until the game sets it.</summary>
    public Func<SponsorCardCaptions> Captions { get; set; } = () => SponsorCardCaptions.English;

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

        showing = SponsorCard.Show(engine, art ??= new SponsorArt(), Captions(), settings.SponsorCardSeconds, settings.SponsorText, watched =>
        {
            showing = null;
            completed(watched);
        });
    }
}
