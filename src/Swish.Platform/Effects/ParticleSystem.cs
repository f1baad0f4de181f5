using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Platform.Effects;

/// <summary>An emitter of short-lived glowing particles: bursts and a steady rate, each particle with its own life.</summary>
/// <remarks>
/// Particles live in world space, so a moving emitter leaves them behind. They are moved late in the frame,
/// then new ones are emitted. Hosts draw each as a camera-facing square, added to what is behind it, coloured
/// from <see cref="StartColor"/> to <see cref="EndColor"/> and sized from its start size to
/// <see cref="EndSizeFactor"/> times it over its life. Random draws come from the engine's seeded source.
/// </remarks>
public sealed class ParticleSystem : Component
{
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float rateCarry;
    private int nextBurst;

    /// <summary>Starts playing on its first frame; true by default.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds of one emission cycle; 1 by default.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new cycle when one ends, instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Particles emitted per second while playing; 0 by default.</summary>
    public float Rate { get; set; }

    /// <summary>Particles emitted at once at given times of each cycle.</summary>
    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Shortest life in seconds; 0.5 by default.</summary>
    public float MinLifetime { get; set; } = 0.5f;

    /// <summary>Longest life in seconds; 1 by default.</summary>
    public float MaxLifetime { get; set; } = 1f;

    /// <summary>Slowest start speed in world units per second; 1 by default.</summary>
    public float MinSpeed { get; set; } = 1f;

    /// <summary>Fastest start speed in world units per second; 2 by default.</summary>
    public float MaxSpeed { get; set; } = 2f;

    /// <summary>Smallest start width in world units; 0.05 by default.</summary>
    public float MinSize { get; set; } = 0.05f;

    /// <summary>Largest start width in world units; 0.1 by default.</summary>
    public float MaxSize { get; set; } = 0.1f;

    /// <summary>Width at the end of life as a fraction of the start width; 1 by default.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life; transparent white by default, so particles fade out.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Main direction of emission in the emitter's own space; up by default.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone particles leave in: 0 straight along <see cref="Direction"/>, 180 every way; 25 by default.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Radius in world units of the ball particles start in; 0 (the emitter's point) by default.</summary>
    public float EmitRadius { get; set; }

    /// <summary>How much of standard gravity (9.81 units per second squared, down) pulls on particles; 0 by default.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Most particles alive at once; 200 by default.</summary>
    public int MaxParticles { get; set; } = 200;

    /// <summary>Destroys the emitter's object once it has stopped and its last particle has died.</summary>
    public bool DestroyWhenFinished { get; set; }

    /// <summary>Picture of one particle, or null for the host's soft round dot.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Drawing order among transparent and additive surfaces: higher is later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>True while emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    /// <summary>Number of live particles.</summary>
    public int ParticleCount => count;

    /// <summary>The live particles, in no particular order; valid until the next frame.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>The colour of <paramref name="particle"/> at its age.</summary>
    public Color ColorOf(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.LifeFraction);

    /// <summary>The width of <paramref name="particle"/> at its age.</summary>
    public float SizeOf(in Particle particle) => particle.StartSize * (1f + ((EndSizeFactor - 1f) * particle.LifeFraction));

    /// <summary>Starts a cycle from its beginning.</summary>
    public void Play()
    {
        IsPlaying = true;
        cycleTime = 0f;
        rateCarry = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not; beyond <see cref="MaxParticles"/> they are dropped.</summary>
    public void Emit(int amount)
    {
        if (particles.Length < MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
        }

        var random = Engine.CosmeticRandom;
        var origin = Transform.Position;
        var axis = Transform.TransformDirection(Direction.LengthSquared() > 0f ? Vector3.Normalize(Direction) : Vector3.UnitY);
        for (var i = 0; i < amount && count < MaxParticles; i++)
        {
            particles[count++] = new Particle
            {
                Position = origin + (EmitRadius > 0f ? RandomInBall(random) * EmitRadius : Vector3.Zero),
                Velocity = RandomInCone(random, axis) * random.Range(MinSpeed, MaxSpeed),
                Lifetime = random.Range(MinLifetime, MaxLifetime),
                StartSize = random.Range(MinSize, MaxSize),
            };
        }
    }

    /// <inheritdoc/>
    protected internal override void Start()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        Age(dt);
        if (IsPlaying)
        {
            EmitDue(dt);
        }

        if (DestroyWhenFinished && !IsAlive)
        {
            Engine.Destroy(GameObject);
        }
    }

    private static Vector3 RandomInBall(App.RandomSource random)
    {
        var direction = RandomInCone(random, Vector3.UnitY, 180f);
        return direction * StableMathF.Cbrt(random.Value);
    }

    private static Vector3 RandomInCone(App.RandomSource random, Vector3 axis, float halfAngleDegrees)
    {
        // Uniform over the cap of the unit sphere around the axis: cos(theta) uniform, then a turn about the axis.
        var cosTheta = 1f - (random.Value * (1f - StableMathF.Cos(Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f)));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - (cosTheta * cosTheta)));
        var phi = random.Value * MathF.Tau;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var other = Vector3.Cross(axis, side);
        return (axis * cosTheta) + (side * (sinTheta * StableMathF.Cos(phi))) + (other * (sinTheta * StableMathF.Sin(phi)));
    }

    private Vector3 RandomInCone(App.RandomSource random, Vector3 axis) => RandomInCone(random, axis, SpreadAngle);

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        var i = 0;
        while (i < count)
        {
            ref var particle = ref particles[i];
            particle.Age += dt;
            if (particle.Age >= particle.Lifetime)
            {
                // The last particle takes the dead one's place, so the live ones stay packed at the front.
                particles[i] = particles[--count];
                continue;
            }

            particle.Velocity += gravity;
            particle.Position += particle.Velocity * dt;
            i++;
        }
    }

    private void EmitDue(float dt)
    {
        cycleTime += dt;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime)
        {
            Emit(Bursts[nextBurst++].Count);
        }

        rateCarry += Rate * dt;
        var due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);

        // Frame times summed in floats fall a hair short of the duration; that hair is not another frame.
        if (cycleTime < Duration - 1e-4f)
        {
            return;
        }

        if (Loop)
        {
            cycleTime -= Duration;
            nextBurst = 0;
            return;
        }

        IsPlaying = false;
    }
}
