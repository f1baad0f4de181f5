using System.Numerics;
using Swish.Game.Scene;
using Swish.Game.Scene.Art;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>The five court environments, from the arena owned at the start to the dearest.</summary>
public static class EnvironmentCatalogue
{
    /// <summary>How many environments the shop pages through.</summary>
    public const int Count = 5;

    private const int Size = 256;

    /// <summary>The designs, in catalogue order.</summary>
    public static IReadOnlyList<EnvironmentDesign> Designs { get; } =
    [
        new("Arena", "Arena", WoodFloorArt.Picture, WallArt.Picture, Color.White, 0),
        new("Night", "Night Club", NeonGrid, () => Stripes(new Color(0.12f, 0.02f, 0.18f), new Color(1f, 0.2f, 0.8f)), new Color(0.3f, 1f, 1f), 500),
        new("Beach", "Beach", Sand, () => Waves(new Color(0.1f, 0.6f, 0.7f), new Color(0.85f, 0.97f, 1f)), new Color(0.05f, 0.2f, 0.45f), 1000),
        new("Frost", "Frost Rink", Ice, () => Stripes(new Color(0.85f, 0.93f, 1f), new Color(0.3f, 0.55f, 0.9f)), new Color(0.05f, 0.12f, 0.35f), 1500),
        new("Street", "Street Court", Asphalt, Bricks, new Color(1f, 0.85f, 0.1f), 2500),
    ];

    // Declared after the designs, which it reads when the class is first used.
    private static readonly (Lazy<Texture2D> Floor, Lazy<Texture2D> Trim, Lazy<Texture2D> Preview)[] Art = Painters();

    /// <summary>The court pictures of the first environment, the one a new player starts with.</summary>
    internal static IEnumerable<Lazy<Texture2D>> StarterPictures => [Art[0].Floor, Art[0].Trim];

    /// <summary>Every picture of the environments: the shop's previews, which paint both court textures.</summary>
    internal static IEnumerable<Lazy<Texture2D>> Pictures => Art.Select(a => a.Preview);

    /// <summary>A fresh list of the environments, none owned; ownership is read from the store afterwards.</summary>
    public static EnvironmentHandling[] Create()
    {
        return Designs.Select((design, i) => new EnvironmentHandling(Art[i].Floor, Art[i].Trim, Art[i].Preview)
        {
            EnvironmentName = design.Name,
            EnvironmentTypeName = design.TypeName,
            textcolor = design.TextColor,
            EnvironmentValue = design.Price,
        }).ToArray();
    }

    // One painter per picture, shared by every catalogue of the run; the preview is drawn from the other two.
    private static (Lazy<Texture2D>, Lazy<Texture2D>, Lazy<Texture2D>)[] Painters() =>
        Designs.Select(design =>
        {
            // The arena wears the court's own wood and walls: the very same pictures, painted, kept and uploaded once.
            var floor = design.Floor == (Func<ImageBuilder>)WoodFloorArt.Picture
                ? CourtTextures.WoodPainter
                : new Lazy<Texture2D>(() => PaintedPictures.Get($"court {design.Name} floor", () => design.Floor().ToTexture($"Court {design.Name} floor")));
            var trim = design.Trim == (Func<ImageBuilder>)WallArt.Picture
                ? CourtTextures.WallPainter
                : new Lazy<Texture2D>(() => PaintedPictures.Get($"court {design.Name} trim", () => design.Trim().ToTexture($"Court {design.Name} trim")));
            return (floor, trim, new Lazy<Texture2D>(() => PaintedPictures.Get($"court {design.Name} preview", () => Preview(design, floor.Value, trim.Value))));
        }).ToArray();

    // A small view down the lane: trim for the walls, floor below, a backboard and ring in the court's text colour.
    private static Texture2D Preview(EnvironmentDesign design, Texture2D floor, Texture2D trim)
    {
        // Large enough for the shop's page, where it is shown about 250 pixels wide on a 540-wide screen.
        const int size = 256;
        var walls = trim.ForReading();
        var ground = floor.ForReading();
        var image = new ImageBuilder(size, size).Paint((x, y) =>
        {
            var source = y < size * 0.45f ? walls : ground;
            return source.GetPixel(x * source.Width / size, y * source.Height / size);
        });
        image.FillRect(80, 36, 96, 64, new Color(1f, 1f, 1f, 0.85f))
            .StrokeRect(80, 36, 96, 64, 4, design.TextColor)
            .StrokeCircle(128, 108, 18, 5f, new Color(0.95f, 0.3f, 0.1f))
            .StrokeRect(0, 0, size, size, 6, design.TextColor);
        return image.ToTexture($"Court {design.Name} preview", repeat: false);
    }

    private static ImageBuilder NeonGrid()
    {
        var image = new ImageBuilder(Size, Size, new Color(0.07f, 0.03f, 0.12f));
        for (var i = 0; i < Size; i += 32)
        {
            image.FillRect(i, 0, 2, Size, new Color(0.2f, 1f, 1f, 0.8f))
                .FillRect(0, i, Size, 2, new Color(1f, 0.2f, 0.85f, 0.8f));
        }

        return image.Noise(new ValueNoise(12), 16, 16, 0.1f);
    }

    private static ImageBuilder Sand() =>
        new ImageBuilder(Size, Size, new Color(0.92f, 0.8f, 0.56f)).Noise(new ValueNoise(13), 32, 32, 0.18f, octaves: 4);

    private static ImageBuilder Ice()
    {
        var image = new ImageBuilder(Size, Size, new Color(0.82f, 0.92f, 1f)).Noise(new ValueNoise(14), 8, 8, 0.08f);
        var crack = new Color(1f, 1f, 1f, 0.8f);
        image.Line(new Vector2(10, 40), new Vector2(120, 90), 1.5f, crack)
            .Line(new Vector2(120, 90), new Vector2(200, 60), 1.2f, crack)
            .Line(new Vector2(60, 200), new Vector2(150, 160), 1.5f, crack)
            .Line(new Vector2(150, 160), new Vector2(240, 230), 1.2f, crack);
        return image;
    }

    private static ImageBuilder Asphalt()
    {
        var image = new ImageBuilder(Size, Size, new Color(0.25f, 0.26f, 0.28f)).Noise(new ValueNoise(15), 64, 64, 0.22f, octaves: 2);
        return image.FillRect(0, 120, Size, 8, new Color(0.95f, 0.95f, 0.9f, 0.85f))
            .FillRect(124, 0, 8, Size, new Color(1f, 0.85f, 0.1f, 0.7f));
    }

    private static ImageBuilder Bricks()
    {
        var image = new ImageBuilder(Size, Size, new Color(0.55f, 0.55f, 0.52f));
        for (var row = 0; row < 16; row++)
        {
            var offset = row % 2 == 0 ? 0 : 16;
            for (var column = -1; column < 8; column++)
            {
                var shade = 0.85f + (0.1f * ((row + column) % 3) / 2f);
                image.FillRect((column * 32) + offset + 1, (row * 16) + 1, 30, 14, new Color(0.62f * shade, 0.22f * shade, 0.15f * shade));
            }
        }

        return image.Noise(new ValueNoise(16), 32, 32, 0.1f);
    }

    private static ImageBuilder Stripes(Color background, Color stripe)
    {
        var image = new ImageBuilder(Size, Size, background).Noise(new ValueNoise(17), 8, 8, 0.06f);
        return image.FillRect(0, 96, Size, 18, stripe).FillRect(0, 124, Size, 6, stripe.WithAlpha(0.6f));
    }

    private static ImageBuilder Waves(Color water, Color foam) =>
        new ImageBuilder(Size, Size, water).Paint((x, y) =>
        {
            var wave = StableMathF.Sin((x / (float)Size * 4f * MathF.PI) + (y / 9f));
            return wave > 0.85f ? foam.WithAlpha(0.7f) : Color.Clear;
        });
}
