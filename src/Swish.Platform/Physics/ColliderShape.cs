using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Swish.Platform.Physics;

/// <summary>A collider piece as Jitter sees it: the primitive placed in the body's space, with a way back to its collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(RigidBodyShape primitive, in JVector translation, in JMatrix linear, Collider owner, bool isTrigger)
        : base(primitive, translation, linear)
    {
        Owner = owner;
        IsTrigger = isTrigger;

        // Scale or shear would bend distances; such pieces go to Jitter's general test.
        if (MathHelper.IsRotationMatrix(linear, 1e-4f))
        {
            (Kind, HalfExtents) = primitive switch
            {
                SphereShape sphere => (PieceKind.Sphere, new JVector(sphere.Radius)),
                BoxShape box => (PieceKind.Box, box.Size * 0.5f),
                _ => (PieceKind.Other, JVector.Zero),
            };
        }
    }

    public Collider Owner { get; }

    /// <summary>The trigger flag when the piece was built; a change rebuilds the pieces.</summary>
    public bool IsTrigger { get; }

    public PieceKind Kind { get; }

    /// <summary>A box's half extents, or a sphere's radius in every component.</summary>
    public JVector HalfExtents { get; }
}
