namespace Swish.Platform.Physics;

/// <summary>What a collider piece is, for the overlap tests that can be summed up exactly.</summary>
internal enum PieceKind
{
    /// <summary>Any other convex piece, or a sphere or box that is scaled or sheared.</summary>
    Other,

    /// <summary>A ball placed by a rotation and an offset only.</summary>
    Sphere,

    /// <summary>A box placed by a rotation and an offset only.</summary>
    Box,
}
