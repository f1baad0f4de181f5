using System.Numerics;
using Jitter2.Dynamics;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Base of the shapes that take part in physics: solid, or a trigger that only reports overlaps.</summary>
/// <remarks>
/// A collider joins the nearest <see cref="Rigidbody"/> on its object or a parent; without one it is static and
/// follows its transform when the game moves it. A disabled collider, or one on an inactive object, takes no part.
/// </remarks>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    /// <summary>Reports overlaps without any collision response.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>The surface; null uses the default (friction 0.6, no bounce).</summary>
    public PhysicMaterial? Material { get; set; }

    /// <summary>Offset of the shape in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null while static or not yet in the world.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    internal int Id { get; set; }

    internal int ShapeVersion { get; private set; }

    internal Rigidbody? Owner { get; set; }

    /// <summary>The static body built for a collider without a rigid body.</summary>
    internal RigidBody? StaticBody { get; set; }

    internal List<ColliderShape> Shapes { get; } = [];

    /// <summary>Pieces are built for the current shape and body.</summary>
    internal bool IsBound { get; set; }

    /// <summary>Built but out of the world while switched off.</summary>
    internal bool IsParked { get; set; }

    internal bool InWorld => IsBound && !IsParked;

    internal int BoundVersion { get; set; }

    internal bool BoundTrigger { get; set; }

    internal Matrix4x4 BoundPose { get; set; }

    /// <summary>The transforms' version when the pieces were last put in place.</summary>
    internal long SyncedVersion { get; set; }

    /// <summary>Whether the pieces were in place when the body last wrote its pose, so that they moved with it.</summary>
    internal bool MovesWithBody { get; set; }

    /// <summary>The last trigger look that took this collider in, so that each trigger tests it once.</summary>
    internal long TriggerLook { get; set; }

    /// <summary>The body the pieces are on: the rigid body's, or the collider's own static one.</summary>
    internal RigidBody? Body => Owner?.Body ?? StaticBody;

    internal bool ShouldTakePart => Enabled && !GameObject.IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Half the thinnest extent at this scale; the world keeps fast bodies from moving more than this per step.</summary>
    internal abstract float Thickness(Vector3 scale);

    /// <summary>Adds this collider's convex pieces, in the object's own space, to <paramref name="parts"/>.</summary>
    internal abstract void BuildParts(List<ShapePart> parts);

    /// <inheritdoc/>
    protected internal override void Awake() => Engine.Physics.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Physics.Unregister(this);

    /// <summary>Asks for the pieces to be built again before the next step.</summary>
    protected void ShapeChanged() => ShapeVersion++;
}
