using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Online;

/// <summary>The pieces cells and masks are made of: pictures and labels placed in reference pixels from their parent.</summary>
/// <remarks>These labels are not screen items, so nothing shapes their text: give them Persian already shaped.</remarks>
internal static class CellParts
{
    public static GameObject Image(GameObject parent, string name, Vector2 offset, Vector2 size, Texture2D? texture, Color tint, float z)
    {
        var units = new CanvasUnits(parent.Engine);
        var item = parent.Engine.CreateObject(name, parent.Transform);
        item.Transform.LocalPosition = units.Offset(offset.X, offset.Y, z);
        item.Transform.LocalScale = units.Size(size.X, size.Y);
        var image = item.AddComponent<UiImage>();
        image.Texture = texture;
        image.Color = tint;
        return item;
    }

    public static UiText Label(GameObject parent, string name, Vector2 offset, float fontSize, Color color, TextAnchor anchor, bool bold = true)
    {
        var item = parent.Engine.CreateObject(name, parent.Transform);
        item.Transform.LocalPosition = new CanvasUnits(parent.Engine).Offset(offset.X, offset.Y, 0.2f);
        var label = item.AddComponent<UiText>();
        ScreenBuilder.Style(label, fontSize, bold, anchor);
        label.Color = color;
        return label;
    }

    /// <summary><paramref name="offset"/> from the middle of a row laid out left to right, mirrored when the texts read right to left, so the row starts on the right.</summary>
    public static Vector2 Along(Vector2 offset) => ScreenBuilder.Along(offset, 0f);

    /// <summary>The tint that shows <paramref name="color"/> itself on a picture without a texture: the canvas doubles tints.</summary>
    public static Color Solid(Color color) => color * 0.5f;

    /// <summary>A faint band behind a row, so rows read apart.</summary>
    public static void Band(GameObject cell, Vector2 size) =>
        Image(cell, "Band", Vector2.Zero, UiArt.Padded(size), UiArt.Button(ButtonStyle.Quiet, size, 16f), new Color(0.5f, 0.5f, 0.5f, 0.2f), 0f);
}
