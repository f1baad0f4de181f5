namespace Swish.Platform.Services;

/// <summary>The advertising service: rewarded videos, with a completion callback that tells whether to reward.</summary>
public interface IRewardedVideos
{
    /// <summary>True when a video can be shown now.</summary>
    bool IsReady { get; }

    /// <summary>Shows a video; <paramref name="completed"/> gets true when it was watched to the end, false when it was closed early or none was ready.</summary>
    void Show(Action<bool> completed);
}
