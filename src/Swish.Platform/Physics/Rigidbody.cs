using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Puts its object under physics: gravity, forces, contacts; the transform follows the body after each step.</summary>
/// <remarks>
/// Colliders on the object and its children join this body. Moving the transform from game code moves the body
/// (a teleport); a kinematic body follows its transform only and pushes dynamic bodies without being pushed.
/// </remarks>
public sealed class Rigidbody : Component
{
    /// <summary>Metres a kinematic body may be moved in one fixed step and still push; further is a jump.</summary>
    private const float LongestPush = 0.5f;

    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool isKinematic;
    private bool useGravity = true;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingForce;
    private Vector3 pendingTorque;
    private Vector3 pendingSpin;
    private Vector3 writtenPosition;
    private Quaternion writtenRotation;
    private float dampingStep = -1f;
    private Vector3? steppedPosition;
    private bool? askedAsleep;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value))
            {
                return;
            }

            mass = Math.Max(1e-4f, value);
            ShapesChanged = true;
        }
    }

    /// <summary>Linear velocity in world space, in metres per second.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? velocity : Body.Velocity.ToNumerics();
        set
        {
            if (!Accept(value, nameof(Velocity)))
            {
                return;
            }

            velocity = value;
            if (Body is not null && IsDynamic)
            {
                Body.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>Angular velocity in world space, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? angularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            if (!Accept(value, nameof(AngularVelocity)))
            {
                return;
            }

            angularVelocity = value;
            if (Body is not null && IsDynamic)
            {
                Body.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>Air resistance: the share of linear velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = Math.Max(0f, value);
            dampingStep = -1f;
        }
    }

    /// <summary>The share of angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = Math.Max(0f, value);
            dampingStep = -1f;
        }
    }

    /// <summary>Spin is capped at this many radians per second, so a strong torque does not make the body a blur.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Moved only by its transform: no gravity, forces or contact response.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
            {
                return;
            }

            isKinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
            }

            ApplyMotionType();
        }
    }

    /// <summary>Whether the world's gravity pulls this body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>True while the body rests and is skipped by the simulation.</summary>
    /// <remarks>A <see cref="Sleep"/> or <see cref="WakeUp"/> shows here at once; the world applies it at the next step.</remarks>
    public bool IsSleeping => Body is not null && (askedAsleep ?? !Body.IsActive);

    internal RigidBody? Body { get; private set; }

    internal bool ShapesChanged { get; set; }

    /// <summary>The colliders whose pieces are on this body.</summary>
    internal List<Collider> Colliders { get; } = [];

    /// <summary>Half the thinnest extent of the body's colliders.</summary>
    internal float Thickness { get; set; } = 1f;

    /// <summary>The velocity before the current Jitter step, which contact reports compare against.</summary>
    internal Vector3 VelocityBeforeSubstep { get; private set; }

    /// <summary>Where the body was when the fixed step began and after each of its Jitter steps; triggers look along the way.</summary>
    internal List<Vector3> Path { get; } = [];

    private bool IsDynamic => !isKinematic && GameObject.ActiveInHierarchy;

    /// <summary>Adds a force, acceleration, impulse or velocity change at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accept(force, nameof(AddForce)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Adds a torque, angular acceleration, angular impulse or spin change, in world space.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accept(torque, nameof(AddTorque)))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingSpin += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += ToSpin(torque);
                break;
            default:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>Puts the body to rest at once, its velocity cleared, until something wakes it.</summary>
    /// <remarks>Dynamic bodies touching it rest with it.</remarks>
    public void Sleep()
    {
        if (Body is null || !IsDynamic)
        {
            return;
        }

        askedAsleep = null;
        Engine.Physics.Sleep(Body);
    }

    /// <summary>Wakes the body so that it moves again.</summary>
    public void WakeUp()
    {
        if (Body is null)
        {
            return;
        }

        askedAsleep = false;
        Body.SetActivationState(true);
    }

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        Body = Engine.Physics.Register(this);
        Body.AffectedByGravity = useGravity;
        JitterMath.Place(Body, Transform.Position.ToJitter(), Transform.Rotation.ToJitter());
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
        ApplyMotionType();
        if (IsDynamic)
        {
            Body.Velocity = velocity.ToJitter();
            Body.AngularVelocity = angularVelocity.ToJitter();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroy()
    {
        Engine.Physics.Unregister(this);
        Body = null;
    }

    /// <summary>Goes on as <paramref name="fresh"/>, a body of a new world, where this one is and moving as it moves.</summary>
    internal void MoveInto(RigidBody fresh)
    {
        var old = Body!;
        fresh.AffectedByGravity = useGravity;
        JitterMath.Place(fresh, old.Position, old.Orientation);
        Body = fresh;
        ApplyMotionType();
        if (IsDynamic)
        {
            fresh.Velocity = old.Velocity;
            fresh.AngularVelocity = old.AngularVelocity;
        }

        ShapesChanged = true;
    }

    /// <summary>Moves the body where game code put the transform, and follows activation changes.</summary>
    internal void PullTransform()
    {
        var body = Body!;
        var motion = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        if (body.MotionType != motion)
        {
            ApplyMotionType();
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (!JitterMath.IsFinite(position) || !float.IsFinite(rotation.W + rotation.X + rotation.Y + rotation.Z))
        {
            // A broken pose would poison the whole world; the body stays where it was.
            Engine.Log.Write($"Physics: \"{Name}\" was moved to a non-finite pose; kept at {writtenPosition}");
            Transform.Position = writtenPosition;
            Transform.Rotation = writtenRotation;
            return;
        }

        if (position != writtenPosition || rotation != writtenRotation)
        {
            JitterMath.Place(body, position.ToJitter(), rotation.ToJitter());
            writtenPosition = position;
            writtenRotation = rotation;
        }
    }

    /// <summary>Turns this step's forces into velocity.</summary>
    internal void ApplyForces(float seconds)
    {
        if (IsDynamic && (pendingForce != Vector3.Zero || pendingTorque != Vector3.Zero || pendingSpin != Vector3.Zero))
        {
            Velocity += pendingForce / mass * seconds;
            AngularVelocity += ToSpin(pendingTorque * seconds) + (pendingSpin * seconds);
        }

        pendingForce = Vector3.Zero;
        pendingTorque = Vector3.Zero;
        pendingSpin = Vector3.Zero;
        ClampSpin();
    }

    /// <summary>A kinematic body that game code moved since the last step travels there during this one, at the speed that takes.</summary>
    /// <remarks>
    /// Jitter then pushes what lies in the way at that speed, instead of finding the body already deep inside it;
    /// a move longer than <see cref="LongestPush"/> in one step is a jump and pushes nothing.
    /// </remarks>
    internal void BeginStep(float seconds)
    {
        var body = Body!;
        if (body.MotionType != MotionType.Kinematic || steppedPosition is not { } from)
        {
            return;
        }

        var moved = writtenPosition - from;
        if (moved == Vector3.Zero || moved.Length() > LongestPush)
        {
            return;
        }

        body.Position = from.ToJitter();
        body.Velocity = (moved / seconds).ToJitter();
        body.SetActivationState(true);
    }

    /// <summary>Puts a kinematic body exactly where game code moved it and remembers where every body ended the step.</summary>
    internal void EndStep()
    {
        var body = Body!;
        if (body.MotionType == MotionType.Kinematic && body.Velocity != JVector.Zero)
        {
            body.Velocity = JVector.Zero;
            body.Position = writtenPosition.ToJitter();
        }

        steppedPosition = body.Position.ToNumerics();
    }

    /// <summary>Notes the velocity and the place before a Jitter step; the first of a fixed step starts the path anew.</summary>
    internal void NoteMotion(bool firstSubstep)
    {
        if (firstSubstep)
        {
            Path.Clear();
        }

        VelocityBeforeSubstep = Velocity;
        Path.Add(Body!.Position.ToNumerics());
    }

    /// <summary>Ends the path where the last Jitter step left the body.</summary>
    internal void NotePathEnd() => Path.Add(Body!.Position.ToNumerics());

    /// <summary>How far from its present place the body was at most in this fixed step.</summary>
    internal float PathReach()
    {
        var reach = 0f;
        for (var i = 0; i < Path.Count - 1; i++)
        {
            reach = MathF.Max(reach, Vector3.Distance(Path[i], Path[^1]));
        }

        return reach;
    }

    internal void SetDamping(float stepSeconds)
    {
        if (dampingStep == stepSeconds)
        {
            return;
        }

        dampingStep = stepSeconds;
        Body!.Damping = (Math.Clamp(drag * stepSeconds, 0f, 1f), Math.Clamp(angularDrag * stepSeconds, 0f, 1f));
    }

    /// <summary>Writes the body's pose into the transform after a step.</summary>
    /// <remarks>Colliders that were in place move with the body as they are, so the next sync passes them by.</remarks>
    internal void PushTransform()
    {
        var body = Body!;
        askedAsleep = null;

        ClampSpin();
        if (!IsDynamic || !body.IsActive)
        {
            return;
        }

        foreach (var collider in Colliders)
        {
            collider.MovesWithBody = collider.SyncedVersion == collider.Transform.WorldVersion;
        }

        Transform.Position = body.Position.ToNumerics();
        Transform.Rotation = body.Orientation.ToNumerics();
        writtenPosition = Transform.Position;
        writtenRotation = Transform.Rotation;
        foreach (var collider in Colliders)
        {
            if (collider.MovesWithBody)
            {
                collider.SyncedVersion = collider.Transform.WorldVersion;
            }
        }
    }

    private bool Accept(Vector3 value, string what)
    {
        if (JitterMath.IsFinite(value))
        {
            return true;
        }

        // A division by zero in game maths must not send the body, and every body it touches, to infinity.
        if (GameObject is not null)
        {
            Engine.Log.Write($"Physics: ignored a non-finite {what} {value} on \"{Name}\"");
        }

        return false;
    }

    private void ClampSpin()
    {
        if (Body is null || !IsDynamic)
        {
            return;
        }

        var spin = Body.AngularVelocity.ToNumerics();
        if (spin.LengthSquared() > MaxAngularVelocity * MaxAngularVelocity)
        {
            Body.AngularVelocity = (Vector3.Normalize(spin) * MaxAngularVelocity).ToJitter();
        }
    }

    private void ApplyMotionType()
    {
        if (Body is null)
        {
            return;
        }

        Body.MotionType = IsDynamic ? MotionType.Dynamic : MotionType.Kinematic;
        if (!IsDynamic)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>The spin an angular impulse gives, through the body's inertia in world space.</summary>
    private Vector3 ToSpin(Vector3 angularImpulse)
    {
        if (Body is null || !IsDynamic)
        {
            return Vector3.Zero;
        }

        var orientation = Body.Orientation;
        var local = JVector.ConjugatedTransform(angularImpulse.ToJitter(), orientation);
        local = JVector.Transform(local, Body.InverseInertia);
        return JVector.Transform(local, orientation).ToNumerics();
    }
}
