using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>A basketball wrapped around a sphere (u around from +x towards +z, v pole to pole): pebbled orange leather and black seams.</summary>
internal static class BallArt
{
    public const int Width = 512;

    public const int Height = 256;

    public static ImageBuilder Picture(Color leather, Color seam)
    {
        var pebbles = new ValueNoise(51);
        var image = new ImageBuilder(Width, Height, leather).Noise(pebbles, 160, 80, 0.14f, 2);
        image.Paint((x, y) =>
        {
            var p = SurfacePoint((x + 0.5f) / Width, (y + 0.5f) / Height);

            // Two great circles crossing at the poles and the equator, and two curved seams bowing round the x axis.
            var distance = MathF.Min(MathF.Abs(p.Z), MathF.Abs(p.Y));
            var curved = MathF.Abs(MathF.Abs(p.X) - (0.62f + (0.28f * ((p.Y * p.Y) - (p.Z * p.Z)))));
            distance = MathF.Min(distance, curved * 0.8f);
            var coverage = Math.Clamp((0.022f - distance) / 0.008f, 0f, 1f);
            return seam.WithAlpha(coverage);
        });
        return image;
    }

    private static Vector3 SurfacePoint(float u, float v)
    {
        var theta = v * MathF.PI;
        var phi = u * MathF.PI * 2f;
        return new Vector3(StableMathF.Sin(theta) * StableMathF.Cos(phi), StableMathF.Cos(theta), StableMathF.Sin(theta) * StableMathF.Sin(phi));
    }
}
