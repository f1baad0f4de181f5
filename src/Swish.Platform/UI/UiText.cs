using Swish.Platform.Rendering;

namespace Swish.Platform.UI;

/// <summary>A text label on the canvas, anchored at its position; its colour is its material's colour.</summary>
/// <remarks>
/// <see cref="FontSize"/> is in pixels of a 960-pixel-high screen and scales with the screen's height, and with
/// the object's scale y. Lines split at '\n'; a positive <see cref="WrapWidth"/> wraps words to that width.
/// </remarks>
public sealed class UiText : UiElement
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in reference pixels (of a 960-pixel-high screen).</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>Carries the text colour (<see cref="Material.Color"/>), which colour actions change.</summary>
    public Material Material { get; set; } = new("UiText", ShaderKind.Transparent);

    /// <summary>Which point of the text block stands at the position.</summary>
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>How lines line up.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Wrap width in viewport fractions of the screen width; 0 for no wrapping.</summary>
    public float WrapWidth { get; set; }

    /// <summary>Extra space between lines, as a fraction of the font size.</summary>
    public float LineSpacing { get; set; } = 0.15f;

    /// <summary>Draws a soft dark outline behind the glyphs, for text over busy pictures.</summary>
    public bool Shadow { get; set; }

    /// <summary>The text colour.</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    /// <summary>The lines <see cref="UiSystem.LinesOf"/> last made for this label, and what they were made for.</summary>
    internal List<string>? WrappedLines { get; set; }

    internal (string Text, float MaxWidth, float Size, bool Bold, ITextMeasurer Measurer) WrappedFor { get; set; }

    /// <summary>A factor on the font size that shrinks the text to fit its place; 1 by default.</summary>
    /// <remarks>Kept apart from <see cref="FontSize"/>, so whatever sets the size and whatever fits the text do not undo each other.</remarks>
    public float FitScale { get; set; } = 1f;

    /// <summary>Font size in pixels on the current screen, fitted (<see cref="FitScale"/>).</summary>
    public float PixelFontSize => FontSize * FitScale * (Engine.Screen.Height / 960f) * MathF.Abs(Transform.LossyScale.Y);

    /// <inheritdoc/>
    public override (float X, float Y, float Width, float Height) ViewportRect
    {
        get
        {
            var (width, height) = Engine.Ui.MeasureText(this);
            var w = width / Engine.Screen.Width;
            var h = height / Engine.Screen.Height;
            var p = ViewportPosition;
            var column = (int)Anchor % 3;
            var row = (int)Anchor / 3;
            var left = p.X - (w * column / 2f);
            var top = p.Y + (h * row / 2f);
            return (left, top - h, w, h);
        }
    }
}
