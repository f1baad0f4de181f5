using System.Numerics;
using Raylib_cs;
using Swish.Desktop.Text;
using Swish.Platform;
using Swish.Platform.Rendering;

namespace Swish.Desktop.Rendering;

/// <summary>What the window draws a frame with: the fonts, the GPU copies of textures, the 3D scene and the canvas over it.</summary>
/// <remarks>Made once the window is open and freed before it closes; the program and the benchmark draw through it alike.</remarks>
internal sealed class GameView : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly GpuCache<Platform.Rendering.Texture2D, Raylib_cs.Texture2D> textures;
    private readonly GpuTexture white = new(Raylib.GenImageColor(1, 1, Raylib_cs.Color.White));
    private readonly GpuTexture softDot = new(Raylib.GenImageGradientRadial(64, 64, 0f, Raylib_cs.Color.White, Raylib_cs.Color.Blank));
    private readonly SceneRenderer scene;
    private readonly CanvasRenderer canvas;
    private readonly CanvasCache coveringCanvas = new();
    private float renderScale;
    private RenderTexture2D smallView;

    public GameView(Engine engine, RenderQuality quality)
    {
        textures = TextureUploader.NewCache(quality.FineFiltering);
        fonts = new FontLibrary(Path.Combine(engine.Resources.Directory, "fonts"), engine.Log);
        engine.Ui.TextMeasurer = new FontTextMeasurer(fonts);
        scene = new SceneRenderer(fonts, textures, white.Texture, softDot.Texture, quality);
        canvas = new CanvasRenderer(fonts, textures, white.Texture);
        renderScale = quality.RenderScale;
    }

    /// <summary>The game's fonts, for what the window draws beside the canvas.</summary>
    public FontLibrary Fonts => fonts;

    /// <summary>False when the graphics driver could not compile the game's shader: nothing 3D can be drawn.</summary>
    public bool IsReady => scene.IsReady;

    /// <summary>The meshes the last frame drew; none under a screen that covers the view.</summary>
    public IReadOnlyList<MeshRenderer> Drawn { get; private set; } = [];

    /// <summary>Draws from the next frame at <paramref name="quality"/>: its shadow map, lighting, multisampling (only where the window was opened with it) and 3D view size; not its filtering.</summary>
    public void Apply(RenderQuality quality)
    {
        scene.Apply(quality);
        GraphicsDriver.Multisample(quality.Multisample);
        renderScale = quality.RenderScale;
    }

    /// <summary>Draws the engine's scene and canvas; call between BeginDrawing and EndDrawing.</summary>
    /// <remarks>
    /// Under a screen that covers the whole view the 3D scene is not drawn at all: nothing of it would show; and
    /// such a screen is drawn again only when something on it changed (<see cref="CanvasCache"/>).
    /// </remarks>
    public void Draw(Engine engine)
    {
        if (engine.Ui.CoversScreen())
        {
            GraphicsDriver.ClearAll(Raylib_cs.Color.Black);
            Drawn = [];
            coveringCanvas.Draw(engine, canvas);
        }
        else
        {
            DrawScene(engine);
            Drawn = scene.Drawn;
            canvas.Draw(engine);
        }

        textures.EndFrame();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        FreeSmallView();
        coveringCanvas.Dispose();
        canvas.Dispose();
        scene.Dispose();
        softDot.Dispose();
        white.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }

    // At a render scale below 1 the 3D view is drawn into a smaller picture and stretched over the window, smoothly.
    private void DrawScene(Engine engine)
    {
        if (renderScale >= 1f)
        {
            FreeSmallView();
            scene.Draw(engine);
            return;
        }

        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var (small, smallHeight) = ((int)MathF.Ceiling(width * renderScale), (int)MathF.Ceiling(height * renderScale));
        if (smallView.Texture.Width != small || smallView.Texture.Height != smallHeight)
        {
            FreeSmallView();
            smallView = Raylib.LoadRenderTexture(small, smallHeight);
            Raylib.SetTextureFilter(smallView.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(smallView);
        scene.Draw(engine, smallView, renderScale);
        Raylib.EndTextureMode();

        // A texture drawn into is upside down to the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(smallView.Texture, new Rectangle(0f, 0f, small, -smallHeight), new Rectangle(0f, 0f, engine.Screen.Width, engine.Screen.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void FreeSmallView()
    {
        if (smallView.Id != 0)
        {
            Raylib.UnloadRenderTexture(smallView);
            smallView = default;
        }
    }
}
