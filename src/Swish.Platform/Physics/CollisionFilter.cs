using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>Keeps triggers out of the solver, reports each touching pair and gives it its combined friction and bounciness.</summary>
/// <remarks>
/// Touches are taken here, where Jitter finds the overlap, because a bounce can make and break a contact
/// within one Jitter step and leave nothing to read afterwards.
/// </remarks>
internal sealed class CollisionFilter(World world, ContactTracker tracker) : IBroadPhaseFilter, INarrowPhaseFilter
{
    /// <summary>Whether the broad phase keeps a pair at all: not two pieces of one body, not a trigger, not two colliders that never move by physics.</summary>
    /// <remarks>
    /// Jitter would drop such pairs unsolved in every step anyway; kept out of its table, a moved piece of the court
    /// (the sliding basket's ring) is not paired with every trigger and wall around it. A piece's trigger flag and
    /// body stay as they are while it is in the world.
    /// </remarks>
    public static bool CanMeet(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB)
        && !(proxyA is ColliderShape a && proxyB is ColliderShape b && (a.IsTrigger || b.IsTrigger || (a.Owner.Owner is null && b.Owner.Owner is null)));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is ColliderShape a && proxyB is ColliderShape b && !a.IsTrigger && !b.IsTrigger;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not ColliderShape a || shapeB is not ColliderShape b)
        {
            return true;
        }

        PairSurface.Apply(world, a, b, a.Owner.Material, b.Owner.Material, pointA, pointB, normal);

        // The normal is the direction the solver pushes the second shape: away from the first.
        var pair = tracker.Touch(a.Owner, b.Owner, isTrigger: false);
        ContactTracker.AddPoint(pair, b.Owner, ((pointA + pointB) * 0.5f).ToNumerics(), normal.ToNumerics());
        return true;
    }
}
