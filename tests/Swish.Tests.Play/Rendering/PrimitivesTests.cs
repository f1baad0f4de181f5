/*
 * Checks the meshes that Primitives builds: winding, normals, size, centring, texture coordinates
 * and refused arguments. The two theories share the rows of Shapes and turn a shape's name into a
 * mesh through Make, so the sizes in the rows must agree with the arguments there. The remaining
 * tests call Primitives directly for rules that belong to one shape.
 */
using System.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Tests.Rendering;

public sealed class PrimitivesTests
{
    /// <summary>
    /// Full extents, not half. The torus has radius 0.5 and tube 0.05, so it is 2 * (0.5 + 0.05) =
    /// 1.1 wide and 0.1 high; the plane and quad are flat on one axis.
    /// </summary>
    public static TheoryData<string, Vector3> Shapes => new()
    {
        { "sphere", new Vector3(1f, 1f, 1f) },
        { "box", new Vector3(1f, 2f, 3f) },
        { "torus", new Vector3(1.1f, 0.1f, 1.1f) },
        { "cylinder", new Vector3(1f, 2f, 1f) },
        { "plane", new Vector3(10f, 0f, 10f) },
        { "quad", new Vector3(1f, 1f, 0f) },
    };

    /// <summary>
    /// The size column is not needed here; it is taken as a discard so that both theories can use
    /// the same rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleFacesAlongItsNormals(string shape, Vector3 _)
    {
        var mesh = Make(shape);

        Assert.NotEmpty(mesh.Indices);
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The cross product of two edges points to the side from which the corners run
            // anticlockwise in a right-handed view, and has zero length when the triangle has no
            // area.
            var facing = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(facing.LengthSquared() > 0f, $"{shape}: triangle {i / 3} is degenerate");
            // The three corner normals are summed because on a curved shape they differ from each
            // other and from the flat face.
            Assert.True(Vector3.Dot(facing, mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c]) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void SizeNormalsAndTextureCoordinatesAreSound(string shape, Vector3 size)
    {
        var mesh = Make(shape);

        var min = mesh.Vertices.Aggregate(Vector3.Min);
        var max = mesh.Vertices.Aggregate(Vector3.Max);
        Assert.True(Vector3.Distance(size, max - min) < 1e-4f, $"{shape}: size {max - min}");
        // The midpoint of the bounds must be the origin, so an object's position is the middle of
        // its mesh.
        Assert.True(Vector3.Distance(Vector3.Zero, (min + max) / 2f) < 1e-4f, $"{shape}: not centred");
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
    }

    [Fact]
    public void QuadShowsTheTextureUprightToACameraLookingAlongZ()
    {
        var quad = Primitives.Quad();

        // The top-left texel belongs at the top left as that camera sees it: high y, low x.
        var topLeft = Array.FindIndex(quad.Uvs, uv => uv == Vector2.Zero);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 0f), quad.Vertices[topLeft]);
        // Towards -Z, which is back at a camera that looks along +Z.
        Assert.All(quad.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void SphereWrapsTheTextureFromTopPoleToBottom()
    {
        var sphere = Primitives.Sphere(0.12f);

        for (var i = 0; i < sphere.Vertices.Length; i++)
        {
            // The V coordinate runs evenly with the angle from the top pole: 0 gives a height of
            // 0.12, 0.5 gives 0 and 1 gives -0.12.
            Assert.Equal(0.12f * MathF.Cos(sphere.Uvs[i].Y * MathF.PI), sphere.Vertices[i].Y, 4);
        }
    }

    [Fact]
    public void ImpossibleSizesAreRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(0f));
        // The tube is thicker than the ring's own radius, so the hole would close over itself.
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Torus(0.1f, 0.2f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Box(new Vector3(1f, 0f, 1f)));
        // The radius is fine here, so the two counts of 400 must be what is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => Primitives.Sphere(1f, 400, 400));
    }

    /// <summary>
    /// Names not listed fall through to the quad, so a new shape needs an arm here as well as a row
    /// in Shapes; with the row alone a quad would be tested under its name.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "sphere" => Primitives.Sphere(),
        "box" => Primitives.Box(new Vector3(1f, 2f, 3f)),
        "torus" => Primitives.Torus(0.5f, 0.05f),
        "cylinder" => Primitives.Cylinder(),
        "plane" => Primitives.Plane(),
        _ => Primitives.Quad(),
    };
}
