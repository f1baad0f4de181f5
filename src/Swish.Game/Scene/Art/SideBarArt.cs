using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>The side bars' light strip: five colour bands stacked in the image, each a fifth of its height.</summary>
/// <remarks>
/// The bar shows one band at a time: its material shows a fifth of the image (scale (1, 0.2)) and the texture
/// offset, counted up from the image's bottom edge, picks the band: 0 normal, 0.2 red, 0.4 green, 0.6 yellow,
/// 0.8 blue (the offsets the court effects use). So the normal band is the bottom one and blue the top one.
/// </remarks>
internal static class SideBarArt
{
    public const float BandHeight = 0.2f;

    public const float NormalBand = 0f;

    public const int Width = 8;

    public const int Height = BandPixels * BandCount;

    private const int BandPixels = 64;

    private const int BandCount = 5;

    // In the order of their offsets, bottom band first.
    private static readonly Color[] Bands =
    [
        new(0.8f, 0.88f, 1f),
        new(1f, 0.12f, 0.08f),
        new(0.2f, 1f, 0.35f),
        new(1f, 0.88f, 0.1f),
        new(0.15f, 0.45f, 1f),
    ];

    public static ImageBuilder Picture()
    {
        var image = new ImageBuilder(Width, Height).Paint((_, y) =>
        {
            // Brightest along the middle of the strip, as a lit tube would be.
            var across = (((y % BandPixels) + 0.5f) / BandPixels * 2f) - 1f;
            var glow = 0.3f + (0.55f * (1f - (across * across)));
            var hot = MathF.Max(0f, 1f - (MathF.Abs(across) * 4f)) * 0.15f;
            var band = Bands[Bands.Length - 1 - (y / BandPixels)];

            // The hot core is lighter but keeps the band's hue, so blue never passes for the pale normal band.
            return new Color(
                MathF.Min(1f, band.R * (glow + hot)) + (hot * 0.2f),
                MathF.Min(1f, band.G * (glow + hot)) + (hot * 0.2f),
                MathF.Min(1f, band.B * (glow + hot)) + (hot * 0.2f));
        });
        return image;
    }
}
