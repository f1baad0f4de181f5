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

    public GameView(Engine engine, RenderQuality quality)
    {
        textures = TextureUploader.NewCache(quality.FineFiltering);
        fonts = new FontLibrary(Path.Combine(engine.Resources.Directory, "fonts"), engine.Log);
        engine.Ui.TextMeasurer = new FontTextMeasurer(fonts);
        scene = new SceneRenderer(fonts, textures, white.Texture, softDot.Texture, quality);
        canvas = new CanvasRenderer(fonts, textures, white.Texture);
    }

    /// <summary>False when the graphics driver could not compile the game's shader: nothing 3D can be drawn.</summary>
    public bool IsReady => scene.IsReady;

    /// <summary>The meshes the last frame drew; none under a screen that covers the view.</summary>
    public IReadOnlyList<MeshRenderer> Drawn { get; private set; } = [];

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
            scene.Draw(engine);
            Drawn = scene.Drawn;
            canvas.Draw(engine);
        }

        textures.EndFrame();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        coveringCanvas.Dispose();
        canvas.Dispose();
        scene.Dispose();
        softDot.Dispose();
        white.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
