using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.Rendering;

/// <summary>Merges the static pieces under a root that share a material into one mesh each, so a host draws them with one call.</summary>
/// <remarks>
/// Pieces are grouped by material, shadow casting, layer and sorting order; a group of one is left as it is. Each
/// merged mesh hangs on a new child of the root named "StaticBatch", set at the middle of its pieces so see-through
/// ones still sort by distance, with a <see cref="StaticBatch"/> naming its pieces. The pieces keep their objects and
/// colliders; only their renderers are switched off. A mirrored piece's triangles are turned round, so its fronts
/// still face out once it shares the batch's unmirrored transform.
/// </remarks>
public static class StaticBatching
{
    /// <summary>The name of each object that carries a merged mesh.</summary>
    public const string BatchName = "StaticBatch";

    /// <summary>Merges the active, enabled renderers of <paramref name="root"/>'s static descendants; returns the merged renderers.</summary>
    public static IReadOnlyList<MeshRenderer> Combine(Engine engine, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(root);
        var groups = root.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GameObject.IsStatic && r.IsActiveAndEnabled && r.Mesh is { Indices.Length: > 0 })
            .GroupBy(r => (r.Material, r.CastShadows, r.GameObject.Layer, r.SortingOrder));
        var batches = new List<MeshRenderer>();
        foreach (var group in groups)
        {
            foreach (var pieces in SplitByVertexCount([.. group]))
            {
                if (pieces.Count > 1)
                {
                    batches.Add(Merge(engine, root, pieces, group.Key.Layer));
                }
            }
        }

        return batches;
    }

    // Indices are 16 bits: a group with more vertices than that is merged in parts.
    private static IEnumerable<List<MeshRenderer>> SplitByVertexCount(List<MeshRenderer> group)
    {
        var part = new List<MeshRenderer>();
        var vertices = 0;
        foreach (var renderer in group)
        {
            var count = renderer.Mesh!.Vertices.Length;
            if (part.Count > 0 && vertices + count > ushort.MaxValue + 1)
            {
                yield return part;
                part = [];
                vertices = 0;
            }

            part.Add(renderer);
            vertices += count;
        }

        yield return part;
    }

    private static MeshRenderer Merge(Engine engine, GameObject root, List<MeshRenderer> pieces, int layer)
    {
        StableMath.Invert(root.Transform.LocalToWorldMatrix, out var worldToRoot);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<ushort>();
        foreach (var piece in pieces)
        {
            var mesh = piece.Mesh!;
            var toRoot = StableMath.Multiply(piece.Transform.LocalToWorldMatrix, worldToRoot);
            StableMath.Invert(toRoot, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var first = positions.Count;
            for (var i = 0; i < mesh.Vertices.Length; i++)
            {
                positions.Add(StableMath.Transform(mesh.Vertices[i], toRoot));
                normals.Add(Vector3.Normalize(StableMath.TransformNormal(mesh.Normals[i], normalMatrix)));
                uvs.Add(mesh.Uvs[i]);
            }

            var mirrored = toRoot.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.Indices.Length; i += 3)
            {
                indices.Add((ushort)(first + mesh.Indices[i]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 2 : i + 1]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 1 : i + 2]));
            }

            piece.Enabled = false;
        }

        var low = positions.Aggregate(Vector3.Min);
        var high = positions.Aggregate(Vector3.Max);
        var middle = (low + high) / 2f;
        var material = pieces[0].Material;
        var batch = engine.CreateObject(BatchName, root.Transform);
        batch.IsStatic = true;
        batch.Layer = layer;
        batch.Transform.LocalPosition = middle;
        batch.AddComponent<StaticBatch>().Pieces = pieces;
        var renderer = batch.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh($"{BatchName} {material.Name}", [.. positions.Select(p => p - middle)], [.. normals], [.. uvs], [.. indices]);
        renderer.Material = material;
        renderer.CastShadows = pieces[0].CastShadows;
        renderer.SortingOrder = pieces[0].SortingOrder;
        return renderer;
    }
}
