using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Swish.Platform.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>The rigid-body world over Jitter2: bodies, colliders, contacts, triggers and ray casts.</summary>
/// <remarks>
/// Each fixed step is cut into Jitter steps of at most 0.01 s. A body that would move more than half its thinnest
/// extent in one of them asks for shorter steps, but only in a fixed step in which its path meets a solid
/// collider, so that a quick ball cannot skip through a thin board or the ring; a fast ball in free flight, or
/// one falling out of the court, costs the world nothing. Triggers are looked at along each body's path, so
/// they need no shorter steps at all.
/// </remarks>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The longest Jitter step, in seconds: Jitter wants steps at or below 1/60 s.</summary>
    private const float LongestSubstep = 0.01f;

    /// <summary>At most this many Jitter steps in one fixed step, however fast a body hits something.</summary>
    private const int MaxSubsteps = 32;

    /// <summary>In-between looks at the triggers for the fastest body, per Jitter step of its way.</summary>
    private const int MaxTriggerLooks = 32;

    private World world = new();
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> triggers = [];
    private readonly List<ShapePart> parts = [];
    private readonly List<IDynamicTreeProxy> nearby = [];
    private readonly List<Collider> candidates = [];
    private readonly ContactTracker tracker = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.RayCastFilterPost rayFromInside;
    private int nextColliderId = 1;
    private bool ownersDirty;
    private int rayMask;
    private long triggerLook;

    internal PhysicsWorld()
    {
        Configure();
        rayFilter = proxy => proxy is ColliderShape shape && ((rayMask >> shape.Owner.GameObject.Layer) & 1) != 0;

        // A ray that starts inside a collider (the camera inside the court's trigger) passes through it.
        rayFromInside = result => result.Lambda > 0f;
    }

    /// <summary>Starts a fresh simulation with the same bodies, where they are and as they move, and the same colliders.</summary>
    /// <remarks>
    /// What a world went through leaves traces in it (the order of its pair tree, bodies made and given back), and
    /// Jitter meets touching pairs in an order they decide. A recorded game starts on a fresh world, as its replay
    /// does, so both meet every contact in the same order. Between the physics steps only.
    /// </remarks>
    public void Renew()
    {
        var old = world;
        world = new World();
        Configure();
        world.Gravity = old.Gravity;
        tracker.Clear();
        triggers.Clear();
        foreach (var collider in colliders)
        {
            collider.Shapes.Clear();
            collider.StaticBody = null;
            collider.Owner = null;
            collider.IsBound = false;
            collider.IsParked = false;
        }

        foreach (var body in bodies)
        {
            body.Colliders.Clear();
            body.MoveInto(world.CreateRigidBody());
        }

        ownersDirty = true;
        old.Dispose();
    }

    /// <summary>Fixed steps run so far.</summary>
    public long Steps { get; private set; }

    /// <summary>The pull on every body that uses gravity, in m/s²; (0, -9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Slots in Jitter's table of nearby pairs (see <see cref="PairTable"/>).</summary>
    internal int PairTableSize => world.DynamicTree.HashSetInfo.TotalSize;

    /// <summary>Jitter steps in the last fixed step.</summary>
    internal int LastSubsteps { get; private set; }

    /// <summary>The nearest collider on <paramref name="layerMask"/> along <paramref name="ray"/> within <paramref name="maxDistance"/>.</summary>
    /// <remarks>Triggers are hit too; positions the game set this frame count.</remarks>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (!(length > 1e-6f) || !(maxDistance > 0f))
        {
            return false;
        }

        SyncTransforms();
        var direction = ray.Direction / length;
        rayMask = layerMask;
        var limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(ray.Origin.ToJitter(), direction.ToJitter(), limit, rayFilter, rayFromInside, out var proxy, out var normal, out var distance)
            || proxy is not ColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit(ray.Origin + (direction * distance), normal.ToNumerics(), distance, shape.Owner);
        return true;
    }

    /// <summary>The nearest collider along <paramref name="ray"/> on any layer but "Ignore Raycast".</summary>
    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, float.PositiveInfinity, DefaultRaycastLayers, out hit);

    private void Configure()
    {
        world.SubstepCount = 1;

        // Jitter meets touching pairs in an order that changes from one process to the next (its pair set
        // hashes with the runtime's per-process seed); the deterministic solver takes them in creation order,
        // so a seeded game plays the same every time.
        world.SolveMode = SolveMode.Deterministic;
        var filter = new CollisionFilter(world, tracker);
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;
        world.DynamicTree.Filter = CollisionFilter.CanMeet;
        PairTable.MakeSmall(world);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        tracker.Clear();
        world.Dispose();
    }


    internal RigidBody Register(Rigidbody body)
    {
        bodies.Add(body);
        ownersDirty = true;
        return world.CreateRigidBody();
    }

    internal void Unregister(Rigidbody body)
    {
        bodies.Remove(body);
        foreach (var collider in body.Colliders)
        {
            collider.Shapes.Clear();
            collider.Owner = null;
            collider.IsBound = false;
            collider.IsParked = false;
            triggers.Remove(collider);
        }

        body.Colliders.Clear();

        if (body.Body is not null && !world.IsDisposed)
        {
            world.Remove(body.Body);
        }

        ownersDirty = true;
    }

    internal void Register(Collider collider)
    {
        collider.Id = nextColliderId++;
        colliders.Add(collider);
        ownersDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        Unbind(collider);
        colliders.Remove(collider);
        triggers.Remove(collider);
    }

    internal void Sleep(RigidBody body) => world.ForceSleepIsland(body.Island);

    internal void Step(float seconds)
    {
        Steps++;
        SyncTransforms();
        foreach (var body in bodies)
        {
            body.ApplyForces(seconds);
        }

        // Static colliders never touch each other; without a rigid body there is nothing to simulate.
        if (bodies.Count == 0)
        {
            LastSubsteps = 0;
            tracker.BeginStep();
            tracker.EndStep();
            tracker.Dispatch();
            return;
        }

        var substeps = SubstepsFor(seconds);
        LastSubsteps = substeps;
        var dt = seconds / substeps;
        foreach (var body in bodies)
        {
            body.SetDamping(dt);
            body.BeginStep(seconds);
        }

        // Touches are taken in every Jitter step: a fast ball may touch and leave within one fixed step. Triggers
        // are looked at once, along the way each body went.
        tracker.BeginStep();
        for (var i = 0; i < substeps; i++)
        {
            foreach (var body in bodies)
            {
                body.NoteMotion(i == 0);
            }

            tracker.BeginSubstep();
            world.Step(dt, false);
        }

        foreach (var body in bodies)
        {
            body.NotePathEnd();
        }

        CollectTriggers();
        foreach (var body in bodies)
        {
            body.EndStep();
            body.PushTransform();
        }

        tracker.EndStep();
        tracker.Dispatch();
    }

    /// <summary>Brings bodies and colliders up to date with the scene: new, moved, rescaled, switched on or off.</summary>
    internal void SyncTransforms()
    {
        if (ownersDirty)
        {
            ownersDirty = false;
            foreach (var collider in colliders)
            {
                if (collider.Owner != FindOwner(collider))
                {
                    Unbind(collider);
                }
            }
        }

        foreach (var body in bodies)
        {
            if (body.Body is not null)
            {
                body.PullTransform();
            }
        }

        foreach (var collider in colliders)
        {
            SyncCollider(collider);
        }

        foreach (var body in bodies)
        {
            if (body.ShapesChanged && body.Body is not null)
            {
                body.ShapesChanged = false;
                body.Body.SetMassInertia(body.Mass);
                body.Thickness = ThicknessOf(body);
            }
        }
    }

    private static Rigidbody? FindOwner(Collider collider)
    {
        for (var node = collider.Transform; node is not null; node = node.Parent)
        {
            var body = node.GameObject.GetComponent<Rigidbody>();
            if (body?.Body is not null)
            {
                return body;
            }
        }

        return null;
    }

    private static Matrix4x4 PoseOf(Transform transform) =>
        StableMath.Multiply(Matrix4x4.CreateFromQuaternion(transform.Rotation), Matrix4x4.CreateTranslation(transform.Position));

    private static float ThicknessOf(Rigidbody body)
    {
        var thinnest = float.MaxValue;
        foreach (var collider in body.Colliders)
        {
            if (collider.InWorld && !collider.IsTrigger)
            {
                thinnest = MathF.Min(thinnest, collider.Thickness(collider.Transform.LossyScale));
            }
        }

        return thinnest == float.MaxValue ? 1f : thinnest;
    }

    private int SubstepsFor(float seconds)
    {
        var needed = Math.Max(1, (int)MathF.Ceiling((seconds / LongestSubstep) - 1e-4f));
        foreach (var body in bodies)
        {
            if (body.Body is not { IsActive: true, MotionType: MotionType.Dynamic } rigid)
            {
                continue;
            }

            // A pair never needs more steps than the quicker of its two would alone, so slower bodies are not looked at.
            if (StepsFor(rigid.Velocity.Length() * seconds, body.Thickness) > needed)
            {
                needed = Math.Max(needed, StepsToMeet(body, rigid, seconds, needed));
            }
        }

        return Math.Min(needed, MaxSubsteps);
    }

    /// <summary>Jitter steps that move a body at most half of <paramref name="thickness"/> each: its middle stays short of any surface's far side.</summary>
    private static int StepsFor(float travel, float thickness) => (int)MathF.Ceiling(travel / MathF.Max(thickness * 0.5f, 1e-3f));

    /// <summary>The Jitter steps that <paramref name="body"/>, moving on as it does, needs for the solid colliders it meets within <paramref name="seconds"/>; at least <paramref name="steps"/>.</summary>
    private int StepsToMeet(Rigidbody body, RigidBody rigid, float seconds, int steps)
    {
        var velocity = rigid.Velocity;

        // Gravity bends the path a little within one fixed step; the margin covers it.
        var margin = new JVector(0.05f);
        foreach (var shape in rigid.Shapes)
        {
            if (shape is not ColliderShape { IsTrigger: false })
            {
                continue;
            }

            var box = shape.WorldBoundingBox;
            var moved = velocity * seconds;
            var swept = new JBoundingBox(JVector.Min(box.Min, box.Min + moved) - margin, JVector.Max(box.Max, box.Max + moved) + margin);
            nearby.Clear();
            world.DynamicTree.Query(nearby, swept);
            foreach (var proxy in nearby)
            {
                if (proxy is not ColliderShape { IsTrigger: false } other || other.RigidBody == rigid)
                {
                    continue;
                }

                // Two bodies cannot pass through each other before their middles meet, so both thicknesses count;
                // a static surface may be thin, so only the body's own does. A pair that would need no more steps
                // than are taken anyway is not swept.
                var otherRigid = other.RigidBody;
                var thickness = body.Thickness + (other.Owner.Owner?.Thickness ?? 0f);
                var wanted = StepsFor((velocity - otherRigid.Velocity).Length() * seconds, thickness);
                if (wanted <= steps)
                {
                    continue;
                }

                // A collider it already touches (the floor a ball is tossed from, a ball beside it) is in Jitter's
                // contacts from the start of the step and cannot be skipped through; only a collider ahead counts.
                if (NarrowPhase.Sweep(shape, other, rigid.Orientation, otherRigid.Orientation, rigid.Position, otherRigid.Position,
                        velocity, otherRigid.Velocity, out _, out _, out _, out var lambda) && lambda > 0f && lambda <= seconds)
                {
                    steps = wanted;
                }
            }
        }

        nearby.Clear();
        return steps;
    }

    private void SyncCollider(Collider collider)
    {
        // Switched off, a collider lets go of its pieces: switched on again, it is built where it is then, not kept
        // as it was built the first time, so how it stands does not depend on when it was first switched on.
        if (!collider.ShouldTakePart)
        {
            Unbind(collider);
            return;
        }

        // Most of the court never moves: a collider whose pieces are in place and whose transforms are as they were is done.
        var stamp = collider.Transform.WorldVersion;
        if (collider.InWorld && stamp == collider.SyncedVersion && collider.BoundVersion == collider.ShapeVersion && collider.BoundTrigger == collider.IsTrigger)
        {
            return;
        }

        var owner = collider.IsBound ? collider.Owner : FindOwner(collider);
        var bodyPose = PoseOf(owner?.Transform ?? collider.Transform);
        StableMath.Invert(bodyPose, out var toBody);
        var pose = StableMath.Multiply(collider.Transform.LocalToWorldMatrix, toBody);
        if (!(MathF.Abs(pose.GetDeterminant()) > 1e-12f) || !JitterMath.IsFinite(collider.Transform.Position))
        {
            // Scaled to nothing (an animation starting from zero) or moved to a broken place: out until it is sound.
            Park(collider);
            return;
        }

        if (!collider.IsBound || collider.BoundVersion != collider.ShapeVersion || collider.BoundTrigger != collider.IsTrigger
            || !JitterMath.NearlyEqual(pose, collider.BoundPose))
        {
            Bind(collider, owner, pose);
        }
        else if (collider.IsParked)
        {
            Unpark(collider);
        }

        collider.SyncedVersion = stamp;
        var staticBody = collider.StaticBody;
        if (staticBody is null)
        {
            return;
        }

        var position = collider.Transform.Position.ToJitter();
        var rotation = collider.Transform.Rotation.ToJitter();
        if (staticBody.Position != position || !SameRotation(staticBody.Orientation, rotation))
        {
            JitterMath.Place(staticBody, position, rotation);
        }
    }

    private static bool SameRotation(JQuaternion a, JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;

    private void Bind(Collider collider, Rigidbody? owner, in Matrix4x4 pose)
    {
        Unbind(collider);
        parts.Clear();
        collider.BuildParts(parts);
        foreach (var part in parts)
        {
            var placed = StableMath.Multiply(part.Pose, pose);
            var translation = new JVector(placed.M41, placed.M42, placed.M43);
            var shape = new ColliderShape(part.Shape, translation, JitterMath.LinearToJitter(placed), collider, collider.IsTrigger);
            collider.Shapes.Add(shape);
        }

        parts.Clear();
        if (owner?.Body is not null)
        {
            owner.ShapesChanged = true;
        }

        collider.Owner = owner;
        owner?.Colliders.Add(collider);
        collider.IsBound = true;
        collider.IsParked = true;
        collider.BoundVersion = collider.ShapeVersion;
        collider.BoundTrigger = collider.IsTrigger;
        collider.BoundPose = pose;
        Unpark(collider);
    }

    /// <summary>Takes a switched-off collider's pieces out of the world, keeping them to put back as they were.</summary>
    private void Park(Collider collider)
    {
        if (!collider.InWorld)
        {
            return;
        }

        var body = collider.Body!;
        foreach (var shape in collider.Shapes)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        if (collider.Owner is not null)
        {
            collider.Owner.ShapesChanged = true;
        }

        // A parked collider of its own gives its body back: the world's bodies are then those in use, made in
        // the order they came into use, whatever was switched on and off before (a replayed game meets the same).
        if (collider.StaticBody is { } own)
        {
            if (!world.IsDisposed)
            {
                world.Remove(own);
            }

            collider.StaticBody = null;
        }

        collider.IsParked = true;
        triggers.Remove(collider);
    }

    private void Unpark(Collider collider)
    {
        if (collider.Owner?.Body is null && collider.StaticBody is null)
        {
            var own = world.CreateRigidBody();
            own.MotionType = MotionType.Static;
            JitterMath.Place(own, collider.Transform.Position.ToJitter(), collider.Transform.Rotation.ToJitter());
            collider.StaticBody = own;
        }

        var body = collider.Body!;
        foreach (var shape in collider.Shapes)
        {
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        if (collider.Owner is not null)
        {
            collider.Owner.ShapesChanged = true;
        }

        collider.IsParked = false;
        if (collider.BoundTrigger)
        {
            triggers.Add(collider);
        }
    }

    private void Unbind(Collider collider)
    {
        if (!collider.IsBound)
        {
            return;
        }

        Park(collider);
        if (collider.StaticBody is not null)
        {
            if (!world.IsDisposed)
            {
                world.Remove(collider.StaticBody);
            }

            collider.StaticBody = null;
        }

        collider.Shapes.Clear();
        collider.Owner?.Colliders.Remove(collider);
        collider.Owner = null;
        collider.IsBound = false;
        collider.IsParked = false;
    }

    private void CollectTriggers()
    {
        if (triggers.Count == 0)
        {
            return;
        }

        // A body that crossed a trigger within this step may already be past it: look as far as the furthest mover went.
        var reach = 0f;
        foreach (var body in bodies)
        {
            reach = MathF.Max(reach, body.PathReach());
        }

        foreach (var trigger in triggers)
        {
            // A collider with several pieces near the trigger is looked at once: the look number marks it as taken.
            // A trigger on a body moved too, so the way between the two may be twice as long.
            triggerLook++;
            candidates.Clear();
            var grow = new JVector(trigger.Owner is null ? reach : 2f * reach);
            foreach (var shape in trigger.Shapes)
            {
                var box = shape.WorldBoundingBox;
                nearby.Clear();
                world.DynamicTree.Query(nearby, new JBoundingBox(box.Min - grow, box.Max + grow));
                foreach (var proxy in nearby)
                {
                    if (proxy is ColliderShape { Owner: var other } && other.TriggerLook != triggerLook)
                    {
                        other.TriggerLook = triggerLook;
                        candidates.Add(other);
                    }
                }
            }

            foreach (var other in candidates)
            {
                if (other.InWorld && !other.BoundTrigger && other.Owner != trigger.Owner && (other.Owner ?? trigger.Owner) is not null
                    && OverlapsOnTheWay(trigger, other))
                {
                    tracker.Touch(trigger, other, isTrigger: true);
                }
            }
        }

        nearby.Clear();
        candidates.Clear();
    }

    /// <summary>Whether the two overlap now, where each Jitter step left them, or in between where one moved further than its thickness.</summary>
    /// <remarks>Earlier places are the present poses moved back by how far each body has come since; turns are not undone.</remarks>
    private static bool OverlapsOnTheWay(Collider trigger, Collider other)
    {
        if (Overlaps(trigger, other, JVector.Zero))
        {
            return true;
        }

        var mover = other.Owner ?? trigger.Owner!;
        var spacing = MathF.Max(mover.Thickness, 1e-3f);
        var last = mover.Path.Count - 1;
        var later = JVector.Zero;
        for (var point = last - 1; point >= 0; point--)
        {
            var earlier = Back(other.Owner, point) - Back(trigger.Owner, point);
            var looks = Math.Min(MaxTriggerLooks, (int)MathF.Ceiling((earlier - later).Length() / spacing));

            // Where the step began was the last step's end, looked at then.
            var lastLook = point == 0 ? looks - 1 : looks;
            for (var look = 1; look <= lastLook; look++)
            {
                if (Overlaps(trigger, other, later + ((earlier - later) * (look / (float)looks))))
                {
                    return true;
                }
            }

            later = earlier;
        }

        return false;
    }

    /// <summary>How far back from its present place <paramref name="body"/> was at point <paramref name="point"/> of its path; nothing for a static collider.</summary>
    private static JVector Back(Rigidbody? body, int point) =>
        body is null ? JVector.Zero : (body.Path[point] - body.Path[^1]).ToJitter();

    /// <summary>Whether the two overlap with <paramref name="b"/> moved by <paramref name="offsetB"/>.</summary>
    private static bool Overlaps(Collider a, Collider b, JVector offsetB)
    {
        foreach (var shapeA in a.Shapes)
        {
            var boxA = shapeA.WorldBoundingBox;
            foreach (var shapeB in b.Shapes)
            {
                var boxB = shapeB.WorldBoundingBox;
                boxB.Min += offsetB;
                boxB.Max += offsetB;
                if (!JBoundingBox.Disjoint(boxA, boxB) && PieceOverlap.Test(shapeA, shapeB, offsetB))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
