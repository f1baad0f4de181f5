namespace Swish.Platform.UI;

/// <summary>Measures a text label in pixels with the host's real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="pixelSize"/>.</summary>
    (float Width, float Height) Measure(string text, float pixelSize, bool bold);
}
