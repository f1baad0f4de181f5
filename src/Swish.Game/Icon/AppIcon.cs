using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Icon;

/// <summary>The program's icon: the menu's basketball on a night-blue tile, painted at any size.</summary>
public static class AppIcon
{
    /// <summary>The icon, <paramref name="size"/> pixels each way.</summary>
    public static ImageBuilder Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var image = new ImageBuilder(size, size);
        var centre = new Vector2(size / 2f);

        // The tile leaves a margin, as the systems' own icons do, and is lit from the top like the menu's panels.
        var half = new Vector2(size * 0.44f);
        var corner = size * 0.2f;
        var ball = size * 0.3f;
        var ballCentre = centre + new Vector2(0f, -size * 0.015f);
        var shadow = centre + new Vector2(0f, size * 0.33f);
        image.Paint((x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var cover = UiShapes.Inside(UiShapes.RoundedBox(p - centre, half, corner), 1.2f);
            if (cover <= 0f)
            {
                return Color.Clear;
            }

            var down = Math.Clamp((p.Y - centre.Y + half.Y) / (2f * half.Y), 0f, 1f);
            var tile = Color.Lerp(UiPalette.VioletDeep, UiPalette.Night, down);
            var edge = UiShapes.Inside(-UiShapes.RoundedBox(p - centre, half - new Vector2(size * 0.02f), corner), 1.2f);
            tile = Color.Lerp(tile, UiPalette.PanelEdge, edge * 0.8f);
            var floor = (p - shadow) / new Vector2(ball * 0.9f, ball * 0.18f);
            tile = ImageBuilder.Over(UiPalette.Shadow.WithAlpha(UiShapes.Soft(floor.Length() - 0.7f, 0.3f) * 0.6f), tile);
            return ImageBuilder.Over(UiArt.BallAt(p - ballCentre, ball), tile).WithAlpha(cover);
        });
        return image;
    }
}
