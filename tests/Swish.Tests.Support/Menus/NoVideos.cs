using Swish.Platform.Services;

namespace Swish.Tests.Menus;

/// <summary>A rewarded-video service that never has a video.</summary>
internal sealed class NoVideos : IRewardedVideos
{
    public bool IsReady => false;

    public int Shown { get; private set; }

    public void Show(Action<bool> completed)
    {
        Shown++;
        completed(false);
    }
}
