using Swish.Platform.Scene;

namespace Swish.Game.UI.Style;

/// <summary>Keeps the interface art's scale with the window's height, so that screens opened after the window grew are painted sharp, not enlarged.</summary>
public sealed class UiArtScaleFollower : Component
{
    private int height;

    protected override void Update()
    {
        if (Engine.Screen.Height != height)
        {
            height = Engine.Screen.Height;
            UiArt.PaintFor(height);
        }
    }
}
