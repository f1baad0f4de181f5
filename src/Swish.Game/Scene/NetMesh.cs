using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>A basket net: diamond-knotted strands hanging from the hoop and narrowing downwards, seen from both sides.</summary>
public static class NetMesh
{
    /// <summary>Makes a net hanging below a hoop of <paramref name="topRadius"/> in the xz plane, <paramref name="depth"/> deep, narrowing to <paramref name="bottomRadius"/>.</summary>
    /// <remarks>
    /// <paramref name="strands"/> hang from the hoop and every knot joins halves of two neighbours, in
    /// <paramref name="rows"/> rows of diamonds; <paramref name="strandWidth"/> is in the units of the radii.
    /// </remarks>
    public static Mesh Build(float topRadius, float bottomRadius, float depth, int strands = 12, int rows = 4, float strandWidth = 0.004f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(strands, 3);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        for (var row = 0; row < rows; row++)
        {
            for (var strand = 0; strand < strands; strand++)
            {
                var knot = Knot(strand, row, strands, rows, topRadius, bottomRadius, depth);
                foreach (var side in (float[])[0.5f, -0.5f])
                {
                    var below = Knot(strand + side, row + 1, strands, rows, topRadius, bottomRadius, depth);
                    AddStrand(knot, below, strandWidth, vertices, normals, uvs, indices);
                }
            }
        }

        return new Mesh("Net", [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }

    // Knots of row r sit half a strand round from those of row r - 1, which makes the diamonds.
    private static Vector3 Knot(float strand, int row, int strands, int rows, float topRadius, float bottomRadius, float depth)
    {
        var t = (float)row / rows;
        var angle = (strand + (row * 0.5f)) * MathF.Tau / strands;
        var radius = topRadius + ((bottomRadius - topRadius) * t);
        return new Vector3(StableMathF.Cos(angle) * radius, -depth * t, StableMathF.Sin(angle) * radius);
    }

    private static void AddStrand(Vector3 from, Vector3 to, float width, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<ushort> indices)
    {
        var outward = Vector3.Normalize(new Vector3(from.X + to.X, 0f, from.Z + to.Z));
        var across = Vector3.Normalize(Vector3.Cross(to - from, outward)) * (width / 2f);

        // One quad facing out and one facing in, so the far side of the net shows through the near side.
        foreach (var facing in (float[])[1f, -1f])
        {
            var first = (ushort)vertices.Count;
            vertices.AddRange([from - across, from + across, to + across, to - across]);
            normals.AddRange([outward * facing, outward * facing, outward * facing, outward * facing]);
            uvs.AddRange([new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f)]);
            ushort[] quad = facing > 0f ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2];
            foreach (var corner in quad)
            {
                indices.Add((ushort)(first + corner));
            }
        }
    }
}
