namespace Swish.Platform.Rendering;

/// <summary>A text label standing in the 3D scene, facing along its object's -z axis (towards a camera behind it).</summary>
/// <remarks>Glyph height in world units is <see cref="CharacterSize"/> x <see cref="FontSize"/> / 10.</remarks>
public sealed class TextMesh : Scene.Component
{
    /// <summary>The text; lines split at '\n'.</summary>
    public string Text { get; set; } = "";

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Font size in points; sets the glyph resolution and, with <see cref="CharacterSize"/>, the height.</summary>
    public int FontSize { get; set; } = 10;

    /// <summary>World size of one point of font size, times ten; 0.1 by default.</summary>
    public float CharacterSize { get; set; } = 0.1f;

    /// <summary>Which point of the block stands at the object's position.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>How lines line up.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Drawn over everything else in the view, never hidden by what stands in front: for a label that belongs to the screen more than to the scene.</summary>
    public bool OnTop { get; set; }
}
