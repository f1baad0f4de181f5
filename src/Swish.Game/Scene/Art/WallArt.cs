using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>Padded arena panels for the lane's side walls: deep blue with seams, a light rail and faint texture; tiles along the lane.</summary>
internal static class WallArt
{
    public const int Width = 512;

    public const int Height = 256;

    public static ImageBuilder Picture()
    {
        var image = new ImageBuilder(Width, Height)
            .LinearGradient(new(0f, 0f), new(0f, Height), new Color(0.1f, 0.13f, 0.3f), new Color(0.05f, 0.06f, 0.16f))
            .Noise(new ValueNoise(21), 64, 32, 0.08f);
        const int panels = 4;
        for (var panel = 0; panel <= panels; panel++)
        {
            var x = (panel * Width / panels) - 2;
            image.FillRect(x, 0, 4, Height, new Color(0.02f, 0.02f, 0.07f, 0.9f));
            image.FillRect(x + 4, 0, 2, Height, new Color(0.3f, 0.35f, 0.6f, 0.25f));
        }

        image.FillRect(0, Height - 40, Width, 6, new Color(0.95f, 0.5f, 0.15f, 0.9f));
        image.FillRect(0, Height - 34, Width, 2, new Color(1f, 0.85f, 0.6f, 0.6f));
        return image;
    }
}
