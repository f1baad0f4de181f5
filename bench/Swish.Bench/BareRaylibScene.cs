using System.Numerics;
using Raylib_cs;
using Swish.Game.Scene;

namespace Swish.Bench;

/// <summary>The yardstick for the render rows: a plain raylib program drawing a room and as many textured cubes as the game draws meshes.</summary>
/// <remarks>
/// Seen from the game's camera, with raylib's own shader, and with a depth pass of the given size over the cubes,
/// as a plain program that wants shadows would draw: what drawing that many meshes costs without the engine.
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
    private readonly int depthSize;
    private readonly uint framebuffer;
    private readonly uint depthTexture;
    private readonly RenderTexture2D depthTarget;
    private Camera3D camera;

    public BareRaylibScene(int meshes, int depthSize)
    {
        var image = Raylib.GenImageChecked(256, 256, 32, 32, Color.Orange, Color.Brown);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, texture);
        depthMaterial.Shader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        camera = new Camera3D(CourtLayout.CameraPosition, CourtLayout.CameraLookAt, Vector3.UnitY, CourtLayout.CameraFieldOfView, CameraProjection.Perspective);

        placements = Place(meshes);
        this.depthSize = meshes > 0 ? depthSize : 0;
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
            for (var i = 1; i < placements.Length; i++)
            {
                Raylib.DrawMesh(cube, depthMaterial, Matrix4x4.Transpose(placements[i]));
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

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    // The room is the lane's box, seen from inside; the cubes stand in rows along it like balls and court pieces.
    private static Matrix4x4[] Place(int meshes)
    {
        var placements = new Matrix4x4[meshes];
        for (var i = 0; i < meshes; i++)
        {
            var x = ((i % 5) - 2) * 0.3f;
            var z = 0.8f + ((i / 5) % 20 * 0.3f);
            var y = 0.2f + (i / 100 * 0.4f);
            placements[i] = i == 0
                ? Matrix4x4.CreateScale(2f * CourtLayout.HalfWidth, CourtLayout.GlassHeight, CourtLayout.BackZ + 1f) * Matrix4x4.CreateTranslation(0f, CourtLayout.GlassHeight / 2f, CourtLayout.BackZ / 2f)
                : Matrix4x4.CreateScale(0.24f) * Matrix4x4.CreateTranslation(x, y, z);
        }

        return placements;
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
