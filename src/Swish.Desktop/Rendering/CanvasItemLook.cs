/*
 * Holds one canvas item's drawn state as a value, so CanvasLook can compare this frame's list with
 * the last and CanvasCache can keep its picture when they match. Whatever CanvasRenderer newly
 * reads from an item must be added here too, or a change in it would leave the old picture on
 * screen.
 */
using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.UI;
using EngineTexture = Swish.Platform.Rendering.Texture2D;

namespace Swish.Desktop.Rendering;

/// <summary>Everything the canvas renderer reads of one item to draw it: two equal looks draw the same pixels.</summary>
internal readonly record struct CanvasItemLook(
    UiElement Item,
    (float X, float Y, float Width, float Height) Rect,
    Vector2 Anchor,
    Quaternion Rotation,
    Color Color,
    EngineTexture? Texture,
    int TextureVersion,
    (float X, float Y, float Width, float Height) Uv,
    bool PreserveAspect,
    string? Text,
    float FontSize,
    bool Bold,
    TextAlignment Alignment,
    bool Shadow,
    float WrapWidth,
    float LineSpacing)
{
    /// <summary>
    /// Fields a kind of item does not use get constants, so they cannot cause a difference. The
    /// version beside the texture reports new contents in the same object.
    /// </summary>
    public static CanvasItemLook Of(UiElement item) => item switch
    {
        UiImage image => new(image, image.ViewportRect, image.ViewportPosition, image.Transform.Rotation, image.Color, image.Texture,
            image.Texture?.Version ?? 0, image.UvRect, image.PreserveAspect, null, 0f, false, default, false, 0f, 0f),
        UiText label => new(label, label.ViewportRect, label.ViewportPosition, label.Transform.Rotation, label.Color, null, 0, default,
            false, label.Text, label.PixelFontSize, label.Bold, label.Alignment, label.Shadow, label.WrapWidth, label.LineSpacing),
        _ => new(item, item.ViewportRect, item.ViewportPosition, item.Transform.Rotation, default, null, 0, default, false, null, 0f, false, default, false, 0f, 0f),
    };
}
