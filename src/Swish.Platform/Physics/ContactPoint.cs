using System.Numerics;

namespace Swish.Platform.Physics;

/// <summary>One point where two colliders touch, in world space, with the normal pointing away from the other collider.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
