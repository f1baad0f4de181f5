using Swish.Game.Economy;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Online;

/// <summary>The rewarded videos as the game shows them: each advertisement closed is counted in "AdClose" and may start the attribution services.</summary>
/// <remarks>The sponsor card's end, watched or closed early, is the advertisement being closed. A video that was never shown counts nothing.</remarks>
public sealed class AdvertisingWrapper(Engine engine, IRewardedVideos videos) : IRewardedVideos
{
    /// <summary>The videos shown.</summary>
    public IRewardedVideos Inner { get; } = videos;

    /// <inheritdoc/>
    public bool IsReady => Inner.IsReady;

    /// <inheritdoc/>
    public void Show(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        if (!Inner.IsReady)
        {
            Inner.Show(completed);
            return;
        }

        Inner.Show(watched =>
        {
            engine.Store.SetInt(SaveKeys.AdClose, Saturating.Add(engine.Store.GetInt(SaveKeys.AdClose), 1));
            AttributionTriggers.Of(engine)?.AttributionStart();
            completed(watched);
        });
    }
}
