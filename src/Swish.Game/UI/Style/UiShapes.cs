using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.UI.Style;

/// <summary>The shape maths the interface art is painted with: rounded boxes, soft edges and filled polygons.</summary>
internal static class UiShapes
{
    /// <summary>Signed distance from <paramref name="p"/> (relative to the box centre) to a box of half size <paramref name="half"/> with corner radius <paramref name="radius"/>.</summary>
    public static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>0 outside, 1 inside, smooth over <paramref name="width"/> pixels around distance 0.</summary>
    public static float Inside(float distance, float width = 1f) => Math.Clamp(0.5f - (distance / width), 0f, 1f);

    /// <summary>A smooth step from 1 at <paramref name="distance"/> = -width to 0 at +width.</summary>
    public static float Soft(float distance, float width)
    {
        var t = Math.Clamp((width - distance) / (2f * width), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>Fills a polygon, smoothing its edges by sampling each pixel 4 x 4 times.</summary>
    public static void FillPolygon(ImageBuilder image, IReadOnlyList<Vector2> points, Color color)
    {
        var minX = (int)MathF.Floor(points.Min(p => p.X));
        var maxX = (int)MathF.Ceiling(points.Max(p => p.X));
        var minY = (int)MathF.Floor(points.Min(p => p.Y));
        var maxY = (int)MathF.Ceiling(points.Max(p => p.Y));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < 4; sy++)
                {
                    for (var sx = 0; sx < 4; sx++)
                    {
                        if (InPolygon(points, new Vector2(x + ((sx + 0.5f) / 4f), y + ((sy + 0.5f) / 4f))))
                        {
                            hits++;
                        }
                    }
                }

                image.Blend(x, y, color, hits / 16f);
            }
        }
    }

    /// <summary>The points of a star with <paramref name="tips"/> tips around <paramref name="centre"/>, the first tip straight up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips = 5)
    {
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = (MathF.PI * i / tips) - (MathF.PI / 2f);
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(StableMathF.Cos(angle) * r, StableMathF.Sin(angle) * r);
        }

        return points;
    }

    /// <summary>True when <paramref name="p"/> lies inside the polygon.</summary>
    public static bool InPolygon(IReadOnlyList<Vector2> points, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < ((b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }
}
