using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Scroll;

/// <summary>Hides the pictures and texts among its object's children whose centre lies outside a band of the screen's width.</summary>
/// <remarks>
/// A sideways paging list keeps its other pages beside the one shown; on a screen wider than the layout's column they
/// would show at the sides. Items it hid come back when they enter the band; items hidden by anything else are left alone.
/// </remarks>
public sealed class ColumnClip : Component
{
    private readonly HashSet<UiElement> clipped = [];

    /// <summary>The left edge of the band, in viewport fractions.</summary>
    public float Left { get; set; }

    /// <summary>The right edge of the band, in viewport fractions.</summary>
    public float Right { get; set; } = 1f;

    protected override void LateUpdate()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            var x = child.Transform.Position.X;
            var inside = x >= Left && x <= Right;
            Clip(child.GetComponent<UiImage>(), inside);
            Clip(child.GetComponent<UiText>(), inside);
        }
    }

    private void Clip(UiElement? item, bool inside)
    {
        if (item is null)
        {
            return;
        }

        if (!inside && item.Enabled)
        {
            item.Enabled = false;
            clipped.Add(item);
        }
        else if (inside && clipped.Remove(item))
        {
            item.Enabled = true;
        }
    }
}
