using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>Keeps triggers out of the solver, reports each touching pair and gives it its combined friction and bounciness.</summary>
/// <remarks>
/// Touches are taken here, where Jitter finds the overlap, because a bounce can make and break a contact
/// within one Jitter step and leave nothing to read afterwards. Jitter would take the larger of the two
/// bodies' surface values; the game expects each surface's own combine rule, and static friction while the
/// surfaces hardly slide against each other.
/// </remarks>
internal sealed class CollisionFilter(World world, ContactTracker tracker) : IBroadPhaseFilter, INarrowPhaseFilter
{
    private const float SlidingSpeed = 0.05f;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is ColliderShape a && proxyB is ColliderShape b && !a.IsTrigger && !b.IsTrigger;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
        {
            return true;
        }

        // Jitter keys a pair by the smaller shape id first, with that shape's body first.
        var (first, second) = a.ShapeId < b.ShapeId ? (a, b) : (b, a);
        world.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, out var arbiter);
        ref var data = ref arbiter.Handle.Data;

        var materialA = a.Owner.Material;
        var materialB = b.Owner.Material;
        var sliding = SlidingSpeedAt(a, b, pointA, pointB, normal) > SlidingSpeed;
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

        // The normal is the direction the solver pushes the second shape: away from the first.
        var pair = tracker.Touch(a.Owner, b.Owner, isTrigger: false);
        ContactTracker.AddPoint(pair, b.Owner, ((pointA + pointB) * 0.5f).ToNumerics(), normal.ToNumerics());
        return true;
    }

    private static float Friction(PhysicMaterial? material, bool sliding) =>
        material is null ? PhysicMaterial.DefaultFriction : sliding ? material.DynamicFriction : material.StaticFriction;

    private static float SlidingSpeedAt(ColliderShape a, ColliderShape b, in JVector pointA, in JVector pointB, in JVector normal)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var velocityA = bodyA.Velocity + (bodyA.AngularVelocity % (pointA - bodyA.Position));
        var velocityB = bodyB.Velocity + (bodyB.AngularVelocity % (pointB - bodyB.Position));
        var relative = velocityA - velocityB;
        var along = relative - (normal * (relative * normal));
        return along.Length();
    }
}
