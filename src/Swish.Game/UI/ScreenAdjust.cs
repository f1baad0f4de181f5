using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Widens or narrows an orthographic camera's view to the screen's proportions, once, when it is created.</summary>
/// <remarks>A screen narrower than 3:4 sees more vertically; a wider one sees less.</remarks>
public sealed class ScreenAdjust : Component
{
    public float mfOriginalScreenRatio = 0.75f;
    public float mfMultiplier = 1f;

    protected override void Awake()
    {
        mfMultiplier = (float)Engine.Screen.Width / Engine.Screen.Height / mfOriginalScreenRatio;
        if (GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize /= mfMultiplier;
        }
    }
}
