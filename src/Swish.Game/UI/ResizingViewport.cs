using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Keeps its camera at the reference proportions by shrinking the viewport, with bars at the sides or at top and bottom.</summary>
/// <remarks>Re-evaluated every frame, so a resize is followed at once; <see cref="ratio"/> scales reference units to pixels.</remarks>
public sealed class ResizingViewport : Component
{
    public ViewportRect rect = ViewportRect.Full;
    public float ratio;
    public bool isTooWide;

    protected override void Start() => Measure();

    protected override void Update()
    {
        var (w, h, dw, dh) = Sizes();
        if (Measure())
        {
            var width = dw * ratio / w;
            if (rect.Width != width)
            {
                rect = new ViewportRect((1f - width) * 0.5f, 0f, width, 1f);
            }
        }
        else
        {
            isTooWide = false;
            if (rect.Height != dh * (ratio / h))
            {
                ratio = w / dw;
                var height = dh * ratio / h;
                rect = new ViewportRect(0f, (1f - height) * 0.5f, 1f, height);
            }
        }

        if (GetComponent<Camera>() is { } camera && camera.Rect != rect)
        {
            camera.Rect = rect;
        }
    }

    /// <summary>Sets the ratio from the width, or from the height when the screen is too wide (which it reports).</summary>
    private bool Measure()
    {
        var (w, h, dw, dh) = Sizes();
        ratio = w / dw;
        if (w / dw <= h / dh)
        {
            return false;
        }

        isTooWide = true;
        ratio = h / dh;
        return true;
    }

    private (float W, float H, float DW, float DH) Sizes()
    {
        var defaults = ResizingDefaultSizes.Instance(Engine);
        return (Engine.Screen.Width, Engine.Screen.Height, defaults.DefaultResolutionWidth, defaults.DefaultResolutionHeight);
    }
}
