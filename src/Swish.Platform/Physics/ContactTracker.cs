using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Turns the touching pairs found in each step into enter, stay and exit calls on both objects.</summary>
/// <remarks>
/// Calls go out only after the whole step has been read, from a queue, so handlers may destroy or create
/// objects, move bodies or cast rays without disturbing what is being walked. Pairs, reports and buffers are
/// pooled: a steady scene makes no garbage.
/// </remarks>
internal sealed class ContactTracker
{
    private readonly Dictionary<ulong, ContactPair> pairs = [];
    private readonly List<ContactPair> live = [];
    private readonly Stack<ContactPair> pool = new();
    private readonly List<(ContactPair Pair, ContactEventKind Kind)> queue = [];
    private readonly List<ContactPair> released = [];
    private Component[] receivers = new Component[16];
    private long step;
    private long substep;

    public void BeginStep() => step++;

    /// <summary>Starts reading one Jitter step; a pair's points are those of the last Jitter step it touched in.</summary>
    public void BeginSubstep() => substep++;

    /// <summary>The pair of <paramref name="a"/> and <paramref name="b"/>, marked as touching in this step.</summary>
    public ContactPair Touch(Collider a, Collider b, bool isTrigger)
    {
        var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
        var key = ((ulong)(uint)first.Id << 32) | (uint)second.Id;
        if (!pairs.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            pair.Reset(first, second, key, isTrigger);
            pairs.Add(key, pair);
            live.Insert(PlaceFor(key), pair);
        }

        if (!pair.Entered && pair.SeenStep != step)
        {
            // The speed into the surface is the one just before this Jitter step's impact.
            SetRelativeVelocity(pair, beforeStep: true);
        }

        pair.SeenStep = step;
        if (pair.PointsSubstep != substep)
        {
            pair.PointsSubstep = substep;
            pair.ForFirst.Points.Clear();
            pair.ForSecond.Points.Clear();
        }

        return pair;
    }

    /// <summary>Adds a contact point; <paramref name="normalForA"/> points away from the collider other than <paramref name="a"/>.</summary>
    public static void AddPoint(ContactPair pair, Collider a, Vector3 point, Vector3 normalForA)
    {
        var forA = pair.First == a ? pair.ForFirst : pair.ForSecond;
        var forB = pair.First == a ? pair.ForSecond : pair.ForFirst;
        forA.Points.Add(new ContactPoint(point, normalForA));
        forB.Points.Add(new ContactPoint(point, -normalForA));
    }

    /// <summary>Queues this step's calls and drops the pairs that stopped touching.</summary>
    public void EndStep()
    {
        // Jitter finds the pairs in an order that changes between processes; calls go out in the pairs' own
        // order (live pairs are kept sorted by key), so handlers that draw random numbers or count touches do the
        // same in every run.
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var pair = live[i];
            if (pair.SeenStep != step && IsResting(pair))
            {
                // Jitter does not look at sleeping bodies; their contacts hold, without stay calls, as they lie.
                live[kept++] = pair;
                continue;
            }

            if (pair.SeenStep == step)
            {
                if (pair.Entered)
                {
                    SetRelativeVelocity(pair, beforeStep: false);
                }

                queue.Add((pair, pair.Entered ? ContactEventKind.Stay : ContactEventKind.Enter));
                pair.Entered = true;
                live[kept++] = pair;
                continue;
            }

            pair.ForFirst.Points.Clear();
            pair.ForSecond.Points.Clear();
            SetRelativeVelocity(pair, beforeStep: false);
            queue.Add((pair, ContactEventKind.Exit));
            pairs.Remove(pair.Key);
            released.Add(pair);
        }

        live.RemoveRange(kept, live.Count - kept);
    }

    /// <summary>Makes the queued calls, then returns finished pairs to the pool.</summary>
    public void Dispatch()
    {
        // Handlers never step the world, so the queue cannot grow while it is walked.
        for (var i = 0; i < queue.Count; i++)
        {
            var (pair, kind) = queue[i];
            if (pair.IsTrigger)
            {
                if (kind != ContactEventKind.Stay)
                {
                    Deliver(pair.First, pair.Second, null, kind);
                    Deliver(pair.Second, pair.First, null, kind);
                }

                continue;
            }

            Deliver(pair.First, pair.Second, pair.ForFirst, kind);
            Deliver(pair.Second, pair.First, pair.ForSecond, kind);
        }

        queue.Clear();
        foreach (var pair in released)
        {
            pool.Push(pair);
        }

        released.Clear();
    }

    /// <summary>Forgets every pair, without calls; used when the world is cleared.</summary>
    public void Clear()
    {
        foreach (var pair in live)
        {
            pool.Push(pair);
        }

        live.Clear();
        pairs.Clear();
    }

    private static bool IsResting(ContactPair pair) =>
        !pair.IsTrigger && pair.First.InWorld && pair.Second.InWorld && (IsAsleep(pair.First) || IsAsleep(pair.Second));

    private static bool IsAsleep(Collider collider) => collider.Owner?.Body is { IsActive: false };

    /// <summary>Where a new pair goes in the live pairs, which are kept in key order.</summary>
    private int PlaceFor(ulong key)
    {
        var low = 0;
        var high = live.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (live[middle].Key < key)
            {
                low = middle + 1;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private static void SetRelativeVelocity(ContactPair pair, bool beforeStep)
    {
        var first = VelocityOf(pair.First, beforeStep);
        var second = VelocityOf(pair.Second, beforeStep);
        pair.ForFirst.RelativeVelocity = first - second;
        pair.ForSecond.RelativeVelocity = second - first;
    }

    private static Vector3 VelocityOf(Collider collider, bool beforeStep)
    {
        var body = collider.Owner;
        if (body?.Body is null)
        {
            return Vector3.Zero;
        }

        return beforeStep ? body.VelocityBeforeSubstep : body.Velocity;
    }

    /// <summary>Calls the components of the collider's object and, when it differs, its rigid body's object.</summary>
    private void Deliver(Collider self, Collider other, Collision? collision, ContactEventKind kind)
    {
        DeliverTo(self.GameObject, other, collision, kind);
        var bodyObject = self.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject)
        {
            DeliverTo(bodyObject, other, collision, kind);
        }
    }

    private void DeliverTo(GameObject target, Collider other, Collision? collision, ContactEventKind kind)
    {
        if (target.IsDestroyed || !Hears(target, CallFor(collision is null, kind)) || !target.ActiveInHierarchy)
        {
            return;
        }

        // A copy of the component list: a handler may add components to its own object.
        var count = target.Components.Count;
        if (receivers.Length < count)
        {
            receivers = new Component[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            receivers[i] = target.Components[i];
        }

        for (var i = 0; i < count; i++)
        {
            var component = receivers[i];
            receivers[i] = null!;
            if (target.IsDestroyed || !component.Awoken)
            {
                continue;
            }

            Call(component, other, collision, kind);
        }
    }

    /// <summary>Whether a component on <paramref name="target"/> answers <paramref name="call"/>: most objects in a crowd of touches answer none.</summary>
    private static bool Hears(GameObject target, ContactCalls call)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Hears & call) != 0)
            {
                return true;
            }
        }

        return false;
    }

    private static ContactCalls CallFor(bool trigger, ContactEventKind kind) => (trigger, kind) switch
    {
        (true, ContactEventKind.Enter) => ContactCalls.TriggerEnter,
        (true, _) => ContactCalls.TriggerExit,
        (false, ContactEventKind.Enter) => ContactCalls.CollisionEnter,
        (false, ContactEventKind.Stay) => ContactCalls.CollisionStay,
        _ => ContactCalls.CollisionExit,
    };

    private static void Call(Component component, Collider other, Collision? collision, ContactEventKind kind)
    {
        if (collision is null)
        {
            if (kind == ContactEventKind.Enter)
            {
                component.OnTriggerEnter(other);
            }
            else
            {
                component.OnTriggerExit(other);
            }

            return;
        }

        switch (kind)
        {
            case ContactEventKind.Enter:
                component.OnCollisionEnter(collision);
                break;
            case ContactEventKind.Stay:
                component.OnCollisionStay(collision);
                break;
            default:
                component.OnCollisionExit(collision);
                break;
        }
    }
}
