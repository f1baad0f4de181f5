using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Platform.Physics;

/// <summary>A box-shaped collider; scaled with the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full extents in the object's own units.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Max(value, new Vector3(1e-4f));
            ShapeChanged();
        }
    }

    internal override float Thickness(Vector3 scale) => SphereCollider.MinAbs(size * scale) * 0.5f;

    internal override void BuildParts(List<ShapePart> parts) =>
        parts.Add(new ShapePart(new BoxShape(size.ToJitter()), Matrix4x4.CreateTranslation(Center)));
}
