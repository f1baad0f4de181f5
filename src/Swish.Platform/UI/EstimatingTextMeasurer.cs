namespace Swish.Platform.UI;

/// <summary>The headless measure: an average glyph width, so layouts and hit tests behave without a font.</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    /// <inheritdoc/>
    public (float Width, float Height) Measure(string text, float pixelSize, bool bold)
    {
        var lines = text.Split('\n');
        var widest = lines.Max(l => l.Length);
        var glyph = bold ? 0.62f : 0.56f;
        return (widest * pixelSize * glyph, lines.Length * pixelSize * 1.15f);
    }
}
