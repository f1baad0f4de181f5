/*
 * Checks that merging static pieces which share a material and a shadow setting saves draw calls
 * without changing the picture. One test looks at the batches of a complete court; the others
 * build small scenes with Piece and call StaticBatching.Combine themselves. The comparison rests
 * on Triangles, which turns renderers into a sorted list of world-space triangles as text, so that
 * pieces and merged mesh can be compared whatever their order. Merged pieces stay in the scene
 * with their renderers switched off.
 */
using System.Globalization;
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Tests.Court;

namespace Swish.Tests.Rendering;

public sealed class StaticBatchingTests
{
    [Fact]
    public void TheCourtDrawsEachSharedMaterialOfItsStaticPiecesOnceWithTheSameTriangles()
    {
        using var court = new CourtFixture();
        var root = court.Objects.Root;
        var batches = root.GetComponentsInChildren<StaticBatch>();

        // The floor's ramp and tray, both walls, the four metal caps, the stands, the strips and the glass.
        Assert.Equal(6, batches.Count);
        foreach (var batch in batches)
        {
            var merged = batch.GameObject.GetComponent<MeshRenderer>()!;
            Assert.True(batch.Pieces.Count > 1);
            Assert.All(batch.Pieces, piece =>
            {
                Assert.False(piece.Enabled);
                Assert.Same(merged.Material, piece.Material);
                Assert.Equal(merged.CastShadows, piece.CastShadows);
            });
            // Triangles ignores whether a renderer is enabled, so the pieces can still be read
            // after the merge has switched them off.
            Assert.Equal(Triangles(batch.Pieces), Triangles([merged]));
        }

        // What is still drawn of the static court is one renderer per material and shadow setting.
        var drawn = root.GetComponentsInChildren<MeshRenderer>().Where(r => r.IsActiveAndEnabled && r.GameObject.IsStatic);
        // Two renderers left under the same key would be a pair that the merge had missed.
        Assert.All(drawn.GroupBy(r => (r.Material, r.CastShadows)), group => Assert.Single(group));
        // A batch of n pieces replaces n draws with one, which saves n - 1.
        var saved = batches.Sum(b => b.Pieces.Count - 1);
        Assert.True(saved >= 10, $"only {saved} draw calls saved");
    }

    [Fact]
    public void MirroredTurnedAndScaledPiecesKeepTheirTrianglesAndTheirFronts()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var engine = host.Engine;
        var root = engine.CreateObject("Root");
        // The root is moved and turned so that a merge which mixes up local and world space, or
        // applies the root's transform twice, gives different triangles.
        root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        var material = new Material("Shared", ShaderKind.Lit);
        var plain = Piece(engine, root, material, new Vector3(0.5f, 0f, 0f), Vector3.One);
        // A negative scale on one axis mirrors the piece and reverses its winding, which the
        // merged mesh has to make up for.
        var mirrored = Piece(engine, root, material, new Vector3(-2f, 1f, 0f), new Vector3(-1f, 2f, 1f));
        var turned = Piece(engine, root, material, new Vector3(0f, 0f, 4f), new Vector3(0.5f, 0.5f, 3f));
        turned.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 1.1f, -0.4f);

        // Taken before Combine, so that the expected list cannot be affected by the merge.
        var before = Triangles([plain, mirrored, turned]);
        var merged = Assert.Single(StaticBatching.Combine(engine, root));

        Assert.Equal(before, Triangles([merged]));
        // A box has six faces of two triangles each, so three pieces make 36.
        Assert.Equal(3 * 12, merged.Mesh!.Indices.Length / 3);
    }

    [Fact]
    public void LonePiecesMovingPiecesAndOtherMaterialsAreLeftAsTheyAre()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var engine = host.Engine;
        var root = engine.CreateObject("Root");
        var shared = new Material("Shared", ShaderKind.Lit);
        var lone = Piece(engine, root, new Material("Lone", ShaderKind.Lit), Vector3.Zero, Vector3.One);
        var moving = Piece(engine, root, shared, Vector3.UnitX, Vector3.One);
        // Moving and hidden pieces are no candidates, and the shadowless one differs in its shadow
        // setting. That leaves no two pieces that could share a draw.
        moving.GameObject.IsStatic = false;
        var shadowless = Piece(engine, root, shared, Vector3.UnitY, Vector3.One);
        shadowless.CastShadows = false;
        var hidden = Piece(engine, root, shared, Vector3.UnitZ, Vector3.One);
        hidden.GameObject.SetActive(false);

        Assert.Empty(StaticBatching.Combine(engine, root));
        // Enabled is the renderer's own switch, so it must still be true for the piece whose
        // object is inactive.
        Assert.All((MeshRenderer[])[lone, moving, shadowless, hidden], r => Assert.True(r.Enabled));
    }

    private static MeshRenderer Piece(Platform.Engine engine, GameObject root, Material material, Vector3 position, Vector3 scale)
    {
        var piece = engine.CreateObject("Piece", root.Transform);
        piece.IsStatic = true;
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalScale = scale;
        var renderer = piece.AddComponent<MeshRenderer>();
        // Three different side lengths make a swapped axis or a wrong turn show up in the
        // triangles.
        renderer.Mesh = Primitives.Box(new Vector3(1f, 0.5f, 0.25f));
        renderer.Material = material;
        return renderer;
    }

    // Every triangle as the renderer would put it on screen: world positions, normals and texture coordinates,
    // wound with its front counter-clockwise (a mirrored object's turned round), starting at its least corner.
    private static List<string> Triangles(IEnumerable<MeshRenderer> renderers)
    {
        var triangles = new List<string>();
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh!;
            var model = renderer.Transform.LocalToWorldMatrix;
            Matrix4x4.Invert(model, out var inverse);
            // Normals need the inverse transpose, because under an uneven scale such as (0.5, 0.5,
            // 3) the model matrix itself would tilt them off their surface. This requires an
            // invertible matrix, so no scale may be zero.
            var normals = Matrix4x4.Transpose(inverse);
            // A negative determinant means an odd number of mirrored axes; two mirrored axes
            // amount to a rotation and keep the winding.
            var mirrored = model.GetDeterminant() < 0f;
            string Corner(int index)
            {
                var p = Vector3.Transform(mesh.Vertices[index], model);
                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[index], normals));
                var uv = mesh.Uvs[index];
                return string.Join(" ", new[] { p.X, p.Y, p.Z, n.X, n.Y, n.Z, uv.X, uv.Y }.Select(Rounded));
            }

            // Rounded off, and a zero a rounding left negative written as zero.
            static string Rounded(float value) => (MathF.Round(value, 3) + 0f).ToString("F3", CultureInfo.InvariantCulture);

            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                // Swapping the last two corners restores the counter-clockwise front that
                // mirroring turned round.
                string[] corners = mirrored
                    ? [Corner(mesh.Indices[i]), Corner(mesh.Indices[i + 2]), Corner(mesh.Indices[i + 1])]
                    : [Corner(mesh.Indices[i]), Corner(mesh.Indices[i + 1]), Corner(mesh.Indices[i + 2])];
                // Rotating the corners keeps their winding: b, c, a becomes a, b, c, whereas the
                // reversed a, c, b stays different. A flipped triangle is therefore not mistaken
                // for a correct one.
                var least = Array.IndexOf(corners, corners.Min(StringComparer.Ordinal));
                triangles.Add(string.Join(" ", corners[least], corners[(least + 1) % 3], corners[(least + 2) % 3]));
            }
        }

        // Ordinal order does not depend on the culture, and sorting keeps duplicates, so a
        // triangle drawn twice still shows as a difference.
        triangles.Sort(StringComparer.Ordinal);
        return triangles;
    }
}
