using System.Numerics;

namespace Swish.Platform.Effects;

/// <summary>One live particle: world position and velocity, age and lifetime in seconds, size at birth.</summary>
public struct Particle
{
    /// <summary>Where it is, world space.</summary>
    public Vector3 Position;

    /// <summary>How fast it moves, world units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Width in world units when emitted.</summary>
    public float StartSize;

    /// <summary>Its age as a fraction of its life, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
