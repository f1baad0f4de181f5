using System.Numerics;

namespace Swish.Platform.Rendering;

/// <summary>Collects vertices and triangles, winding every triangle so that it faces along its vertices' normals.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    /// <summary>A surface point: position, unit normal and texture coordinate.</summary>
    public readonly record struct Point(Vector3 Position, Vector3 Normal, Vector2 Uv);

    /// <summary>Adds a grid of <paramref name="columns"/> by <paramref name="rows"/> cells over <paramref name="surface"/>, the point at parameters (u, v) from 0 to 1.</summary>
    public void AddGrid(int columns, int rows, Func<float, float, Point> surface)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var first = vertices.Count;
        if (first + ((columns + 1) * (rows + 1)) > ushort.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(columns), "The grid needs more vertices than 16-bit indices reach.");
        }

        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var point = surface((float)column / columns, (float)row / rows);
                vertices.Add(point.Position);
                normals.Add(Vector3.Normalize(point.Normal));
                uvs.Add(point.Uv);
            }
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var a = first + (row * (columns + 1)) + column;
                var b = a + 1;
                var c = a + columns + 1;
                var d = c + 1;
                AddTriangle(a, b, c);
                AddTriangle(b, d, c);
            }
        }
    }

    /// <summary>The finished mesh.</summary>
    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. uvs], [.. indices]);

    private void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);

        // Cells that collapse to a point (a sphere's poles, a disc's centre) add nothing visible.
        if (facing.LengthSquared() < 1e-14f)
        {
            return;
        }

        var normal = normals[a] + normals[b] + normals[c];
        var flip = Vector3.Dot(facing, normal) < 0f;
        indices.Add((ushort)a);
        indices.Add((ushort)(flip ? c : b));
        indices.Add((ushort)(flip ? b : c));
    }
}
