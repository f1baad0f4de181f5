using Swish.Platform.Rendering;

namespace Swish.Platform.UI;

/// <summary>A picture on the canvas, centred on its position, sized by its object's scale in viewport fractions.</summary>
/// <remarks>
/// The drawn colour is texture x 2 x <see cref="Color"/>, so the default tint (0.5, 0.5, 0.5, 0.5) shows the
/// texture as it is. A scale of (1, 1) covers the whole screen.
/// </remarks>
public sealed class UiImage : UiElement
{
    /// <summary>The picture; a plain rectangle of the tint when null.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The tint; (0.5, 0.5, 0.5, 0.5) is neutral.</summary>
    public Color Color { get; set; } = Color.NeutralTint;

    /// <summary>The part of the texture shown, in texture fractions: left, top, width, height.</summary>
    public (float X, float Y, float Width, float Height) UvRect { get; set; } = (0f, 0f, 1f, 1f);

    /// <summary>Keep the texture's aspect ratio inside the rectangle (letterboxed) instead of stretching.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>True when the picture is drawn fully opaque over the whole screen, square to it, so nothing behind it shows.</summary>
    public bool CoversScreen
    {
        get
        {
            if (!IsVisible || PreserveAspect || Color.A < 0.5f || Transform.Rotation != System.Numerics.Quaternion.Identity
                || (Texture is { } texture && !texture.IsOpaque))
            {
                return false;
            }

            var (x, y, w, h) = ViewportRect;
            return x <= 0f && y <= 0f && x + w >= 1f && y + h >= 1f;
        }
    }

    /// <inheritdoc/>
    public override (float X, float Y, float Width, float Height) ViewportRect
    {
        get
        {
            var p = ViewportPosition;
            var s = Transform.LossyScale;
            var w = MathF.Abs(s.X);
            var h = MathF.Abs(s.Y);
            return (p.X - (w / 2f), p.Y - (h / 2f), w, h);
        }
    }
}
