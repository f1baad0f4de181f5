using System.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Platform.Services;

/// <summary>Builds the plain canvas pieces the services' own overlays are made of.</summary>
internal static class CanvasParts
{
    /// <summary>A rectangle that shows <paramref name="color"/> as given (the canvas doubles an image's tint).</summary>
    public static UiImage Panel(GameObject parent, string name, Vector3 centre, Vector2 size, Color color)
    {
        var obj = parent.Engine.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = centre;
        obj.Transform.LocalScale = new Vector3(size, 1f);
        var image = obj.AddComponent<UiImage>();
        image.Color = color * 0.5f;
        return image;
    }

    public static UiText Label(GameObject parent, string name, Vector3 position, string text, float fontSize, Color color)
    {
        var obj = parent.Engine.CreateObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }
}
