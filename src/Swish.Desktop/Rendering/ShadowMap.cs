using System.Numerics;
using Raylib_cs;
using EngineCamera = Swish.Platform.Rendering.Camera;

namespace Swish.Desktop.Rendering;

/// <summary>The main light's depth picture of the lit surfaces a camera sees, so they can tell what is in shadow.</summary>
/// <remarks>The picture is as large as its <see cref="ShadowBox"/> needs, made afresh when that changes.</remarks>
internal sealed class ShadowMap : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly ShadowBox box;
    private RenderTexture2D target;
    private bool made;

    /// <summary>Makes a depth target of at most <paramref name="size"/> texels each way.</summary>
    public ShadowMap(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        box = new ShadowBox(size);
        DepthShader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        IsReady = Raylib.IsShaderValid(DepthShader) && Make();
    }

    /// <summary>Depth texels across, as of the last <see cref="Render"/>.</summary>
    public int Width => target.Texture.Width;

    /// <summary>Depth texels up, as of the last <see cref="Render"/>.</summary>
    public int Height => target.Texture.Height;

    /// <summary>False when the GPU could not make the depth target; the scene is then drawn without shadows.</summary>
    public bool IsReady { get; private set; }

    /// <summary>The shader casters are drawn with: depth only.</summary>
    public Shader DepthShader { get; }

    /// <summary>The depth texture, read by lit surfaces through a shadow sampler (each read compares and blends four texels).</summary>
    public uint DepthTexture => target.Depth.Id;

    /// <summary>World to the light's clip space, as of the last <see cref="Render"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Width of one depth texel in world units, as of the last <see cref="Render"/>.</summary>
    public float TexelSize => box.Texel;

    /// <summary>Draws the casters into the depth texture as the light sees the <paramref name="receivers"/> (world boxes of lit surfaces) <paramref name="camera"/> sees; false when there are none to shade.</summary>
    public bool Render(EngineCamera camera, Vector3 lightDirection, IReadOnlyList<(Vector3 Low, Vector3 High)> receivers, Action drawCasters)
    {
        if (!box.Fit(camera, lightDirection, receivers) || ((box.Width != Width || box.Height != Height) && !Make()))
        {
            return false;
        }

        LightViewProjection = box.View * box.Projection;
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(box.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(box.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        drawCasters();
        Raylib.EndTextureMode();
        return true;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Free();
        Raylib.UnloadShader(DepthShader);
    }

    // A depth target of the box's size, in place of the last one.
    private bool Make()
    {
        Free();
        var framebuffer = Rlgl.LoadFramebuffer();
        var depthTexture = Rlgl.LoadTextureDepth(box.Width, box.Height, false);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableTexture(depthTexture);
        complete &= GraphicsDriver.CompareBoundDepthTexture();
        Rlgl.DisableTexture();
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Width = box.Width, Height = box.Height, Mipmaps = 1 },
            Depth = new Texture2D { Id = depthTexture, Width = box.Width, Height = box.Height, Mipmaps = 1 },
        };
        made = true;
        IsReady = complete;
        return complete;
    }

    private void Free()
    {
        if (made)
        {
            Rlgl.UnloadFramebuffer(target.Id);
            Rlgl.UnloadTexture(target.Depth.Id);
            made = false;
        }
    }
}
