using System.Numerics;
using Swish.Game.Scene;

namespace Swish.Tests.Court;

public sealed class NetMeshTests
{
    [Theory]
    [InlineData(12, 4)]
    [InlineData(3, 1)]
    public void The_net_hangs_from_the_hoop_narrowing_to_its_bottom_and_shows_from_both_sides(int strands, int rows)
    {
        var mesh = NetMesh.Build(0.16f, 0.1f, 0.22f, strands, rows);

        var top = mesh.Vertices.Max(v => v.Y);
        var bottom = mesh.Vertices.Min(v => v.Y);
        Assert.Equal(0f, top, 2);
        Assert.Equal(-0.22f, bottom, 2);
        foreach (var v in mesh.Vertices)
        {
            // Between the hoop and the bottom ring the strands stay inside the cone they hang on.
            var t = -v.Y / 0.22f;
            var radius = new Vector2(v.X, v.Z).Length();
            Assert.InRange(radius, 0.1f - 0.01f, 0.16f + (0.01f * (1f - t)) + 0.005f);
        }

        // Two strands leave every knot, each a quad facing out and one facing in.
        Assert.Equal(strands * rows * 2 * 2 * 6, mesh.Indices.Length);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Vertices.Length - 1));
        var outward = mesh.Vertices.Zip(mesh.Normals).Count(p => Vector3.Dot(p.Second, p.First with { Y = 0f }) > 0f);
        Assert.Equal(mesh.Vertices.Length / 2, outward);
    }
}
