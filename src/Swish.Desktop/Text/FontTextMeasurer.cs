using Raylib_cs;
using Swish.Platform.UI;

namespace Swish.Desktop.Text;

/// <summary>Measures canvas text with the fonts it is drawn with, so layout and hit tests match what is seen.</summary>
internal sealed class FontTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    /// <summary>Height of a line as a multiple of the font size, as the canvas lays lines out by default.</summary>
    public const float LineHeight = 1.15f;

    /// <inheritdoc/>
    public (float Width, float Height) Measure(string text, float pixelSize, bool bold)
    {
        var font = fonts.Get(bold, pixelSize, text);
        var widest = 0f;
        var lines = 0;
        foreach (var line in text.Split('\n'))
        {
            widest = MathF.Max(widest, LineWidth(font, line, pixelSize));
            lines++;
        }

        return (widest, lines * pixelSize * LineHeight);
    }

    /// <summary>Width in pixels of one line of text in <paramref name="font"/> at <paramref name="pixelSize"/>.</summary>
    public static float LineWidth(Font font, string line, float pixelSize) =>
        line.Length == 0 ? 0f : Raylib.MeasureTextEx(font, line, pixelSize, 0f).X;
}
