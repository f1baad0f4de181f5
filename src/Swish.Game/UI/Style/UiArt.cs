using System.Numerics;
using Swish.Platform;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.UI.Style;

/// <summary>Paints the interface art in code: cards with gradients and soft shadows, round icon buttons, icons, the coin and the ball.</summary>
/// <remarks>
/// Sizes are reference pixels of the 540 x 960 layout; textures are painted at <see cref="TextureScale"/> times
/// that, the screen's own pixels, so they are sharp without holding four times the pixels a 960-high window
/// shows. Cards carry their shadow in a margin of <see cref="ShadowPad"/> on every side, so an item showing one
/// is <see cref="Padded"/> larger than the card itself. Textures are made once and shared.
/// </remarks>
public static class UiArt
{
    private const float LayoutHeight = 960f;
    private const float MaxTextureScale = 4f;

    /// <summary>The margin, in reference pixels, that holds a card's shadow.</summary>
    public const float ShadowPad = 14f;

    private static readonly Dictionary<string, Texture2D> Cache = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>Texture pixels per reference pixel, for the current engine: 2 until <see cref="PaintFor"/> names its screen (and while no engine is current).</summary>
    public static float TextureScale => EngineLocals.OfCurrent<ArtScale>()?.TexturePixels ?? 2f;

    /// <summary>Paints from now on for a screen <paramref name="screenHeight"/> pixels high: at least its pixels per reference pixel, in half steps from 1 to 4.</summary>
    /// <remarks>Pictures painted before keep their size; the key of each picture names its scale.</remarks>
    public static void PaintFor(int screenHeight)
    {
        // The same scale again changes nothing, so it need not wait for a picture being painted on another thread.
        // Half steps, rounded up: art is never enlarged on screen, and a window dragged to a new size paints a few scales, not one per pixel.
        var scale = Math.Clamp(MathF.Ceiling(screenHeight / LayoutHeight * 2f) / 2f, 1f, MaxTextureScale);
        if (EngineLocals.OfCurrent<ArtScale>() is not { } own || scale == own.TexturePixels)
        {
            return;
        }

        lock (Gate)
        {
            own.TexturePixels = scale;
        }
    }

    /// <summary>The item size that shows a card of <paramref name="size"/> with its shadow margin.</summary>
    public static Vector2 Padded(Vector2 size) => size + new Vector2(2f * ShadowPad);

    /// <summary>A rounded button face with a top gloss, a darker lip and a soft shadow.</summary>
    public static Texture2D Button(ButtonStyle style, Vector2 size, float radius = UiType.CornerRadius) =>
        Cached($"button {style} {size} {radius}", () => Card(size, radius, style.Top, style.Bottom, UiPalette.Ink.WithAlpha(0.35f)).ToTexture("UiButton", repeat: false));

    /// <summary>A panel: the deep indigo card that dialogs and lists sit on, with a light rim.</summary>
    public static Texture2D Panel(Vector2 size) =>
        Cached($"panel {size}", () => Card(size, UiType.PanelRadius, UiPalette.Panel, UiPalette.PanelDeep, UiPalette.PanelEdge).ToTexture("UiPanel", repeat: false));

    /// <summary>A round button of diameter <paramref name="size"/> with a white icon.</summary>
    public static Texture2D IconButton(UiIcon icon, ButtonStyle style, float size) =>
        Cached($"icon {icon} {style} {size}", () =>
        {
            var image = Card(new Vector2(size), size / 2f, style.Top, style.Bottom, UiPalette.Ink.WithAlpha(0.35f));
            var centre = new Vector2(image.Width, image.Height) / 2f;
            UiIcons.Draw(image, icon, centre, size * TextureScale * 0.27f, UiPalette.Ink, style.Top);
            return image.ToTexture("UiIconButton", repeat: false);
        });

    /// <summary>A gold coin with a star stamped in it.</summary>
    public static Texture2D Coin(float size) =>
        Cached($"coin {size}", () =>
        {
            var px = (int)(size * TextureScale);
            var image = new ImageBuilder(px, px);
            PaintCoin(image, 0, px, 1f);
            return image.ToTexture("UiCoin", repeat: false);
        });

    /// <summary>The atlas of a spinning coin: <paramref name="frames"/> square frames of <paramref name="framePixels"/> in a row, a half turn in all.</summary>
    /// <remarks>Frame i sits at x = i x <paramref name="framePixels"/>, as the atlas description "atlas/coin_spin.json" says.</remarks>
    public static Texture2D CoinSpinAtlas(int frames, int framePixels) =>
        Cached($"coin spin {frames} {framePixels}", () =>
        {
            var image = new ImageBuilder(frames * framePixels, framePixels);
            for (var i = 0; i < frames; i++)
            {
                // A coin seen edge-on still shows its rim, so the face never gets thinner than a sliver.
                var width = MathF.Max(0.14f, MathF.Abs(StableMathF.Cos(i * MathF.PI / frames)));
                PaintCoin(image, i * framePixels, framePixels, width);
            }

            return image.ToTexture("UiCoinSpin", repeat: false);
        });

    /// <summary>A basketball: an orange sphere lit from the top left, with its black seams.</summary>
    public static Texture2D Ball(float size) =>
        Cached($"ball {size}", () =>
        {
            var px = (int)(size * TextureScale);
            var image = new ImageBuilder(px, px);
            var c = new Vector2(px / 2f);
            var r = (px / 2f) - 2f;
            image.Paint((x, y) => BallAt(new Vector2(x + 0.5f, y + 0.5f) - c, r));
            return image.ToTexture("UiBall", repeat: false);
        });

    /// <summary>The colour of the lit basketball of radius <paramref name="r"/> pixels at <paramref name="p"/> from its centre; clear outside it.</summary>
    public static Color BallAt(Vector2 p, float r)
    {
        var cover = UiShapes.Inside(p.Length() - r, 1.5f);
        if (cover <= 0f)
        {
            return Color.Clear;
        }

        // A seam is 1.8% of a picture that leaves 2 px around the ball, and stays visible on the smallest icon.
        var seam = MathF.Max((r + 2f) * 0.036f, 0.6f);
        var light = Math.Clamp(1f - (Vector2.Distance(p, new Vector2(-0.35f, -0.4f) * r) / (1.7f * r)), 0f, 1f);
        var body = Color.Lerp(Color.FromHex("B8410A"), Color.FromHex("FF9B3D"), light);
        var side = new Vector2(r * 1.25f, 0f);
        var d = MathF.Min(MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)), MathF.Min(MathF.Abs((p - side).Length() - (r * 0.95f)), MathF.Abs((p + side).Length() - (r * 0.95f))));
        var onSeam = UiShapes.Inside(d - seam, 1.2f);
        var shaded = Color.Lerp(body, Color.FromHex("2A1206"), onSeam * 0.9f);
        return shaded.WithAlpha(cover);
    }

    /// <summary>A filled circle, for page dots and badges.</summary>
    public static Texture2D Dot(float size, Color color) =>
        Cached($"dot {size} {color}", () =>
        {
            var px = (int)(size * TextureScale);
            return new ImageBuilder(px, px).FillCircle(px / 2f, px / 2f, (px / 2f) - 1f, color).ToTexture("UiDot", repeat: false);
        });

    /// <summary>An icon alone, white on nothing, to sit on a panel.</summary>
    public static Texture2D Icon(UiIcon icon, float size, Color color) =>
        Cached($"bare {icon} {size} {color}", () =>
        {
            var px = (int)(size * TextureScale);
            var image = new ImageBuilder(px, px);
            UiIcons.Draw(image, icon, new Vector2(px / 2f), px * 0.45f, color, Color.Clear);
            return image.ToTexture("UiIcon", repeat: false);
        });

    /// <summary>The backdrop of the menus: a night-blue gradient with a warm glow and the faint lines of a court.</summary>
    public static Texture2D Background() =>
        Cached("background", () =>
        {
            const int w = 540;
            const int h = 960;
            // The first start paints this before its first frame: the gradients and the darkened corners change little
            // over a few pixels, so they are worked out every fourth pixel and blended between.
            const int step = 4;
            var violet = new Vector2(w * 0.5f, h * 0.3f);
            var orange = new Vector2(w * 0.5f, h * 1.05f);
            var image = new ImageBuilder(w, h);
            image.PaintSmooth(
                (x, y) =>
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var glow = ImageBuilder.Over(Color.Lerp(UiPalette.Violet.WithAlpha(0.28f), UiPalette.Violet.WithAlpha(0f), Vector2.Distance(p, violet) / (w * 0.75f)), Color.Lerp(UiPalette.Indigo, UiPalette.Night, p.Y / h));
                    return ImageBuilder.Over(Color.Lerp(UiPalette.Orange.WithAlpha(0.22f), UiPalette.Orange.WithAlpha(0f), Vector2.Distance(p, orange) / (w * 0.9f)), glow);
                },
                step);
            var line = UiPalette.Ink.WithAlpha(0.07f);
            image.StrokeCircle(w * 0.5f, h * 1.0f, w * 0.42f, 3f, line);
            image.StrokeCircle(w * 0.5f, h * 1.0f, w * 0.16f, 3f, line);
            image.Line(new Vector2(0f, h * 0.58f), new Vector2(w, h * 0.58f), 3f, line);
            image.StrokeCircle(w * 0.5f, h * 0.58f, w * 0.2f, 3f, line);
            image.PaintSmooth(
                (x, y) =>
                {
                    var p = new Vector2((x / (float)w) - 0.5f, (y / (float)h) - 0.5f);
                    return UiPalette.Night.WithAlpha(Math.Clamp((p.Length() - 0.35f) * 1.1f, 0f, 0.6f));
                },
                step);
            image.Noise(new ValueNoise(7), 24, 40, 0.05f);
            return image.ToTexture("UiBackground", repeat: false);
        });

    private static Texture2D Cached(string key, Func<Texture2D> make)
    {
        lock (Gate)
        {
            key = $"{key} x{TextureScale}";
            if (!Cache.TryGetValue(key, out var texture))
            {
                texture = PaintedPictures.Get($"ui {key}", make);
                Cache[key] = texture;
            }

            return texture;
        }
    }

    private static ImageBuilder Card(Vector2 size, float radius, Color top, Color bottom, Color rim)
    {
        var padded = Padded(size) * TextureScale;
        var image = new ImageBuilder((int)MathF.Round(padded.X), (int)MathF.Round(padded.Y));
        var centre = new Vector2(image.Width, image.Height) / 2f;
        var half = size * TextureScale / 2f;
        var r = MathF.Min(radius * TextureScale, MathF.Min(half.X, half.Y));
        var drop = new Vector2(0f, 5f * TextureScale);
        var blur = 9f * TextureScale;
        var lip = 5f * TextureScale;
        image.Paint((x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) - centre;
            var shadow = UiPalette.Shadow.WithAlpha(UiPalette.Shadow.A * UiShapes.Soft(UiShapes.RoundedBox(p - drop, half, r), blur));
            var d = UiShapes.RoundedBox(p, half, r);
            var cover = UiShapes.Inside(d, 1.5f);
            if (cover <= 0f)
            {
                return shadow;
            }

            var ty = Math.Clamp((p.Y + half.Y) / (2f * half.Y), 0f, 1f);
            var face = Color.Lerp(top, bottom, ty);

            // A gloss on the upper half, a rim of light along the top edge and a darker lip along the bottom.
            face = Color.Lerp(face, UiPalette.Ink, MathF.Max(0f, 0.55f - ty) * 0.3f);
            var edge = UiShapes.Inside(d + (2f * TextureScale), 1.5f);
            face = Color.Lerp(face, rim.WithAlpha(1f), (1f - edge) * rim.A * (1f - (0.6f * ty)));
            var lower = UiShapes.Inside(d + lip, 2f);
            face = Color.Lerp(face, bottom * 0.72f, (1f - lower) * Math.Clamp((ty - 0.6f) * 3f, 0f, 1f));
            return ImageBuilder.Over(face.WithAlpha(cover), shadow);
        });
        return image;
    }

    /// <summary>Paints a coin into the square at <paramref name="left"/>, squeezed across to <paramref name="width"/> of its face as it turns.</summary>
    private static void PaintCoin(ImageBuilder image, int left, int px, float width)
    {
        var r = (px / 2f) - 1.5f;
        var star = UiShapes.Star(Vector2.Zero, 0.5f, 0.22f);
        for (var y = 0; y < px; y++)
        {
            for (var x = 0; x < px; x++)
            {
                // Unit-disc coordinates of the face this pixel shows.
                var p = new Vector2((x + 0.5f - (px / 2f)) / (r * width), (y + 0.5f - (px / 2f)) / r);
                var cover = UiShapes.Inside((p.Length() - 1f) * r * width, 1.5f);
                if (cover <= 0f)
                {
                    continue;
                }

                var light = Math.Clamp(1f - (Vector2.Distance(p, new Vector2(-0.3f, -0.35f)) / 1.6f), 0f, 1f);
                var face = Color.Lerp(UiPalette.GoldDeep, UiPalette.Gold, light);
                var ring = MathF.Abs(p.Length() - 0.78f) < 0.05f;
                face = ring ? Color.Lerp(face, UiPalette.GoldDeep, 0.7f) : face;
                face = UiShapes.InPolygon(star, p) ? Color.Lerp(face, Color.FromHex("FFF1B0"), 0.9f) : face;
                face = Color.Lerp(face, UiPalette.GoldDeep, (1f - width) * 0.35f);
                image.Blend(left + x, y, face, cover);
            }
        }
    }
}
