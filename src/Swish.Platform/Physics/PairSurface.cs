using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>The friction and bounciness of two touching surfaces, written into Jitter's contact between them.</summary>
/// <remarks>
/// Jitter would take the larger of the two bodies' values; the game expects each surface's own combine rule, and
/// static friction while the surfaces hardly slide against each other.
/// </remarks>
internal static class PairSurface
{
    private const float SlidingSpeed = 0.05f;

    /// <summary>Sets the contact of <paramref name="a"/> and <paramref name="b"/>, touching at the given points, to their surfaces' combined values.</summary>
    public static void Apply(World world, RigidBodyShape a, RigidBodyShape b, PhysicMaterial? materialA, PhysicMaterial? materialB,
        in JVector pointA, in JVector pointB, in JVector normal)
    {
        // Jitter keys a pair by the smaller shape id first, with that shape's body first.
        var (first, second) = a.ShapeId < b.ShapeId ? (a, b) : (b, a);
        world.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, out var arbiter);
        ref var data = ref arbiter.Handle.Data;

        var sliding = SlidingSpeedAt(a.RigidBody, b.RigidBody, pointA, pointB, normal) > SlidingSpeed;
        data.Friction = PhysicMaterial.Combine(
            Friction(materialA, sliding),
            materialA?.FrictionCombine ?? PhysicMaterialCombine.Average,
            Friction(materialB, sliding),
            materialB?.FrictionCombine ?? PhysicMaterialCombine.Average);
        data.Restitution = PhysicMaterial.Combine(
            materialA?.Bounciness ?? 0f,
            materialA?.BounceCombine ?? PhysicMaterialCombine.Average,
            materialB?.Bounciness ?? 0f,
            materialB?.BounceCombine ?? PhysicMaterialCombine.Average);
    }

    private static float Friction(PhysicMaterial? material, bool sliding) =>
        material is null ? PhysicMaterial.DefaultFriction : sliding ? material.DynamicFriction : material.StaticFriction;

    private static float SlidingSpeedAt(RigidBody bodyA, RigidBody bodyB, in JVector pointA, in JVector pointB, in JVector normal)
    {
        var velocityA = bodyA.Velocity + (bodyA.AngularVelocity % (pointA - bodyA.Position));
        var velocityB = bodyB.Velocity + (bodyB.AngularVelocity % (pointB - bodyB.Position));
        var relative = velocityA - velocityB;
        var along = relative - (normal * (relative * normal));
        return along.Length();
    }
}
