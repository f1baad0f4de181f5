using Swish.Platform.Services;

namespace Swish.Tests.Shop;

/// <summary>A rewarded-video service whose videos are watched to the end at once.</summary>
internal sealed class InstantVideos : IRewardedVideos
{
    public bool IsReady => true;

    public int Shown { get; private set; }

    public void Show(Action<bool> completed)
    {
        Shown++;
        completed(true);
    }
}
