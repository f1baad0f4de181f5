/*
 * Paints the free-event pictures in code and keeps each in a static Lazy, so the first read of a
 * property paints it and later reads return the same texture. Badge builds the three lettered ones
 * from a name, colour and mark. Video instead tests pixels against a triangle through Inside.
 */
using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>The pictures of the free events: a coloured badge with the network's mark, or a play sign for a video.</summary>
internal static class FreeEventIcons
{
    private const int Size = 96;

    private static readonly Lazy<Texture2D> FacebookIcon = new(() => Badge("Share", new Color(0.23f, 0.35f, 0.6f), "F"));
    private static readonly Lazy<Texture2D> TwitterIcon = new(() => Badge("Tweet", new Color(0.11f, 0.63f, 0.95f), "T"));
    private static readonly Lazy<Texture2D> GooglePlusIcon = new(() => Badge("Plus", new Color(0.86f, 0.29f, 0.22f), "G+"));
    private static readonly Lazy<Texture2D> VideoIcon = new(Video);

    public static Texture2D Facebook => FacebookIcon.Value;

    public static Texture2D Twitter => TwitterIcon.Value;

    public static Texture2D GooglePlus => GooglePlusIcon.Value;

    public static Texture2D WatchVideo => VideoIcon.Value;

    private static Texture2D Badge(string name, Color color, string mark) =>
        new ImageBuilder(Size, Size)
            .FillCircle(Size / 2f, Size / 2f, (Size / 2f) - 2f, color)
            .StrokeCircle(Size / 2f, Size / 2f, (Size / 2f) - 4f, 3f, Color.White.WithAlpha(0.8f))
            .TextCentered(mark, Size / 2, Size / 2, 6, Color.White)
            .ToTexture($"Free event {name}", repeat: false);

    private static Texture2D Video()
    {
        var image = new ImageBuilder(Size, Size).FillCircle(Size / 2f, Size / 2f, (Size / 2f) - 2f, new Color(0.95f, 0.6f, 0.1f));
        // These corners are fixed for a 96-pixel picture and, unlike the disc, do not follow Size.
        var tip = new Vector2(70f, 48f);
        var top = new Vector2(36f, 26f);
        var bottom = new Vector2(36f, 70f);
        image.Paint((x, y) =>
        {
            // Adding half a pixel tests the pixel's centre, not its corner.
            var p = new Vector2(x + 0.5f, y + 0.5f);
            return Inside(p, top, tip, bottom) ? Color.White : Color.Clear;
        });
        return image.ToTexture("Free event video", repeat: false);
    }

    /// <summary>
    /// A point is outside only when its Side values mix signs, so either corner order works and a
    /// zero alone excludes nothing. For the play sign, (48, 48) gives 484, 484, 528: inside; (80,
    /// 48) gives -220, -220, 1936: outside.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => ((p.X - b.X) * (a.Y - b.Y)) - ((a.X - b.X) * (p.Y - b.Y));
        var d1 = Side(p, a, b);
        var d2 = Side(p, b, c);
        var d3 = Side(p, c, a);
        return !((d1 < 0 || d2 < 0 || d3 < 0) && (d1 > 0 || d2 > 0 || d3 > 0));
    }
}
