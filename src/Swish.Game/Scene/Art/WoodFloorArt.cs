using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>Maple court boards: planks running up the image (along the lane), grain, joints and thin dark gaps; tiles both ways.</summary>
internal static class WoodFloorArt
{
    public const int Size = 512;

    public const int Planks = 8;

    public static ImageBuilder Picture()
    {
        var grain = new ValueNoise(11);
        var figure = new ValueNoise(12);
        var plankWidth = Size / Planks;
        var image = new ImageBuilder(Size, Size, Color.Black).Paint((x, y) =>
        {
            var plank = x / plankWidth;

            // Neighbouring planks are cut from different boards: each gets its own shade and grain offset.
            var shade = 0.88f + (0.2f * ArtHash.Fraction(plank, 1));
            var u = (float)x / Size;
            var v = (float)y / Size;
            var streak = grain.Fractal((u * 96f) + (plank * 7.3f), v * 3f, 3, 96, 3);
            var waves = 0.5f + (0.5f * StableMathF.Sin((u * 140f) + (figure.Fractal(u * 8f, v * 2f, 2, 8, 2) * 9f)));
            var k = shade * (0.82f + (0.18f * streak) + (0.06f * waves));
            return new Color(0.78f * k, 0.55f * k, 0.33f * k);
        });

        for (var plank = 0; plank < Planks; plank++)
        {
            var left = plank * plankWidth;
            image.FillRect(left, 0, 2, Size, new Color(0.18f, 0.1f, 0.05f, 0.85f));

            // Board ends are staggered so no two neighbouring joints line up.
            for (var joint = 0; joint < 2; joint++)
            {
                var y = (int)(((ArtHash.Fraction(plank, 2 + joint) * 0.5f) + (joint * 0.5f)) * Size);
                image.Line(new Vector2(left + 2, y), new Vector2(left + plankWidth, y), 1.5f, new Color(0.22f, 0.12f, 0.06f, 0.8f));
            }
        }

        return image;
    }
}
