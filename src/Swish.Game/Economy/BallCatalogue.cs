using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>The ten balls of the game, from the classic ball owned at the start to the dearest.</summary>
/// <remarks>
/// Each ball has its own grip (static friction) and bounce, so a new ball feels different in the hand rather
/// than only looking different; the classic ball plays as the throws were tuned for.
/// </remarks>
public static class BallCatalogue
{
    /// <summary>How many balls the shop pages through.</summary>
    public const int Count = 10;

    /// <summary>The designs, in catalogue order.</summary>
    public static IReadOnlyList<BallDesign> Designs { get; } =
    [
        new("Classic", "Classic", (u, v) => new Color(0.86f, 0.42f, 0.13f), new Color(0.12f, 0.07f, 0.05f), new Color(1f, 0.55f, 0.2f, 0.8f), 0.3f, 0.4f, 0.6f, 0),
        new("Street", "Street", Street, new Color(0.95f, 0.92f, 0.85f), new Color(0.9f, 0.3f, 0.2f, 0.8f), 0.38f, 0.5f, 0.55f, 250),
        new("Frost", "Frost", (u, v) => Color.Lerp(new Color(0.78f, 0.9f, 1f), new Color(0.45f, 0.7f, 0.95f), v), new Color(1f, 1f, 1f), new Color(0.55f, 0.85f, 1f, 0.9f), 0.15f, 0.2f, 0.66f, 500),
        new("Blaze", "Blaze", (u, v) => Color.Lerp(new Color(1f, 0.85f, 0.2f), new Color(0.85f, 0.1f, 0.05f), v), new Color(0.2f, 0.02f, 0.02f), new Color(1f, 0.35f, 0.1f, 0.9f), 0.3f, 0.42f, 0.64f, 750),
        new("Gold", "Gold Rush", (u, v) => Color.Lerp(new Color(1f, 0.86f, 0.4f), new Color(0.7f, 0.5f, 0.12f), 0.5f + (0.5f * StableMathF.Sin(u * 12f * MathF.PI))), new Color(0.35f, 0.22f, 0.04f), new Color(1f, 0.85f, 0.3f, 0.9f), 0.26f, 0.35f, 0.48f, 1000),
        new("Neon", "Neon Night", (u, v) => new Color(0.05f, 0.05f, 0.08f), new Color(0.2f, 1f, 0.95f), new Color(0.2f, 1f, 0.95f, 1f), 0.34f, 0.45f, 0.6f, 1500),
        new("Candy", "Candy", (u, v) => ((int)MathF.Floor((u + v) * 8f) % 2 == 0) ? new Color(1f, 0.45f, 0.7f) : new Color(1f, 0.95f, 0.97f), new Color(0.55f, 0.1f, 0.35f), new Color(1f, 0.5f, 0.8f, 0.85f), 0.22f, 0.3f, 0.75f, 2000),
        new("Galaxy", "Galaxy", Galaxy, new Color(0.75f, 0.6f, 1f), new Color(0.6f, 0.35f, 1f, 0.9f), 0.2f, 0.28f, 0.7f, 2500),
        new("Camo", "Camo", Camo, new Color(0.1f, 0.12f, 0.06f), new Color(0.5f, 0.8f, 0.3f, 0.8f), 0.45f, 0.6f, 0.5f, 3000),
        new("Planet", "Blue Planet", Planet, new Color(0.95f, 0.95f, 1f), new Color(0.35f, 0.65f, 1f, 0.9f), 0.4f, 0.55f, 0.58f, 4000),
    ];

    // Declared after the designs, which it reads when the class is first used.
    private static readonly (Lazy<Texture2D> Surface, Lazy<Texture2D> Picture, Lazy<Texture2D> Details)[] Art = Painters();

    /// <summary>The surface of the first ball, the one a new player starts with.</summary>
    internal static Lazy<Texture2D> StarterSurface => Art[0].Surface;

    /// <summary>Every picture of the balls, in the order the shop shows them: menu pictures first.</summary>
    internal static IEnumerable<Lazy<Texture2D>> Pictures =>
        Art.Select(a => a.Picture).Concat(Art.Select(a => a.Details));

    /// <summary>A fresh list of the balls, none owned; ownership is read from the store afterwards.</summary>
    public static BallHandling[] Create()
    {
        return Designs.Select((design, i) => new BallHandling(Art[i].Surface, Art[i].Picture, Art[i].Details)
        {
            BallName = design.Name,
            BallTypeName = design.TypeName,
            GlowColor = design.Glow,
            balldynamicfriction = design.DynamicFriction,
            ballstaticfriction = design.StaticFriction,
            ballbouncines = design.Bounciness,
            BallValue = design.Price,
            PageNo = i + 1,
        }).ToArray();
    }

    // One painter per picture, shared by every catalogue of the run; the menu picture is drawn from the surface.
    private static (Lazy<Texture2D>, Lazy<Texture2D>, Lazy<Texture2D>)[] Painters() =>
        Designs.Select((design, i) =>
        {
            // The surface shows on the court alone, which the menus cover: it is painted when play first draws it.
            var surface = new Lazy<Texture2D>(() => PaintedPictures.Later($"ball {design.Name} surface {7001 + i}", $"Ball {design.Name}", BallArt.SurfaceWidth, BallArt.SurfaceHeight, repeat: true, () => BallArt.Surface(design, 7001 + i)));
            var picture = new Lazy<Texture2D>(() => PaintedPictures.Get($"ball {design.Name} picture", () => BallArt.MenuPicture(design.Name, surface.Value)));
            return (surface, picture, new Lazy<Texture2D>(() => PaintedPictures.Get($"ball {design.Name} details", () => BallArt.DetailCard(design, picture.Value))));
        }).ToArray();

    // An outdoor ball of two rubbers, brick red and asphalt grey, in panels that meet at the meridians and the equator.
    private static Color Street(float u, float v) =>
        (u < 0.5f) == (v < 0.5f) ? new Color(0.78f, 0.2f, 0.14f) : new Color(0.2f, 0.21f, 0.24f);

    private static Color Galaxy(float u, float v)
    {
        var sky = Color.Lerp(new Color(0.12f, 0.04f, 0.25f), new Color(0.02f, 0.02f, 0.1f), v);
        var star = Hash((int)(u * 256f), (int)(v * 128f)) > 0.985f;
        return star ? new Color(1f, 1f, 0.9f) : sky;
    }

    private static Color Camo(float u, float v)
    {
        var n = StableMathF.Sin(u * 19f) + StableMathF.Sin((v * 13f) + (u * 7f)) + StableMathF.Sin((u + v) * 23f);
        return n switch
        {
            > 1f => new Color(0.25f, 0.3f, 0.15f),
            > -0.4f => new Color(0.42f, 0.47f, 0.25f),
            _ => new Color(0.55f, 0.5f, 0.33f),
        };
    }

    private static Color Planet(float u, float v)
    {
        var land = StableMathF.Sin(u * 4f * MathF.PI) + StableMathF.Sin((v * 9f) + (u * 11f)) + (0.6f * StableMathF.Sin(u * 29f));
        if (v < 0.08f || v > 0.92f)
        {
            return new Color(0.92f, 0.95f, 1f);
        }

        return land > 0.9f ? new Color(0.2f, 0.6f, 0.25f) : new Color(0.1f, 0.3f, 0.75f);
    }

    private static float Hash(int x, int y)
    {
        var h = unchecked((uint)((x * 374761393) + (y * 668265263)));
        h = unchecked((h ^ (h >> 13)) * 1274126177u);
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
