using System.Numerics;
using Jitter2.Collision.Shapes;
using Swish.Platform.Numerics;

namespace Swish.Platform.Physics;

/// <summary>A hoop: capsules joined end to end around a circle in the object's local XZ plane.</summary>
/// <remarks>The whole ring scales with the object's scale, so shrinking the object shrinks the hoop.</remarks>
public sealed class RingCollider : Collider
{
    private float radius = 0.5f;
    private float tubeRadius = 0.05f;
    private int segments = 16;

    /// <summary>Radius of the circle through the tube's middle.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = Math.Max(1e-3f, value);
            ShapeChanged();
        }
    }

    /// <summary>Radius of the tube.</summary>
    public float TubeRadius
    {
        get => tubeRadius;
        set
        {
            tubeRadius = Math.Max(1e-4f, value);
            ShapeChanged();
        }
    }

    /// <summary>Number of capsules around the circle, at least 3.</summary>
    public int Segments
    {
        get => segments;
        set
        {
            segments = Math.Max(3, value);
            ShapeChanged();
        }
    }

    internal override float Thickness(Vector3 scale) => tubeRadius * SphereCollider.MinAbs(scale);

    internal override void BuildParts(List<ShapePart> parts)
    {
        var step = MathF.Tau / segments;

        // The capsule ends sit on the circle, so neighbouring capsules meet without a gap.
        var length = 2f * radius * StableMathF.Sin(step * 0.5f);
        var inset = radius * StableMathF.Cos(step * 0.5f);
        for (var i = 0; i < segments; i++)
        {
            var angle = (i + 0.5f) * step;
            var middle = new Vector3(StableMathF.Cos(angle) * inset, 0f, StableMathF.Sin(angle) * inset);
            var along = new Vector3(-StableMathF.Sin(angle), 0f, StableMathF.Cos(angle));
            var turn = StableMath.FromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)), MathF.PI * 0.5f);
            var pose = StableMath.Multiply(Matrix4x4.CreateFromQuaternion(turn), Matrix4x4.CreateTranslation(Center + middle));
            parts.Add(new ShapePart(new CapsuleShape(tubeRadius, length), pose));
        }
    }
}
