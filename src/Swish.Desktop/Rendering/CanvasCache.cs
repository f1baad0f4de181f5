using System.Numerics;
using Raylib_cs;
using Swish.Platform;

namespace Swish.Desktop.Rendering;

/// <summary>A picture of a canvas that covers the whole view, drawn again only when something on it changes.</summary>
/// <remarks>
/// On a software renderer a menu's full-screen pictures cost more than the court in play; a menu at rest is the
/// same picture frame after frame, so it is drawn once into a texture and copied to the window, opaque, after that.
/// </remarks>
internal sealed class CanvasCache : IDisposable
{
    private readonly CanvasLook look = new();
    private RenderTexture2D target;

    /// <summary>Draws the canvas over black, from the kept picture when nothing on it changed; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Engine engine, CanvasRenderer canvas)
    {
        var (width, height) = (engine.Screen.Width, engine.Screen.Height);
        if (target.Texture.Width != width || target.Texture.Height != height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            look.Forget();
        }

        if (look.Changed(engine))
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Color.Black);
            canvas.Draw(engine);
            Raylib.EndTextureMode();
        }

        // A texture drawn into is upside down to the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0f, 0f, width, -height), Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <inheritdoc/>
    public void Dispose() => Release();

    private void Release()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
