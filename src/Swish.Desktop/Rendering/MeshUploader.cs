using System.Numerics;
using Raylib_cs;
using EngineMesh = Swish.Platform.Rendering.Mesh;

namespace Swish.Desktop.Rendering;

/// <summary>Copies engine meshes to the GPU; the arrays go to raylib's own memory, which it frees with the mesh.</summary>
internal static class MeshUploader
{
    public static unsafe Mesh Upload(EngineMesh source)
    {
        var count = source.Vertices.Length;
        var mesh = new Mesh
        {
            VertexCount = count,
            TriangleCount = source.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * sizeof(Vector2))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
        };
        source.Vertices.CopyTo(new Span<Vector3>(mesh.Vertices, count));
        source.Normals.CopyTo(new Span<Vector3>(mesh.Normals, count));
        source.Uvs.CopyTo(new Span<Vector2>(mesh.TexCoords, count));
        source.Indices.CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Writes a changed mesh into the buffers it has, when it still has as many vertices and triangles; false when it does not.</summary>
    public static unsafe bool Refresh(EngineMesh source, Mesh mesh)
    {
        var count = source.Vertices.Length;
        if (count != mesh.VertexCount || source.Indices.Length != mesh.TriangleCount * 3)
        {
            return false;
        }

        // raylib's buffer slots: 0 positions, 1 texture coordinates, 2 normals, 6 indices.
        fixed (Vector3* vertices = source.Vertices)
        fixed (Vector2* uvs = source.Uvs)
        fixed (Vector3* normals = source.Normals)
        fixed (ushort* indices = source.Indices)
        {
            Raylib.UpdateMeshBuffer(mesh, 0, vertices, count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 1, uvs, count * sizeof(Vector2), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, normals, count * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 6, indices, source.Indices.Length * sizeof(ushort), 0);
        }

        return true;
    }

    /// <summary>A cache of uploads keyed by engine mesh, refreshed or re-uploaded on <see cref="EngineMesh.Version"/>.</summary>
    public static GpuCache<EngineMesh, Mesh> NewCache() => new(Upload, Raylib.UnloadMesh, m => m.Version, Refresh);
}
