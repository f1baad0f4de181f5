using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Swish.Platform.Physics;

namespace Swish.Bench;

/// <summary>Gives each touching pair of the bare world its surfaces' combined friction and bounciness, the way Jitter2 lets a program do it.</summary>
internal sealed class SurfaceFilter(World world) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is SurfaceShape a && shapeB is SurfaceShape b)
        {
            PairSurface.Apply(world, a, b, a.Surface, b.Surface, pointA, pointB, normal);
        }

        return true;
    }
}
