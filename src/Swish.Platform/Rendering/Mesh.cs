using System.Numerics;

namespace Swish.Platform.Rendering;

/// <summary>Triangle geometry: positions, normals, texture coordinates and indices; hosts upload it once per <see cref="Version"/>.</summary>
public sealed class Mesh
{
    private int boundsVersion = -1;
    private (Vector3 Min, Vector3 Max) bounds;

    /// <summary>Makes a mesh from its arrays; every vertex array has one entry per vertex.</summary>
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
        {
            throw new ArgumentException("Normals and texture coordinates must match the vertices one to one.");
        }

        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException("Indices must come in threes.", nameof(indices));
        }

        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
    }

    /// <summary>A name for logs and caching.</summary>
    public string Name { get; }

    /// <summary>Vertex positions in the object's space.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Texture coordinates, one per vertex, (0, 0) at the texture's top left.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Triangles as index triples, counter-clockwise seen from the front.</summary>
    public ushort[] Indices { get; }

    /// <summary>Bumped when the arrays change; hosts re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>The smallest box, in the object's space, that holds every vertex, as of the last <see cref="MarkChanged"/>.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (boundsVersion != Version)
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                foreach (var vertex in Vertices)
                {
                    min = Vector3.Min(min, vertex);
                    max = Vector3.Max(max, vertex);
                }

                bounds = Vertices.Length == 0 ? (Vector3.Zero, Vector3.Zero) : (min, max);
                boundsVersion = Version;
            }

            return bounds;
        }
    }

    /// <summary>Marks the arrays as changed.</summary>
    public void MarkChanged() => Version++;
}
