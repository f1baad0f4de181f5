using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>The stands beyond the lane: tiers of a dim crowd under a roof of spotlights, dark enough to stay background.</summary>
internal static class ArenaStandsArt
{
    public const int Width = 512;

    public const int Height = 256;

    private const int Rows = 7;

    private const int SeatsPerRow = 30;

    public static ImageBuilder Picture()
    {
        var image = new ImageBuilder(Width, Height)
            .LinearGradient(new(0f, 0f), new(0f, Height), new Color(0.01f, 0.01f, 0.03f), new Color(0.06f, 0.05f, 0.14f));

        // Lamps along the roof, each with a soft glow round it.
        for (var lamp = 0; lamp < 8; lamp++)
        {
            var x = (lamp + 0.5f) * Width / 8f;
            image.FillCircle(x, 22f, 16f, new Color(0.9f, 0.85f, 1f, 0.12f));
            image.FillCircle(x, 22f, 4f, new Color(1f, 0.97f, 0.9f, 0.9f));
        }

        // Tiers of spectators: each head a dim dot in a shirt colour of its own.
        Color[] shirts = [new(0.8f, 0.35f, 0.15f), new(0.3f, 0.4f, 0.8f), new(0.8f, 0.8f, 0.85f), new(0.6f, 0.2f, 0.5f), new(0.2f, 0.55f, 0.45f)];
        for (var row = 0; row < Rows; row++)
        {
            var y = 70f + (row * (Height - 80f) / Rows);
            var light = 0.25f + (0.35f * row / Rows);
            image.FillRect(0, (int)y + 6, Width, 2, new Color(0.12f, 0.12f, 0.2f, 0.8f));
            for (var seat = 0; seat < SeatsPerRow; seat++)
            {
                var x = ((seat + ((row % 2) * 0.5f)) * Width / SeatsPerRow) + 4f;
                var shirt = shirts[ArtHash.Of(row, seat) % (uint)shirts.Length];
                image.FillCircle(x, y, 5.5f, (shirt * light).WithAlpha(1f));
                image.FillCircle(x, y - 7f, 3.5f, new Color(0.45f * light, 0.36f * light, 0.3f * light));
            }
        }

        return image.Noise(new ValueNoise(61), 32, 16, 0.15f).Line(new Vector2(0f, 48f), new Vector2(Width, 48f), 2f, new Color(0.5f, 0.3f, 0.8f, 0.5f));
    }
}
