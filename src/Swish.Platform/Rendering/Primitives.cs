using System.Numerics;
using Swish.Platform.Numerics;

namespace Swish.Platform.Rendering;

/// <summary>Makes the basic meshes: sphere, box, torus, cylinder, plane and quad, centred on the origin.</summary>
/// <remarks>
/// Texture coordinates run from (0, 0) at the top left of each face as its viewer sees it; a camera looking
/// along +z sees the quad and the box's -z face the right way round, and the plane with its top at +z.
/// Each call makes a new mesh that may be changed on its own.
/// </remarks>
public static class Primitives
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>A sphere of <paramref name="radius"/> (0.5 by default: one unit across), y through the poles.</summary>
    /// <remarks>u runs once around from +x towards +z, v from the top pole (0) to the bottom (1), so a picture
    /// twice as wide as high wraps it without stretching.</remarks>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 16)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var builder = new MeshBuilder();
        builder.AddGrid(segments, rings, (u, v) =>
        {
            var theta = v * MathF.PI;
            var phi = u * Tau;
            var normal = new Vector3(StableMathF.Sin(theta) * StableMathF.Cos(phi), StableMathF.Cos(theta), StableMathF.Sin(theta) * StableMathF.Sin(phi));
            return new(normal * radius, normal, new Vector2(u, v));
        });
        return builder.Build("Sphere");
    }

    /// <summary>A box of <paramref name="size"/> (one unit each way by default); each face shows the whole texture.</summary>
    public static Mesh Box(Vector3? size = null)
    {
        var half = (size ?? Vector3.One) / 2f;
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(MathF.Min(half.X, MathF.Min(half.Y, half.Z)), nameof(size));
        var builder = new MeshBuilder();
        (Vector3 Normal, Vector3 Up)[] faces =
        [
            (-Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ),
            (-Vector3.UnitY, -Vector3.UnitZ),
        ];
        foreach (var (normal, up) in faces)
        {
            // The viewer facing this side has the face's right to their right.
            var right = Vector3.Cross(normal, up);
            builder.AddGrid(1, 1, (u, v) =>
            {
                var local = (normal + (right * ((u * 2f) - 1f)) + (up * (1f - (v * 2f)))) * half;
                return new(local, normal, new Vector2(u, v));
            });
        }

        return builder.Build("Box");
    }

    /// <summary>A ring lying in the xz plane around the y axis: <paramref name="radius"/> to the tube's centre line, tube of <paramref name="tubeRadius"/>.</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.05f, int segments = 40, int sides = 12)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tubeRadius);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(radius, tubeRadius);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var builder = new MeshBuilder();
        builder.AddGrid(segments, sides, (u, v) =>
        {
            var phi = u * Tau;
            var theta = v * Tau;
            var around = new Vector3(StableMathF.Cos(phi), 0f, StableMathF.Sin(phi));
            var normal = (around * StableMathF.Cos(theta)) + (Vector3.UnitY * StableMathF.Sin(theta));
            return new((around * radius) + (normal * tubeRadius), normal, new Vector2(u, v));
        });
        return builder.Build("Torus");
    }

    /// <summary>A closed cylinder standing on the y axis: <paramref name="radius"/> 0.5 and <paramref name="height"/> 2 by default.</summary>
    /// <remarks>The side wraps the texture once around; each cap shows it whole.</remarks>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var top = height / 2f;
        var builder = new MeshBuilder();
        builder.AddGrid(segments, 1, (u, v) =>
        {
            var around = new Vector3(StableMathF.Cos(u * Tau), 0f, StableMathF.Sin(u * Tau));
            return new((around * radius) + (Vector3.UnitY * (top - (v * height))), around, new Vector2(u, v));
        });
        foreach (var side in (float[])[1f, -1f])
        {
            builder.AddGrid(segments, 1, (u, v) =>
            {
                var around = new Vector3(StableMathF.Cos(u * Tau), 0f, StableMathF.Sin(u * Tau)) * (1f - v);
                var uv = new Vector2(0.5f + (around.X * 0.5f), 0.5f - (around.Z * 0.5f * side));
                return new((around * radius) + (Vector3.UnitY * (top * side)), Vector3.UnitY * side, uv);
            });
        }

        return builder.Build("Cylinder");
    }

    /// <summary>A flat floor in the xz plane facing up: <paramref name="width"/> along x, <paramref name="depth"/> along z (10 by 10 by default).</summary>
    /// <remarks>Split into <paramref name="divisions"/> cells each way, so per-vertex lighting has points to work with.</remarks>
    public static Mesh Plane(float width = 10f, float depth = 10f, int divisions = 10)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(depth);
        var builder = new MeshBuilder();
        builder.AddGrid(divisions, divisions, (u, v) =>
            new(new Vector3((u - 0.5f) * width, 0f, (0.5f - v) * depth), Vector3.UnitY, new Vector2(u, v)));
        return builder.Build("Plane");
    }

    /// <summary>A flat rectangle in the xy plane facing -z (towards a camera looking along +z), one unit square by default.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var builder = new MeshBuilder();
        builder.AddGrid(1, 1, (u, v) =>
            new(new Vector3((u - 0.5f) * width, (0.5f - v) * height, 0f), -Vector3.UnitZ, new Vector2(u, v)));
        return builder.Build("Quad");
    }
}
