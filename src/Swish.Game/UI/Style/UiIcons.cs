/*
 * Paints one icon as a few filled shapes and strokes straight onto the caller's image, keeping no
 * state and returning nothing. UiArt calls Draw from its cached painters, either over a finished
 * card for a round button or on an empty picture for a bare icon. Every offset is a fraction of
 * the radius, in image pixels with y growing downwards, so one set of numbers serves every size.
 * Shapes within a case are painted in order, which matters where a later one must cover an earlier
 * one. Back and Forward share Arrow, which mirrors one drawing.
 */
using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.UI.Style;

/// <summary>Draws the interface icons into an image, each fitted in a circle of radius <c>r</c> around a centre.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The hole colour is used only by Settings and Medal, and round buttons pass their top fill
    /// colour so that the mark looks cut through. An icon without a case leaves the image
    /// untouched. Single parts may reach past r: a bare icon uses 0.45 of the picture's side as r,
    /// so the picture ends about 1.11r from the centre on each axis.
    /// </summary>
    public static void Draw(ImageBuilder image, UiIcon icon, Vector2 c, float r, Color ink, Color hole)
    {
        var stroke = r * 0.26f;
        switch (icon)
        {
            case UiIcon.Play:
                // The triangle runs from -0.55r to 0.85r, off centre to the right, which keeps its
                // centre of mass within 0.09r of c.
                UiShapes.FillPolygon(image, [c + new Vector2(-0.55f * r, -0.8f * r), c + new Vector2(0.85f * r, 0f), c + new Vector2(-0.55f * r, 0.8f * r)], ink);
                break;
            case UiIcon.Back:
                Arrow(image, c, r, -1f, stroke, ink);
                break;
            case UiIcon.Forward:
                Arrow(image, c, r, 1f, stroke, ink);
                break;
            case UiIcon.Clock:
                image.StrokeCircle(c.X, c.Y, 0.78f * r, stroke, ink);
                image.Line(c, c + new Vector2(0f, -0.55f * r), stroke, ink);
                image.Line(c, c + new Vector2(0.4f * r, 0.12f * r), stroke, ink);
                break;
            case UiIcon.Heart:
                // Two lobes on top of a point; y grows downwards in the image.
                image.FillCircle(c.X - (0.4f * r), c.Y - (0.25f * r), 0.45f * r, ink);
                image.FillCircle(c.X + (0.4f * r), c.Y - (0.25f * r), 0.45f * r, ink);
                // The upper corners meet the lobes' outer edges: 0.13r below a lobe's centre its
                // half-width is about 0.43r, and 0.4r + 0.43r gives 0.83r.
                UiShapes.FillPolygon(image, [c + new Vector2(-0.83f * r, -0.12f * r), c + new Vector2(0.83f * r, -0.12f * r), c + new Vector2(0f, 0.85f * r)], ink);
                break;
            case UiIcon.Close:
                // A one-argument vector sets both X and Y, so this stroke runs from top left to
                // bottom right.
                image.Line(c + new Vector2(-0.65f * r), c + new Vector2(0.65f * r), stroke, ink);
                image.Line(c + new Vector2(-0.65f * r, 0.65f * r), c + new Vector2(0.65f * r, -0.65f * r), stroke, ink);
                break;
            case UiIcon.Settings:
                for (var i = 0; i < 8; i++)
                {
                    // Eight teeth, 45 degrees apart; i = 2 gives a direction of about (0, 1),
                    // which points down in the image.
                    var a = i * MathF.PI / 4f;
                    var dir = new Vector2(StableMathF.Cos(a), StableMathF.Sin(a));
                    image.Line(c + (dir * 0.45f * r), c + (dir * 0.92f * r), r * 0.34f, ink);
                }

                // Painted after the teeth to cover their inner ends, leaving 0.22r of each
                // showing; the hole has to come last.
                image.FillCircle(c.X, c.Y, 0.7f * r, ink);
                image.FillCircle(c.X, c.Y, 0.3f * r, hole);
                break;
            case UiIcon.Trophy:
                UiShapes.FillPolygon(image, [c + new Vector2(-0.6f * r, -0.8f * r), c + new Vector2(0.6f * r, -0.8f * r), c + new Vector2(0.42f * r, -0.05f * r), c + new Vector2(0.12f * r, 0.2f * r), c + new Vector2(-0.12f * r, 0.2f * r), c + new Vector2(-0.42f * r, -0.05f * r)], ink);
                image.StrokeCircle(c.X - (0.62f * r), c.Y - (0.48f * r), 0.26f * r, r * 0.13f, ink);
                image.StrokeCircle(c.X + (0.62f * r), c.Y - (0.48f * r), 0.26f * r, r * 0.13f, ink);
                // Position and size are cut to whole pixels separately, so the stem overlaps the
                // cup and the base slightly. With c.Y = 50 and r = 24 it covers 53 to 63, and the
                // base starts at 63.
                image.FillRect((int)(c.X - (0.1f * r)), (int)(c.Y + (0.15f * r)), (int)(0.2f * r), (int)(0.45f * r), ink);
                image.FillRect((int)(c.X - (0.45f * r)), (int)(c.Y + (0.58f * r)), (int)(0.9f * r), (int)(0.22f * r), ink);
                break;
            case UiIcon.Cart:
                image.Line(c + new Vector2(-0.95f * r, -0.7f * r), c + new Vector2(-0.62f * r, -0.7f * r), r * 0.16f, ink);
                UiShapes.FillPolygon(image, [c + new Vector2(-0.62f * r, -0.5f * r), c + new Vector2(0.9f * r, -0.5f * r), c + new Vector2(0.65f * r, 0.28f * r), c + new Vector2(-0.4f * r, 0.28f * r)], ink);
                image.FillCircle(c.X - (0.3f * r), c.Y + (0.66f * r), 0.17f * r, ink);
                image.FillCircle(c.X + (0.5f * r), c.Y + (0.66f * r), 0.17f * r, ink);
                break;
            case UiIcon.Star:
                UiShapes.FillPolygon(image, UiShapes.Star(c + new Vector2(0f, 0.06f * r), r, 0.45f * r), ink);
                break;
            case UiIcon.Pause:
                image.FillRect((int)(c.X - (0.55f * r)), (int)(c.Y - (0.7f * r)), (int)(0.36f * r), (int)(1.4f * r), ink);
                image.FillRect((int)(c.X + (0.19f * r)), (int)(c.Y - (0.7f * r)), (int)(0.36f * r), (int)(1.4f * r), ink);
                break;
            case UiIcon.Music:
                image.FillCircle(c.X - (0.38f * r), c.Y + (0.5f * r), 0.3f * r, ink);
                image.FillCircle(c.X + (0.52f * r), c.Y + (0.32f * r), 0.3f * r, ink);
                // Each stem ends level with the centre of its note head: -0.72r + 1.22r = 0.5r
                // here, and -0.9r + 1.22r = 0.32r on the right.
                image.FillRect((int)(c.X - (0.16f * r)), (int)(c.Y - (0.72f * r)), (int)(0.16f * r), (int)(1.22f * r), ink);
                image.FillRect((int)(c.X + (0.74f * r)), (int)(c.Y - (0.9f * r)), (int)(0.16f * r), (int)(1.22f * r), ink);
                UiShapes.FillPolygon(image, [c + new Vector2(-0.16f * r, -0.72f * r), c + new Vector2(0.9f * r, -0.9f * r), c + new Vector2(0.9f * r, -0.6f * r), c + new Vector2(-0.16f * r, -0.42f * r)], ink);
                break;
            case UiIcon.Medal:
                UiShapes.FillPolygon(image, [c + new Vector2(-0.55f * r, -0.95f * r), c + new Vector2(-0.2f * r, -0.95f * r), c + new Vector2(0.12f * r, -0.25f * r), c + new Vector2(-0.2f * r, -0.1f * r)], ink);
                UiShapes.FillPolygon(image, [c + new Vector2(0.55f * r, -0.95f * r), c + new Vector2(0.2f * r, -0.95f * r), c + new Vector2(-0.12f * r, -0.25f * r), c + new Vector2(0.2f * r, -0.1f * r)], ink);
                // Covers the lower ends of the crossed ribbons, so it must follow them and precede
                // the star.
                image.FillCircle(c.X, c.Y + (0.3f * r), 0.58f * r, ink);
                UiShapes.FillPolygon(image, UiShapes.Star(c + new Vector2(0f, 0.32f * r), 0.36f * r, 0.16f * r), hole);
                break;
            case UiIcon.Chart:
                // The three bars share a baseline at 0.8r, so a changed top needs a matching
                // height: 0.1 + 0.7, -0.75 + 1.55 and -0.3 + 1.1.
                image.FillRect((int)(c.X - (0.8f * r)), (int)(c.Y + (0.1f * r)), (int)(0.4f * r), (int)(0.7f * r), ink);
                image.FillRect((int)(c.X - (0.2f * r)), (int)(c.Y - (0.75f * r)), (int)(0.4f * r), (int)(1.55f * r), ink);
                image.FillRect((int)(c.X + (0.4f * r)), (int)(c.Y - (0.3f * r)), (int)(0.4f * r), (int)(1.1f * r), ink);
                break;
            case UiIcon.Next:
                UiShapes.FillPolygon(image, [c + new Vector2(-0.75f * r, -0.7f * r), c + new Vector2(0.35f * r, 0f), c + new Vector2(-0.75f * r, 0.7f * r)], ink);
                // Starts 0.05r beyond the triangle's tip, leaving a narrow gap; Previous mirrors
                // these numbers.
                image.FillRect((int)(c.X + (0.4f * r)), (int)(c.Y - (0.7f * r)), (int)(0.3f * r), (int)(1.4f * r), ink);
                break;
            case UiIcon.Previous:
                UiShapes.FillPolygon(image, [c + new Vector2(0.75f * r, -0.7f * r), c + new Vector2(-0.35f * r, 0f), c + new Vector2(0.75f * r, 0.7f * r)], ink);
                image.FillRect((int)(c.X - (0.7f * r)), (int)(c.Y - (0.7f * r)), (int)(0.3f * r), (int)(1.4f * r), ink);
                break;
            case UiIcon.Info:
                image.FillCircle(c.X, c.Y - (0.62f * r), 0.17f * r, ink);
                image.FillRect((int)(c.X - (0.14f * r)), (int)(c.Y - (0.25f * r)), (int)(0.28f * r), (int)(1.05f * r), ink);
                break;
        }
    }

    // A shaft with a head at the end it points to: left for -1, right for 1.
    private static void Arrow(ImageBuilder image, Vector2 c, float r, float towards, float stroke, Color ink)
    {
        // Multiplying by this flips only the horizontal offsets. For -1 the shaft runs from 0.8r
        // to -0.7r and the head's tip lands at -0.75r; a value other than -1 or 1 would also
        // stretch the arrow.
        var x = new Vector2(towards, 1f);
        image.Line(c + (new Vector2(-0.8f * r, 0f) * x), c + (new Vector2(0.7f * r, 0f) * x), stroke, ink);
        image.Line(c + (new Vector2(0.75f * r, 0f) * x), c + (new Vector2(0.05f * r, -0.7f * r) * x), stroke, ink);
        image.Line(c + (new Vector2(0.75f * r, 0f) * x), c + (new Vector2(0.05f * r, 0.7f * r) * x), stroke, ink);
    }
}
