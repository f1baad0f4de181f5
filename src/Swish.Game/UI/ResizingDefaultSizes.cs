using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>The reference screen size that <see cref="ResizingViewport"/> keeps the proportions of.</summary>
public sealed class ResizingDefaultSizes : Component
{
    public float DefaultResolutionWidth = 735f;
    public float DefaultResolutionHeight = 550f;

    /// <summary>The scene's instance; made on an object "ResizingDefaultSizes" kept across scenes when there is none.</summary>
    public static ResizingDefaultSizes Instance(Engine engine)
    {
        if (engine.FindComponent<ResizingDefaultSizes>() is { } found)
        {
            return found;
        }

        var holder = engine.CreateObject("ResizingDefaultSizes");
        holder.KeepAcrossScenes = true;
        return holder.AddComponent<ResizingDefaultSizes>();
    }
}
