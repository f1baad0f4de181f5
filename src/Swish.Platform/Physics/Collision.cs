using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>What a contact call reports: the other collider and where the two touch.</summary>
/// <remarks>The world reuses these objects: read what you need during the call and keep the values, not the object.</remarks>
public sealed class Collision
{
    private readonly List<ContactPoint> contacts = [];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The points of contact in world space; empty when the two have just parted.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    /// <summary>Velocity of this body relative to the other, in metres per second: before the impact on the first contact.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    internal List<ContactPoint> Points => contacts;
}
