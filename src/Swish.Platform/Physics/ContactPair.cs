namespace Swish.Platform.Physics;

/// <summary>Two colliders that touch or overlap, with the reports each side receives; pooled and reused.</summary>
internal sealed class ContactPair
{
    public Collider First { get; private set; } = null!;

    public Collider Second { get; private set; } = null!;

    public bool IsTrigger { get; private set; }

    /// <summary>The two colliders' ids, smaller first: the order calls go out in.</summary>
    public ulong Key { get; private set; }

    /// <summary>What the first collider's object hears about the second.</summary>
    public Collision ForFirst { get; } = new();

    /// <summary>What the second collider's object hears about the first.</summary>
    public Collision ForSecond { get; } = new();

    /// <summary>The step in which the pair was last found touching.</summary>
    public long SeenStep { get; set; }

    /// <summary>The Jitter step whose points the reports hold.</summary>
    public long PointsSubstep { get; set; }

    /// <summary>Whether the enter call has gone out.</summary>
    public bool Entered { get; set; }

    public void Reset(Collider first, Collider second, ulong key, bool isTrigger)
    {
        First = first;
        Second = second;
        Key = key;
        IsTrigger = isTrigger;
        ForFirst.Collider = second;
        ForSecond.Collider = first;
        ForFirst.Points.Clear();
        ForSecond.Points.Clear();
        SeenStep = 0;
        PointsSubstep = 0;
        Entered = false;
    }
}
