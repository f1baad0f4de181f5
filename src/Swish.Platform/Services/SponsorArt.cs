/*
 * Paints the sponsor card's two textures in code. Both are made when an instance is constructed,
 * the badge pixel by pixel in MakeBadge. SponsorCardVideos creates one instance for the first card
 * and reuses it, and SponsorCard puts the textures on its cover and badge panels.
 */
using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Platform.Services;

/// <summary>The sponsor card's pictures, drawn once by code: a backdrop and the sponsor's ball badge.</summary>
internal sealed class SponsorArt
{
    private static readonly Color Night = Color.FromHex("#0b1526");
    private static readonly Color Dusk = Color.FromHex("#3a0ca3");
    private static readonly Color Orange = Color.FromHex("#f77f00");
    private static readonly Color Seam = Color.FromHex("#1b1b1b");
    private static readonly Color Shadow = Color.FromHex("#9c4a00");
    private static readonly Color Gold = Color.FromHex("#ffb703");

    public Texture2D Backdrop { get; } = new ImageBuilder(64, 256)
        .LinearGradient(new Vector2(0f, 0f), new Vector2(0f, 256f), Dusk, Night)
        .ToTexture("SponsorBackdrop", repeat: false);

    public Texture2D Badge { get; } = MakeBadge();

    private static Texture2D MakeBadge()
    {
        const int Size = 160;
        // Ball and ring together reach 62 + 9 = 71 pixels from the centre, inside the half size of
        // 80, so the ring is not cut off.
        const float Radius = 62f;
        const float Ring = 9f;
        var centre = new Vector2(Size / 2f);
        var light = centre - new Vector2(22f, 26f);
        return new ImageBuilder(Size, Size, Color.Clear)
            .Paint((x, y) =>
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = Vector2.Distance(p, centre);
                if (d > Radius)
                {
                    // The ring's outer edge fades over its last pixel: alpha is 0.5 at d = 70.5
                    // and 0 from 71 on.
                    return Gold.WithAlpha(Math.Clamp(Radius + Ring - d, 0f, 1f));
                }

                // Seams: a cross and two side arcs, all clipped to the ball.
                var seam = MathF.Min(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y));
                // The arc's circle is centred 77.5 pixels left of the ball with radius 58.9, so it
                // crosses the middle row 18.6 pixels left of centre.
                seam = MathF.Min(seam, MathF.Abs(Vector2.Distance(p, centre - new Vector2(Radius * 1.25f, 0f)) - (Radius * 0.95f)));
                seam = MathF.Min(seam, MathF.Abs(Vector2.Distance(p, centre + new Vector2(Radius * 1.25f, 0f)) - (Radius * 0.95f)));
                var shade = Color.Lerp(Orange, Shadow, Vector2.Distance(p, light) / (Radius * 2f));
                // Fully seam-coloured up to 2 pixels from a line, fully ball-coloured from 3.
                var ball = Color.Lerp(Seam, shade, Math.Clamp(seam - 2f, 0f, 1f));
                return Color.Lerp(ball, Gold, Math.Clamp(d - Radius + 1f, 0f, 1f));
            })
            .ToTexture("SponsorBadge", repeat: false);
    }
}
