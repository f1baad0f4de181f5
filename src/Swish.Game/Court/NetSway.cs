using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Makes the net give way and swing as a ball drops through it, and settle again in about a second.</summary>
/// <remarks>
/// It moves the net mesh's own vertices: each knot swings the way the ball went and the net's lower part
/// stretches down and flares out, more the lower the knot, and the motion dies away. Once settled, the mesh is
/// back exactly as it was made, so a still net costs nothing.
/// </remarks>
public sealed class NetSway : Component
{
    /// <summary>Seconds from a ball's entry until the net is still again.</summary>
    public const float SettleSeconds = 1.1f;

    // How fast the motion dies (seconds for it to fall to a third) and how often the net swings per second.
    private const float Decay = 0.28f;
    private const float SwingsPerSecond = 2.4f;

    private Vector3[] rest = [];
    private Mesh? mesh;
    private float depth;
    private float started = float.NegativeInfinity;
    private Vector3 push;

    /// <summary>Whether the net is moving now.</summary>
    public bool Swaying { get; private set; }

    /// <summary>Starts a sway for a ball passing through at <paramref name="velocity"/> (world units per second).</summary>
    public void Swing(Vector3 velocity)
    {
        // The net's mesh is only ever drawn: a game checked for its outcome alone need not bend it.
        if (mesh is null || Engine.Options.OutcomeOnly)
        {
            return;
        }

        // The ball's sideways motion, in the net's own units, drags the net's lower knots along.
        var local = Vector3.Transform(velocity, Quaternion.Inverse(Transform.Rotation)) / Transform.LossyScale;
        var sideways = new Vector3(local.X, 0f, local.Z);
        var length = sideways.Length();
        push = length < 1e-4f ? Vector3.Zero : sideways / length * MathF.Min(0.05f, 0.012f * length);
        started = Engine.Time.Time;
        Swaying = true;
    }

    protected override void Start()
    {
        mesh = GetComponent<MeshRenderer>()?.Mesh;
        if (mesh is null)
        {
            return;
        }

        rest = [.. mesh.Vertices];
        depth = MathF.Max(1e-3f, -rest.Min(v => v.Y));
    }

    protected override void Update()
    {
        if (!Swaying || mesh is null)
        {
            return;
        }

        var age = Engine.Time.Time - started;
        var vertices = mesh.Vertices;
        if (age >= SettleSeconds)
        {
            rest.CopyTo(vertices, 0);
            Swaying = false;
            mesh.MarkChanged();
            return;
        }

        var fade = StableMathF.Exp(-age / Decay);
        var swing = StableMathF.Sin(age * SwingsPerSecond * MathF.Tau);

        // First the pull of the ball going through, then the rebound: down and out early, swinging after.
        var stretch = fade * MathF.Max(0f, StableMathF.Sin(MathF.Min(age * 6f, MathF.PI)));
        for (var i = 0; i < vertices.Length; i++)
        {
            var knot = rest[i];
            var low = -knot.Y / depth;
            var outward = new Vector3(knot.X, 0f, knot.Z) * (0.25f * stretch * low);
            var down = new Vector3(0f, -0.06f * stretch * low, 0f);
            vertices[i] = knot + outward + down + (push * (swing * fade * low * low));
        }

        mesh.MarkChanged();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag == "Ball")
        {
            Swing(other.AttachedRigidbody?.Velocity ?? Vector3.Zero);
        }
    }
}
