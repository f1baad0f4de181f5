using System.Numerics;
using Raylib_cs;
using Swish.Game.Scene;

namespace Swish.Bench;

/// <summary>The yardstick for the render rows: a plain raylib program drawing a textured box for every mesh the game draws, where it draws it and as large.</summary>
/// <remarks>
/// Seen from the game's camera, with raylib's own shader, the see-through ones blended, and with a depth pass of
/// the given size over the solid ones, as a plain program that wants shadows would draw: what drawing that many
/// meshes of that size costs without the engine.
/// </remarks>
internal sealed class BareRaylibScene : IDisposable
{
    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Mesh cube = Raylib.GenMeshCube(1f, 1f, 1f);
    private readonly Texture2D texture;
    private readonly Material material = Raylib.LoadMaterialDefault();
    private readonly Material depthMaterial = Raylib.LoadMaterialDefault();
    private readonly Matrix4x4[] placements;
    private readonly Matrix4x4[] seeThrough;
    private readonly int depthSize;
    private readonly uint framebuffer;
    private readonly uint depthTexture;
    private readonly RenderTexture2D depthTarget;
    private Camera3D camera;

    /// <param name="boxes">Where each box goes (a unit cube's placement in the world) and whether it is see-through.</param>
    /// <param name="depthSize">Texels each way of the depth pass; 0 for none.</param>
    public BareRaylibScene(IReadOnlyList<(Matrix4x4 Placement, bool SeeThrough)> boxes, int depthSize)
    {
        var image = Raylib.GenImageChecked(256, 256, 32, 32, Color.Orange, Color.Brown);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        depthMaterial.Shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        camera = new Camera3D(CourtLayout.CameraPosition, CourtLayout.CameraLookAt, Vector3.UnitY, CourtLayout.CameraFieldOfView, CameraProjection.Perspective);

        placements = [.. boxes.Where(b => !b.SeeThrough).Select(b => b.Placement)];
        seeThrough = [.. boxes.Where(b => b.SeeThrough).Select(b => b.Placement)];
        this.depthSize = boxes.Count > 0 ? depthSize : 0;
        if (this.depthSize > 0)
        {
            framebuffer = Rlgl.LoadFramebuffer();
            depthTexture = Rlgl.LoadTextureDepth(this.depthSize, this.depthSize, false);
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.FramebufferAttach(framebuffer, depthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            Rlgl.DisableFramebuffer();
            depthTarget = new RenderTexture2D
            {
                Id = framebuffer,
                Texture = new Texture2D { Width = this.depthSize, Height = this.depthSize, Mipmaps = 1 },
                Depth = new Texture2D { Id = depthTexture, Width = this.depthSize, Height = this.depthSize, Mipmaps = 1 },
            };
        }
    }

    /// <summary>One frame: the depth pass, then the room and the cubes.</summary>
    public void Frame()
    {
        Raylib.BeginDrawing();
        if (depthSize > 0)
        {
            Raylib.BeginTextureMode(depthTarget);
            Rlgl.ClearScreenBuffers();
            Raylib.BeginMode3D(new Camera3D(new Vector3(3f, 8f, 0f), new Vector3(0f, 0f, 3f), Vector3.UnitY, 10f, CameraProjection.Orthographic));
            foreach (var placement in placements)
            {
                Raylib.DrawMesh(cube, depthMaterial, Matrix4x4.Transpose(placement));
            }

            Raylib.EndMode3D();
            Raylib.EndTextureMode();
        }

        Raylib.ClearBackground(Color.Black);
        Raylib.BeginMode3D(camera);
        Rlgl.DisableBackfaceCulling();
        foreach (var placement in placements)
        {
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(placement));
        }

        Raylib.BeginBlendMode(BlendMode.Alpha);
        foreach (var placement in seeThrough)
        {
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(placement));
        }

        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (depthSize > 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(depthTexture);
        }

        Raylib.UnloadShader(depthMaterial.Shader);
        Raylib.UnloadTexture(texture);
        Raylib.UnloadMesh(cube);
    }
}
