using System.Numerics;

namespace Swish.Platform.Physics;

/// <summary>What a contact call reports: the other collider and where the two touch.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Collider = collider;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public Scene.GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's tag.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The points of contact in world space.</summary>
    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>Velocity of this body relative to the other at first contact, in metres per second.</summary>
    public Vector3 RelativeVelocity { get; }
}
