/*
 * The constructor reads the engine's live objects once, so the court and at least one tagged ball
 * must exist before it runs. It turns each solid collider without a rigid body into a static
 * Jitter body, then adds its own balls at the given homes. After that the two worlds share nothing
 * that moves, and each call to Frame tosses resting balls and advances this world alone.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Swish.Game.Scene;
using Swish.Platform;
using Swish.Platform.Physics;

namespace Swish.Bench;

/// <summary>A plain Jitter2 world holding copies of an engine court's solid pieces and a ball at each home, tossed like <see cref="BallTosser"/> does.</summary>
/// <remarks>Every piece keeps its surface, so balls bounce and grip as in the engine and both worlds see the same touches.</remarks>
internal sealed class BareCourt : IDisposable
{
    private readonly World world = new();
    private readonly RigidBody[] balls;
    private readonly Vector3[] homes;

    public BareCourt(Engine engine, Vector3[] homes)
    {
        this.homes = homes;
        world.SubstepCount = 1;
        world.SolveMode = SolveMode.Deterministic;
        world.NarrowPhaseFilter = new SurfaceFilter(world);
        var parts = new List<ShapePart>();
        foreach (var item in engine.Objects)
        {
            foreach (var component in item.Components)
            {
                // Triggers and colliders that take no part are left out, and so are those carried
                // by a rigid body, such as the engine's balls, which get their own copies below.
                if (component is not Collider { IsTrigger: false } collider || !collider.ShouldTakePart || HasBody(collider))
                {
                    continue;
                }

                parts.Clear();
                collider.BuildParts(parts);
                var body = world.CreateRigidBody();
                foreach (var part in parts)
                {
                    // The part's own pose applies first, then the object's place in the world.
                    // With row vectors the translation ends up in M41 to M43.
                    var placed = part.Pose * collider.Transform.LocalToWorldMatrix;
                    body.AddShape(new SurfaceShape(part.Shape, new JVector(placed.M41, placed.M42, placed.M43), JitterMath.LinearToJitter(placed), collider.Material));
                }

                body.MotionType = MotionType.Static;
            }
        }

        var surface = engine.Objects.First(item => item.Tag == BasketBallTemplate.Tag).GetComponent<SphereCollider>()!.Material;
        balls = new RigidBody[homes.Length];
        for (var i = 0; i < homes.Length; i++)
        {
            var ball = world.CreateRigidBody();
            ball.AddShape(new SurfaceShape(new SphereShape(CourtLayout.BallRadius), JVector.Zero, JMatrix.Identity, surface));
            // Comes after AddShape because the inertia is worked out from the shapes attached.
            ball.SetMassInertia(BasketBallTemplate.Mass);
            ball.Position = homes[i].ToJitter();
            // Rates per second scaled to one 0.01 s step: 0.05 becomes 0.0005 for linear motion.
            ball.Damping = (0.05f * 0.01f, 0.4f * 0.01f);
            balls[i] = ball;
        }
    }

    /// <summary>One 0.02 s frame: tosses for the balls that came home, then two Jitter steps.</summary>
    public void Frame()
    {
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = balls[i];
            var position = ball.Position;
            // A ball that fell out or whose height is no longer finite goes home at rest; the next
            // frame finds it slow and tosses it.
            if (!float.IsFinite(position.Y) || position.Y < -2f)
            {
                ball.Position = homes[i].ToJitter();
                ball.Velocity = JVector.Zero;
                continue;
            }

            // Compares squares, so the limit is a speed of 0.1.
            if (ball.Velocity.LengthSquared() > 0.01f)
            {
                continue;
            }

            ball.SetActivationState(true);
            // Sideways speed points back to the middle: a ball at x = 0.5 gets -0.3.
            ball.Velocity += new JVector(-position.X * 0.6f, 6.4f, 4.9f);
        }

        world.Step(0.01f, false);
        world.Step(0.01f, false);
    }

    public void Dispose() => world.Dispose();

    private static bool HasBody(Collider collider)
    {
        // Looks at the collider's own object first, then up through its parents, since a body on a
        // parent carries the colliders beneath it.
        for (var node = collider.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Rigidbody>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
