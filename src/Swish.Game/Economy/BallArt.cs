using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>Paints a ball's surface texture, its menu picture and its detail card.</summary>
internal static class BallArt
{
    public const int SurfaceWidth = 256;
    public const int SurfaceHeight = 128;
    private const int PictureSize = 256;
    private const float SeamHalfWidth = 1.4f;

    // The room for a ball's name on its card, right of the picture.
    private const int TitleWidth = 144;

    /// <summary>The texture wrapped around the ball: u around it, v from pole to pole, with the usual eight seams.</summary>
    public static Texture2D Surface(BallDesign design, int seed)
    {
        var image = new ImageBuilder(SurfaceWidth, SurfaceHeight, Color.Black)
            .Paint((x, y) => design.Surface((x + 0.5f) / SurfaceWidth, (y + 0.5f) / SurfaceHeight))
            .Noise(new ValueNoise(seed), 64, 32, 0.07f, octaves: 2)
            .Paint((x, y) => design.Seam.WithAlpha(design.Seam.A * SeamCoverage(SeamDistance(x + 0.5f, y + 0.5f))));
        return image.ToTexture($"Ball {design.Name}");
    }

    /// <summary>The ball as a lit sphere on a transparent square, for menus and offers.</summary>
    public static Texture2D MenuPicture(string name, Texture2D surface)
    {
        var light = Vector3.Normalize(new Vector3(-0.45f, 0.55f, 0.7f));
        var texels = surface.ForReading();
        const float radius = (PictureSize / 2f) - 3f;
        var image = new ImageBuilder(PictureSize, PictureSize).Paint((x, y) =>
        {
            var nx = (x + 0.5f - (PictureSize / 2f)) / radius;
            var ny = ((PictureSize / 2f) - (y + 0.5f)) / radius;
            var r2 = (nx * nx) + (ny * ny);
            var coverage = Math.Clamp((1f - MathF.Sqrt(r2)) * radius, 0f, 1f);
            if (coverage <= 0f)
            {
                return Color.Clear;
            }

            var normal = new Vector3(nx, ny, MathF.Sqrt(MathF.Max(0f, 1f - r2)));
            var u = 0.5f + (StableMathF.Atan2(normal.X, normal.Z) / (2f * MathF.PI)) + 0.1f;
            var v = 0.5f - (StableMathF.Asin(Math.Clamp(normal.Y, -1f, 1f)) / MathF.PI);
            var texel = Sample(texels, u, v);
            var diffuse = 0.35f + (0.65f * MathF.Max(0f, Vector3.Dot(normal, light)));
            var highlight = StableMathF.Pow(MathF.Max(0f, Vector3.Dot(StableMath.Reflect(-light, normal), Vector3.UnitZ)), 24f) * 0.45f;
            return new Color(
                MathF.Min(1f, (texel.R * diffuse) + highlight),
                MathF.Min(1f, (texel.G * diffuse) + highlight),
                MathF.Min(1f, (texel.B * diffuse) + highlight),
                coverage);
        });
        return image.ToTexture($"Ball picture {name}", repeat: false);
    }

    /// <summary>A card with the ball's name and bars for control (grip) and weight (how little it bounces).</summary>
    public static Texture2D DetailCard(BallDesign design, Texture2D picture)
    {
        const int width = 256;
        const int height = 128;
        // Static friction 0.1 to 0.65 maps to 0..1, and the 0.05 floor keeps a sliver of bar
        // visible. For example, 0.4 gives 0.3 / 0.55 = 0.545, a bar of 76 pixels out of 140.
        var control = Math.Clamp((design.StaticFriction - 0.1f) / 0.55f, 0.05f, 1f);
        // Runs backwards: bounciness 0.45 or less fills the bar, 0.85 or more leaves the 0.05
        // minimum.
        var weight = Math.Clamp((0.85f - design.Bounciness) / 0.4f, 0.05f, 1f);
        var accent = design.Glow.WithAlpha(1f);
        var title = design.TypeName.ToUpperInvariant();
        var image = new ImageBuilder(width, height, new Color(0.08f, 0.09f, 0.13f, 0.94f))
            .StrokeRect(0, 0, width, height, 3, accent)
            .TextCentered(title, 176, 20, PixelFont.Measure(title, 3) <= TitleWidth ? 3 : 2, Color.White);
        Stamp(image, picture, 8, 20, 88);
        Bar(image, "CONTROL", control, 52, accent);
        Bar(image, "WEIGHT", weight, 90, accent);
        return image.ToTexture($"Ball details {design.Name}", repeat: false);
    }

    // How much of a texel the seam covers: whole within its half width, fading over the pixel at its edge, so the
    // seams stay smooth where a picture or a close view magnifies the surface.
    private static float SeamCoverage(float distance) => Math.Clamp(SeamHalfWidth + 0.5f - distance, 0f, 1f);

    // Distance in pixels to the nearest seam: the equator, two meridians and two curved seams either side.
    private static float SeamDistance(float px, float py)
    {
        var u = px / SurfaceWidth;
        var v = py / SurfaceHeight;
        var equator = MathF.Abs(py - (SurfaceHeight / 2f));
        var meridian = MathF.Min(MathF.Abs(u - 0.5f), MathF.Min(u, 1f - u)) * SurfaceWidth;
        var bend = 0.16f * StableMathF.Sin(MathF.PI * v);
        var curves = MathF.Min(
            MathF.Min(MathF.Abs(u - (0.25f - bend)), MathF.Abs(u - (0.25f + bend))),
            MathF.Min(MathF.Abs(u - (0.75f - bend)), MathF.Abs(u - (0.75f + bend)))) * SurfaceWidth;
        return MathF.Min(equator, MathF.Min(meridian, curves) * 0.5f);
    }

    // Blended between the four nearest texels, so the seams stay smooth on a picture larger than the surface.
    private static Color Sample(Texture2D surface, float u, float v)
    {
        var x = (u * surface.Width) - 0.5f;
        var y = Math.Clamp((v * surface.Height) - 0.5f, 0f, surface.Height - 1f);
        // Floor rather than a cast, because x falls to -0.5 at u = 0; that blends columns 255 and
        // 0 across the join.
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)y;
        var fx = x - x0;
        var fy = y - y0;
        var y1 = Math.Min(y0 + 1, surface.Height - 1);
        var top = Mix(surface.GetPixel(Wrap(x0, surface.Width), y0), surface.GetPixel(Wrap(x0 + 1, surface.Width), y0), fx);
        var bottom = Mix(surface.GetPixel(Wrap(x0, surface.Width), y1), surface.GetPixel(Wrap(x0 + 1, surface.Width), y1), fx);
        return Mix(top, bottom, fy);
    }

    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>
    /// The remainder of a negative number is negative in C#, hence the second step: -1 becomes 255
    /// for width 256.
    /// </summary>
    private static int Wrap(int x, int width) => ((x % width) + width) % width;

    private static void Stamp(ImageBuilder image, Texture2D picture, int left, int top, int size)
    {
        var texels = picture.ForReading();
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Multiplying before the integer division matters, since x / size alone would
                // always be 0.
                var texel = texels.GetPixel(x * texels.Width / size, y * texels.Height / size);
                image.Blend(left + x, top + y, texel);
            }
        }
    }

    private static void Bar(ImageBuilder image, string label, float fraction, int top, Color accent)
    {
        const int left = 104;
        const int length = 140;
        image.Text(label, left, top, 2, new Color(0.8f, 0.82f, 0.9f))
            .FillRect(left, top + 18, length, 10, new Color(1f, 1f, 1f, 0.15f))
            .FillRect(left, top + 18, (int)MathF.Round(length * fraction), 10, accent);
    }
}
