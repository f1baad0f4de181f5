using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>Whether two collider pieces overlap: worked out directly for a ball against a ball or a box, by Jitter's GJK otherwise.</summary>
/// <remarks>Triggers test every nearby ball in every Jitter step, so the common case must not pay for an iterative search.</remarks>
internal static class PieceOverlap
{
    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> overlap with <paramref name="b"/> moved by <paramref name="offsetB"/>.</summary>
    public static bool Test(ColliderShape a, ColliderShape b, in JVector offsetB)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position + offsetB;
        if (b.Kind == PieceKind.Sphere && a.Kind != PieceKind.Other)
        {
            return BallMeets(a, bodyA.Orientation, positionA, CentreOf(b, bodyB.Orientation, positionB), b.HalfExtents.X);
        }

        if (a.Kind == PieceKind.Sphere && b.Kind != PieceKind.Other)
        {
            return BallMeets(b, bodyB.Orientation, positionB, CentreOf(a, bodyA.Orientation, positionA), a.HalfExtents.X);
        }

        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, positionA, positionB);
    }

    private static JVector CentreOf(ColliderShape ball, in JQuaternion orientation, in JVector position) =>
        position + JVector.Transform(ball.Translation, orientation);

    /// <summary>Whether a ball at <paramref name="centre"/> meets <paramref name="piece"/>, a ball or a box on a body at the given pose.</summary>
    private static bool BallMeets(ColliderShape piece, in JQuaternion orientation, in JVector position, in JVector centre, float radius)
    {
        // Into the piece's own space: undo the body's pose, then the piece's placement (a rotation, which its transpose undoes).
        var local = JVector.TransposedTransform(JVector.ConjugatedTransform(centre - position, orientation) - piece.Translation, piece.Transformation);
        var half = piece.HalfExtents;
        if (piece.Kind == PieceKind.Sphere)
        {
            var reach = radius + half.X;
            return local.LengthSquared() <= reach * reach;
        }

        var nearest = new JVector(Math.Clamp(local.X, -half.X, half.X), Math.Clamp(local.Y, -half.Y, half.Y), Math.Clamp(local.Z, -half.Z, half.Z));
        return (local - nearest).LengthSquared() <= radius * radius;
    }
}
