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
