using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.UI;

/// <summary>Base of the canvas items: placed by their object's world position in viewport fractions (0 to 1, y up).</summary>
/// <remarks>The position's z orders items: higher z is drawn later, on top, and is hit first.</remarks>
public abstract class UiElement : Component
{
    /// <summary>The item's anchor point in viewport fractions.</summary>
    public Vector2 ViewportPosition
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Drawing order: the world z of the item.</summary>
    public float Depth => Transform.Position.Z;

    /// <summary>The rectangle the item covers, in viewport fractions: left, bottom, width, height.</summary>
    public abstract (float X, float Y, float Width, float Height) ViewportRect { get; }

    /// <summary>True when the item is drawn: enabled, on an active object.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>True when viewport point <paramref name="point"/> lies inside <see cref="ViewportRect"/>.</summary>
    public bool Contains(Vector2 point)
    {
        var (x, y, w, h) = ViewportRect;
        return point.X >= x && point.X <= x + w && point.Y >= y && point.Y <= y + h;
    }
}
