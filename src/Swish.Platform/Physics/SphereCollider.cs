/*
 * Supplies the physics shape for a ball: one unscaled sphere moved to Center, with the object's
 * scale entering here only through Thickness.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Platform.Physics;

/// <summary>A ball-shaped collider; scaled with the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius in the object's own units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            // Zero or negative input becomes 0.0001, stored before ShapeChanged runs.
            radius = Math.Max(1e-4f, value);
            ShapeChanged();
        }
    }

    /// <summary>
    /// The smallest axis decides: radius 0.5 at scale (2, -1, 3) gives 0.5.
    /// </summary>
    internal override float Thickness(Vector3 scale) => radius * MinAbs(scale);

    internal override void BuildParts(List<ShapePart> parts) =>
        parts.Add(new ShapePart(new SphereShape(radius), Matrix4x4.CreateTranslation(Center)));

    internal static float MinAbs(Vector3 v) => MathF.Min(MathF.Abs(v.X), MathF.Min(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
