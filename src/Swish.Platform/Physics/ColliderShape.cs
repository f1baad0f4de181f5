using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>A collider piece as Jitter sees it: the primitive placed in the body's space, with a way back to its collider.</summary>
internal sealed class ColliderShape(RigidBodyShape primitive, in JVector translation, in JMatrix linear, Collider owner, bool isTrigger)
    : TransformedShape(primitive, translation, linear)
{
    public Collider Owner { get; } = owner;

    /// <summary>The trigger flag when the piece was built; a change rebuilds the pieces.</summary>
    public bool IsTrigger { get; } = isTrigger;
}
