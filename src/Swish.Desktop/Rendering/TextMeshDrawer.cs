using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Text;
using Swish.Platform.Rendering;

namespace Swish.Desktop.Rendering;

/// <summary>Draws 3D text labels as glyph quads in their object's xy plane, readable from a camera looking along +z.</summary>
internal sealed class TextMeshDrawer(FontLibrary fonts)
{
    // Glyphs are taken from a large loaded size: labels are often seen big, and scale down cleanly.
    private const float AtlasPixels = 80f;

    public void Draw(TextMesh label)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0f)
        {
            return;
        }

        var font = fonts.Get(label.Bold, AtlasPixels, label.Text);
        var lines = label.Text.Split('\n');
        var widths = lines.Select(l => FontTextMeasurer.LineWidth(font, l, font.BaseSize)).ToArray();
        var blockWidth = widths.Max();
        var blockHeight = lines.Length * font.BaseSize;

        // Layout is in the font's pixels, y down from the block's top left; the anchor point becomes the origin.
        var column = (int)label.Anchor % 3;
        var row = (int)label.Anchor / 3;
        var originX = blockWidth * column / 2f;
        var originY = blockHeight * row / 2f;
        var worldPerPixel = label.CharacterSize * label.FontSize / 10f / font.BaseSize;
        var toWorld = label.Transform.LocalToWorldMatrix;
        var align = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => 0.5f,
            _ => 1f,
        };
        var colour = Colors.ToRaylib(label.Color);
        var atlas = new Vector2(font.Texture.Width, font.Texture.Height);

        Vector3 Place(float x, float y) =>
            Vector3.Transform(new Vector3((x - originX) * worldPerPixel, (originY - y) * worldPerPixel, 0f), toWorld);

        ImmediateQuads.Begin(font.Texture.Id);
        for (var i = 0; i < lines.Length; i++)
        {
            var penX = (blockWidth - widths[i]) * align;
            var top = i * font.BaseSize;
            foreach (var rune in lines[i].EnumerateRunes())
            {
                var index = Raylib.GetGlyphIndex(font, rune.Value);
                var glyph = Raylib.GetGlyphInfo(font, rune.Value);
                var rect = Raylib.GetGlyphAtlasRec(font, rune.Value);
                if (rune.Value != ' ' && index >= 0)
                {
                    // Atlas rectangles leave out the padding around each glyph; the quad takes it back in, as raylib does.
                    var padding = font.GlyphPadding;
                    var left = penX + glyph.OffsetX - padding;
                    var glyphTop = top + glyph.OffsetY - padding;
                    var right = left + rect.Width + (2f * padding);
                    var bottom = glyphTop + rect.Height + (2f * padding);
                    var uv0 = new Vector2(rect.X - padding, rect.Y - padding) / atlas;
                    var uv1 = new Vector2(rect.X + rect.Width + padding, rect.Y + rect.Height + padding) / atlas;
                    ImmediateQuads.Add(
                        Place(left, glyphTop), Place(left, bottom), Place(right, bottom), Place(right, glyphTop),
                        uv0, new Vector2(uv0.X, uv1.Y), uv1, new Vector2(uv1.X, uv0.Y),
                        colour, colour);
                }

                penX += glyph.AdvanceX == 0 ? rect.Width : glyph.AdvanceX;
            }
        }

        ImmediateQuads.End();
    }
}
