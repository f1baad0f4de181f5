/*
 * Walks the engine's items in draw order and sends each image or label to raylib, turning viewport
 * fractions into pixels on the way. Images go through a shader that doubles the tint and labels
 * through raylib's default one, and Draw switches between them only where the kind of item
 * changes. Fonts and textures are handed in and outlive this class, but the shader is its own, so
 * the window must be open from construction until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Text;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;
using EngineTexture = Swish.Platform.Rendering.Texture2D;

namespace Swish.Desktop.Rendering;

/// <summary>Draws the user-interface canvas over the scene: images and text labels, back to front.</summary>
/// <remarks>Items are placed in viewport fractions with y up; raylib's screen has y down, so every y is flipped here.</remarks>
internal sealed class CanvasRenderer(FontLibrary fonts, GpuCache<EngineTexture, Raylib_cs.Texture2D> textures, Raylib_cs.Texture2D white) : IDisposable
{
    /// <summary>
    /// The attribute and uniform names are those raylib looks up by default, so its batch feeds
    /// this shader with no location set here; renaming one breaks that link.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Images show texture x 2 x tint: the tint arrives as it is and is doubled here, so it can also brighten.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = min(texture(texture0, fragTexCoord) * fragColor * 2.0, vec4(1.0)); }
        """;

    private readonly Shader imageShader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public void Draw(Engine engine)
    {
        var screen = new Vector2(engine.Screen.Width, engine.Screen.Height);
        var shaded = false;
        foreach (var item in engine.Ui.ItemsInDrawOrder())
        {
            // Runs of images share the doubling shader; labels use raylib's own.
            var image = item as UiImage;
            // True only where a run of images starts or stops; an item that is neither image nor
            // label also ends a run.
            if ((image is not null) != shaded)
            {
                shaded = !shaded;
                if (shaded)
                {
                    Raylib.BeginShaderMode(imageShader);
                }
                else
                {
                    Raylib.EndShaderMode();
                }
            }

            if (image is not null)
            {
                DrawImage(image, screen);
            }
            else if (item is UiText label)
            {
                DrawLabel(engine, label, screen);
            }
        }

        // A run that lasts to the final item is still open here, and would otherwise shade
        // whatever is drawn next.
        if (shaded)
        {
            Raylib.EndShaderMode();
        }
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(imageShader);

    // The canvas turns items about z counter-clockwise as seen on screen; raylib turns clockwise.
    private static float ScreenRotation(UiElement item) => -EulerMath.ToEuler(item.Transform.Rotation).Z;

    /// <summary>
    /// On an 800 by 600 screen, viewport (0.25, 0.75) becomes pixel (200, 150).
    /// </summary>
    private static Vector2 ToPixels(Vector2 viewport, Vector2 screen) => new(viewport.X * screen.X, (1f - viewport.Y) * screen.Y);

    private void DrawImage(UiImage image, Vector2 screen)
    {
        var texture = image.Texture is null ? white : textures.Get(image.Texture);
        var (x, y, w, h) = image.ViewportRect;
        var uv = image.UvRect;
        var source = new Rectangle(uv.X * texture.Width, uv.Y * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        var size = new Vector2(w * screen.X, h * screen.Y);
        // Fits the source's shape inside the box and keeps it centred: a square source in a 200 by
        // 100 box has 2 > 1, so it becomes 100 by 100. The tests for zero height guard the two
        // divisions, and Abs allows for a mirrored UV rectangle.
        if (image.PreserveAspect && source.Height != 0f && size.Y > 0f)
        {
            var aspect = MathF.Abs(source.Width / source.Height);
            size = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        }

        var tint = Colors.ToRaylib(image.Color);
        var centre = ToPixels(new Vector2(x + (w / 2f), y + (h / 2f)), screen);
        var destination = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        // raylib puts the origin, measured from the rectangle's top left, at the destination's
        // position, so half the size centres the image there and turns it about its middle.
        Raylib.DrawTexturePro(texture, source, destination, size / 2f, ScreenRotation(image), tint);
    }

    private void DrawLabel(Engine engine, UiText label, Vector2 screen)
    {
        var colour = label.Color;
        if (label.Text.Length == 0 || colour.A <= 0f)
        {
            return;
        }

        var size = label.PixelFontSize;
        var font = fonts.Get(label.Bold, size, label.Text);
        var (x, y, w, h) = label.ViewportRect;
        // With y up, the block's top edge is y + h.
        var topLeft = ToPixels(new Vector2(x, y + h), screen);
        var anchor = ToPixels(label.ViewportPosition, screen);
        var blockWidth = w * screen.X;
        // The share of the unused width left of each line: a 200 pixel line in a 300 pixel block
        // starts at 0, 50 or 100.
        var align = label.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Center => 0.5f,
            _ => 1f,
        };
        var rotation = ScreenRotation(label);
        var lineTop = topLeft.Y;
        var lineStep = size * FontTextMeasurer.LineHeight;
        var shadow = Colors.ToRaylib(new Platform.Rendering.Color(0f, 0f, 0f, colour.A * 0.55f));
        var fill = Colors.ToRaylib(colour);
        foreach (var line in engine.Ui.LinesOf(label))
        {
            var lineWidth = FontTextMeasurer.LineWidth(font, line, size);
            var start = new Vector2(topLeft.X + ((blockWidth - lineWidth) * align), lineTop + (size * (FontTextMeasurer.LineHeight - 1f) / 2f));

            // Text turns about the label's anchor, the point its position names.
            var origin = anchor - start;
            if (label.Shadow)
            {
                // One pixel up to size 24, two at size 48. It is added to the position, not the
                // origin, so the shadow falls to the lower right however the label is turned.
                var offset = MathF.Max(1f, size / 24f);
                Raylib.DrawTextPro(font, line, anchor + new Vector2(offset, offset), origin, rotation, size, 0f, shadow);
            }

            Raylib.DrawTextPro(font, line, anchor, origin, rotation, size, 0f, fill);
            lineTop += lineStep;
        }
    }
}
