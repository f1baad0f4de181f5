using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Swish.Platform.Physics;

/// <summary>One convex piece of a collider, placed in the collider object's own space.</summary>
internal readonly record struct ShapePart(RigidBodyShape Shape, Matrix4x4 Pose);
