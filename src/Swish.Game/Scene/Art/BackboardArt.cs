using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>The backboard's face: pale glass with a red border and the painted target square above the ring.</summary>
internal static class BackboardArt
{
    public const int Width = 384;

    public const int Height = 256;

    /// <summary>Paints a board whose image spans its face; the square's bottom edge sits <paramref name="squareBottom"/> of the height from the top.</summary>
    public static ImageBuilder Picture(float squareBottom)
    {
        var squareWidth = Width * 0.38f;
        var squareHeight = Height * 0.36f;
        var bottom = (int)(Height * squareBottom);
        var image = new ImageBuilder(Width, Height)
            .LinearGradient(new(0f, 0f), new(Width * 0.3f, Height), new Color(0.96f, 0.98f, 1f), new Color(0.82f, 0.88f, 0.95f))
            .Noise(new ValueNoise(41), 16, 8, 0.03f)
            .StrokeRect(0, 0, Width, Height, 12, new Color(0.85f, 0.12f, 0.1f))
            .StrokeRect(12, 12, Width - 24, Height - 24, 3, new Color(1f, 1f, 1f, 0.8f))
            .StrokeRect((int)((Width - squareWidth) / 2f), bottom - (int)squareHeight, (int)squareWidth, (int)squareHeight, 8, new Color(0.85f, 0.12f, 0.1f));
        return image;
    }
}
