using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene.Art;

/// <summary>The wall behind the basket: a dark arena with a glow behind the board, spotlights and the game's name.</summary>
internal static class BackWallArt
{
    public const int Width = 512;

    public const int Height = 512;

    public static ImageBuilder Picture()
    {
        var image = new ImageBuilder(Width, Height)
            .LinearGradient(new(0f, 0f), new(0f, Height), new Color(0.03f, 0.03f, 0.09f), new Color(0.08f, 0.09f, 0.22f))
            .RadialGradient(new Vector2(Width / 2f, Height * 0.55f), Width * 0.5f, new Color(0.35f, 0.3f, 0.7f, 0.45f), new Color(0.35f, 0.3f, 0.7f, 0f))
            .Noise(new ValueNoise(31), 32, 32, 0.1f);

        // A row of distant spotlights along the top of the stands.
        for (var i = 0; i < 9; i++)
        {
            var x = 28f + (i * (Width - 56f) / 8f);
            image.FillCircle(x, 40f, 9f, new Color(1f, 0.95f, 0.8f, 0.25f));
            image.FillCircle(x, 40f, 4f, new Color(1f, 1f, 0.95f, 0.9f));
        }

        image.TextCentered("SWISH", Width / 2, 110, 12, new Color(1f, 0.55f, 0.15f, 0.95f));
        image.FillRect(0, Height - 24, Width, 24, new Color(0.02f, 0.02f, 0.05f, 0.8f));
        return image;
    }
}
