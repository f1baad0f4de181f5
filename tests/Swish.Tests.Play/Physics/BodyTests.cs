/*
 * Checks how a rigid body answers forces, torques, its kinematic and gravity flags, and sleep, and
 * whether a run can be repeated. The tests build their own PhysicsScene, put balls in it, step its
 * host by a fixed 0.02 s at a time and then read velocity and position back. Order matters: a push
 * or flag is set first, and its effect is read only after a step.
 */
using System.Numerics;
using Swish.Platform.Physics;

namespace Swish.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// With a 0.6 kg ball the rows come to the same 2 m/s: 1.2 / 0.6 for the impulse, 60 * 0.02 /
    /// 0.6 for the force and 100 * 0.02 for the acceleration.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 1.2f, 2f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 60f, 2f)]
    [InlineData(ForceMode.Acceleration, 100f, 2f)]
    public void EachForceModeGivesTheVelocityItPromises(ForceMode mode, float amount, float expectedSpeed)
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 5, 0), mass: 0.6f);
        ball.UseGravity = false;
        scene.Host.Step();

        ball.AddForce(new Vector3(0, 0, amount), mode);
        scene.Host.Step();

        // A force or acceleration acts for one fixed step of 0.02 s.
        Assert.Equal(expectedSpeed, ball.Velocity.Z, 2);
        // The new speed must hold for the whole step, 2 * 0.02 = 0.04 m; a body that moved before
        // taking up the push would still be at 0.
        Assert.Equal(expectedSpeed * 0.02f, ball.Transform.Position.Z, 2);
    }

    [Fact]
    public void ATorqueSpinsTheBallUpToTheCap()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 5, 0));
        ball.UseGravity = false;
        scene.Host.Step();

        ball.AddTorque(new Vector3(0.001f, 0, 0));
        scene.Host.Step();
        // Solid sphere, 2/5 of mass times radius squared: 0.4 * 0.6 * 0.0144 = 0.003456. The
        // expected spin is then about 0.0058, which rounds to 0.01, so a ball that does not turn
        // fails.
        var inertia = 0.4f * 0.6f * 0.12f * 0.12f;
        Assert.Equal(0.001f * 0.02f / inertia, ball.AngularVelocity.X, 2);

        // Without a cap this would add roughly 289 rad/s about each axis, so the range below
        // proves both that the cap is reached and that it holds.
        ball.AddTorque(new Vector3(50, 50, 50));
        scene.Host.Step();
        Assert.InRange(ball.AngularVelocity.Length(), ball.MaxAngularVelocity * 0.99f, ball.MaxAngularVelocity);
    }

    [Fact]
    public void KinematicAndGravityFlagsDecideWhatMovesTheBody()
    {
        using var scene = new PhysicsScene();
        var held = scene.Ball(new Vector3(0, 1, 0));
        held.IsKinematic = true;
        var floating = scene.Ball(new Vector3(2, 1, 0));
        floating.UseGravity = false;
        var falling = scene.Ball(new Vector3(4, 1, 0));
        // Half a second of free fall is about 1.2 m, enough to take the falling ball from 1 m to
        // below zero, as there is no ground here.
        scene.Host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0, 1, 0), held.Transform.Position);
        Assert.Equal(1f, floating.Transform.Position.Y, 4);
        Assert.True(falling.Transform.Position.Y < 0f);

        // Game code drags the held ball into the floating one: the kinematic ball pushes, nothing pushes it.
        for (var i = 0; i < 25; i++)
        {
            // 25 moves of 0.1 m carry the held ball from 0 to 2.5, past the place at 2 where the
            // other floats.
            held.Transform.Position += new Vector3(0.1f, 0, 0);
            scene.Host.Step();
        }

        Assert.Equal(2.5f, held.Transform.Position.X, 3);
        Assert.True(floating.Transform.Position.X > 2.5f, $"pushed to {floating.Transform.Position}");

        held.IsKinematic = false;
        // At 3 m/s the ball covers 0.6 m in 0.2 s while gravity takes it down about 0.2 m, so both
        // limits below leave a little room.
        held.AddForce(new Vector3(0, 0, 3f), ForceMode.VelocityChange);
        scene.Host.StepSeconds(0.2f);
        Assert.True(held.Transform.Position.Y < 0.9f);
        Assert.True(held.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void ASleepingBodyStaysPutUntilWokenAndKeepsNoStaleState()
    {
        using var scene = new PhysicsScene();
        var ball = scene.Ball(new Vector3(0, 3, 0));
        scene.Host.StepSeconds(0.2f);
        var remembered = ball.Velocity;
        var height = ball.Transform.Position.Y;

        ball.Sleep();
        Assert.True(ball.IsSleeping);
        scene.Host.StepSeconds(1f);
        Assert.True(ball.IsSleeping);
        Assert.Equal(height, ball.Transform.Position.Y, 2);

        ball.WakeUp();
        // The speed is put back by hand, so one more step of gravity must make it greater than the
        // remembered one.
        ball.Velocity = remembered;
        Assert.False(ball.IsSleeping);
        scene.Host.Step();
        Assert.False(ball.IsSleeping);
        Assert.True(ball.Velocity.Y < remembered.Y);
        Assert.True(ball.Transform.Position.Y < height);
    }

    [Fact]
    public void TheSameThrowEndsInTheSamePlaceEveryTime()
    {
        // Builds a fresh scene for each call, so two calls share no state, and folds the five
        // resting places into one sum to compare.
        static Vector3 Throw()
        {
            using var scene = new PhysicsScene();
            scene.Ground();
            scene.Box("Board", new Vector3(0, 2, 4), new Vector3(1.8f, 1.2f, 0.05f), "BackBoard");
            var balls = new List<Rigidbody>();
            for (var i = 0; i < 5; i++)
            {
                // Starts lie 0.3 m apart, wider than a 0.24 m ball, so no pair overlaps before the
                // throw.
                var ball = scene.Ball(new Vector3((i - 2) * 0.3f, 0.5f, 0));
                ball.AddForce(new Vector3(0.1f * i, 4.5f, 5.5f), ForceMode.VelocityChange);
                ball.AddTorque(new Vector3(50, 0, 0));
                balls.Add(ball);
            }

            scene.Host.StepSeconds(4f);
            return balls.Aggregate(Vector3.Zero, (sum, b) => sum + b.Transform.Position);
        }

        // Compared without tolerance: a difference in the last bit of the sum fails.
        Assert.Equal(Throw(), Throw());
    }
}
