using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>The mark painted across the lane: the game's name inside a ring, in worn paint that lets the wood show through.</summary>
internal static class LaneMarkArt
{
    public const int Width = 256;

    public const int Height = 128;

    public static ImageBuilder Picture()
    {
        var paint = new Color(0.85f, 0.25f, 0.1f, 0.8f);
        var image = new ImageBuilder(Width, Height)
            .StrokeCircle(Width / 2f, Height / 2f, (Height / 2f) - 6f, 5f, paint)
            .Line(new Vector2(0f, Height / 2f), new Vector2(40f, Height / 2f), 4f, paint)
            .Line(new Vector2(Width - 40f, Height / 2f), new Vector2(Width, Height / 2f), 4f, paint)
            .TextCentered("SWISH", Width / 2, Height / 2, 5, new Color(0.08f, 0.1f, 0.28f, 0.85f));

        // Worn by play: the noise takes some of the paint's opacity away in patches.
        var wear = new ValueNoise(71);
        return new ImageBuilder(Width, Height).Paint((x, y) =>
        {
            var c = image[x, y];
            var keep = 0.6f + (0.4f * wear.Fractal(x / 16f, y / 16f, 3));
            return c.WithAlpha(c.A * keep);
        });
    }
}
