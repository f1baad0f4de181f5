using System.Numerics;
using Raylib_cs;
using EngineCamera = Swish.Platform.Rendering.Camera;

namespace Swish.Desktop.Rendering;

/// <summary>The main light's depth picture of the part of the scene a camera sees, so lit surfaces can tell what is in shadow.</summary>
/// <remarks>
/// The light's box is fitted round a sphere about the camera's view out to <see cref="Reach"/>, so its size does
/// not change as the camera turns or shakes, and its centre is kept on whole texels, so shadow edges stay still.
/// </remarks>
internal sealed class ShadowMap : IDisposable
{
    // How far in front of the camera shadows are drawn, and how far behind that box casters still count.
    private const float Reach = 10f;
    private const float CasterMargin = 20f;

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

    private readonly uint framebuffer;
    private readonly uint depthTexture;
    private RenderTexture2D target;

    /// <summary>Makes a depth target of <paramref name="size"/> texels each way.</summary>
    public ShadowMap(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        Size = size;
        DepthShader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        framebuffer = Rlgl.LoadFramebuffer();
        depthTexture = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsReady = Rlgl.FramebufferComplete(framebuffer) && Raylib.IsShaderValid(DepthShader);
        Rlgl.DisableFramebuffer();
        Rlgl.EnableTexture(depthTexture);
        IsReady &= GraphicsDriver.CompareBoundDepthTexture();
        Rlgl.DisableTexture();
        target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Width = Size, Height = Size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depthTexture, Width = Size, Height = Size, Mipmaps = 1 },
        };
    }

    /// <summary>Depth texels each way.</summary>
    public int Size { get; }

    /// <summary>False when the GPU could not make the depth target; the scene is then drawn without shadows.</summary>
    public bool IsReady { get; }

    /// <summary>The shader casters are drawn with: depth only.</summary>
    public Shader DepthShader { get; }

    /// <summary>The depth texture, read by lit surfaces through a shadow sampler (each read compares and blends four texels).</summary>
    public uint DepthTexture => depthTexture;

    /// <summary>World to the light's clip space, as of the last <see cref="Render"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Width of one depth texel in world units, as of the last <see cref="Render"/>.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Draws the casters into the depth texture as the light sees the part of the scene <paramref name="camera"/> sees.</summary>
    public void Render(EngineCamera camera, Vector3 lightDirection, Action drawCasters)
    {
        var (view, projection, texel) = Fit(camera, Vector3.Normalize(lightDirection));
        LightViewProjection = view * projection;
        TexelSize = texel;

        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableBackfaceCulling();
        drawCasters();
        Raylib.EndTextureMode();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(depthTexture);
        Raylib.UnloadShader(DepthShader);
    }

    private (Matrix4x4 View, Matrix4x4 Projection, float Texel) Fit(EngineCamera camera, Vector3 lightDirection)
    {
        var near = camera.NearClip;
        var far = MathF.Min(camera.FarClip, near + Reach);
        Span<Vector3> corners = stackalloc Vector3[8];
        var centre = Vector3.Zero;
        for (var i = 0; i < 8; i++)
        {
            corners[i] = camera.ViewportToWorldPoint(new Vector3(i & 1, (i >> 1) & 1, (i & 4) == 0 ? near : far));
            centre += corners[i] / 8f;
        }

        var radius = 0f;
        foreach (var corner in corners)
        {
            radius = MathF.Max(radius, Vector3.Distance(corner, centre));
        }

        // Whole centimetres of radius and whole texels of centre keep the box from creeping frame to frame.
        radius = MathF.Ceiling(radius * 100f) / 100f;
        var up = MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, lightDirection, up);
        var middle = Vector3.Transform(centre, view);
        var texel = 2f * radius / Size;
        middle.X = MathF.Floor(middle.X / texel) * texel;
        middle.Y = MathF.Floor(middle.Y / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicOffCenter(
            middle.X - radius, middle.X + radius, middle.Y - radius, middle.Y + radius,
            -(middle.Z + radius + CasterMargin), -(middle.Z - radius));
        return (view, projection, texel);
    }
}
