using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Swish.Platform.Physics;

namespace Swish.Bench;

/// <summary>A shape of the bare world that carries its surface, as a plain Jitter2 program would keep one.</summary>
internal sealed class SurfaceShape(RigidBodyShape shape, in JVector translation, in JMatrix linear, PhysicMaterial? surface)
    : TransformedShape(shape, translation, linear)
{
    public PhysicMaterial? Surface { get; } = surface;
}
