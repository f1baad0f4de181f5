namespace Swish.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next fixed step; mass matters.</summary>
    Force,

    /// <summary>An acceleration in m/s², applied over the next fixed step; mass is ignored.</summary>
    Acceleration,

    /// <summary>An impulse in N·s, applied at once; mass matters.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s, applied at once; mass is ignored.</summary>
    VelocityChange,
}
