/*
 * Checks which contact and trigger calls a body receives, in what order and with what data. A
 * ContactRecorder on the ball, and once on the floor, turns calls into strings such as
 * "enter:GroundPart", made of the kind of call and the other object's tag, and keeps contact
 * points and relative velocity. The tests step the scene and compare that list. Since calls arrive
 * during steps, a change to a body is followed by a step or more before the list is read.
 */
using System.Numerics;
using Swish.Platform.Physics;

namespace Swish.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void ABallFallsThroughATriggerUntouchedAndLandsOnTheFloorWithAnUpwardContact()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Ground();
        var floorCalls = floor.AddComponent<ContactRecorder>();
        scene.Box("Score", new Vector3(0, 1, 0), new Vector3(1, 0.1f, 1), "ScoreObject", trigger: true);
        var ball = scene.Ball(new Vector3(0, 2, 0));
        var calls = ball.GameObject.AddComponent<ContactRecorder>();

        // The trigger's underside is at 0.95 m, so a ball of radius 0.12 m has left it once its
        // centre is below 0.83 m. Stopping below 0.7 m is therefore past the trigger but still
        // above the floor.
        var passed = scene.Host.StepUntil(() => ball.Transform.Position.Y < 0.7f, 2f);
        Assert.True(passed);
        scene.Host.Step();

        // Free fall from 2 m to below 0.7 m: a trigger in the way takes no speed off.
        var expected = MathF.Sqrt(2f * 9.81f * (2f - ball.Transform.Position.Y));
        // Speed from height, v = sqrt(2gh): a fall of 1.4 m gives about 5.2 m/s. The 3% either way
        // allows for motion in discrete steps.
        Assert.InRange(-ball.Velocity.Y, expected * 0.97f, expected * 1.03f);
        Assert.Equal(["trigger-enter:ScoreObject", "trigger-exit:ScoreObject"], calls.Calls);

        scene.Host.StepSeconds(1.5f);
        // Index 2, because the two trigger calls come first in the same list.
        Assert.Equal("enter:GroundPart", calls.Calls[2]);
        Assert.Contains("stay:GroundPart", calls.Calls);
        Assert.Equal("enter:Ball", floorCalls.Calls[0]);
        var contact = Assert.Single(calls.FirstContacts);
        Assert.InRange(contact.Point.Y, -0.03f, 0.03f);
        Assert.True(Vector3.Dot(contact.Normal, Vector3.UnitY) > 0.99f, $"normal {contact.Normal}");
        // The fall of 1.88 m to the floor ends at about 6 m/s, so a value beyond -5 must have been
        // taken before the impact stopped the ball.
        Assert.True(calls.EnterRelativeVelocity.Y < -5f, $"relative velocity {calls.EnterRelativeVelocity}");
        Assert.InRange(ball.Transform.Position.Y, 0.1f, 0.13f);
    }

    [Fact]
    public void ABallAsleepOnTheFloorStaysInContactWithoutStayCalls()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0, 0.13f, 0));
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.StepSeconds(3f);
        Assert.True(ball.IsSleeping);
        // Drops the landing and settling calls, so what is in the list afterwards comes from the
        // sleeping second alone.
        calls.Calls.Clear();

        scene.Host.StepSeconds(1f);

        Assert.Empty(calls.Calls);
        ball.WakeUp();
        scene.Host.Step(2);
        // Distinct folds repeated stays into one. An exit or a second enter would show up here, so
        // the contact must have lasted through the sleep.
        Assert.Equal(["stay:GroundPart"], calls.Calls.Distinct());
    }

    [Fact]
    public void LiftingABallOffTheFloorEndsTheContact()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0, 0.12f, 0));
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.StepSeconds(0.2f);
        Assert.Equal("enter:GroundPart", calls.Calls[0]);

        // Kinematic first, so that gravity cannot pull the ball off the exact height compared at
        // the end.
        ball.IsKinematic = true;
        ball.Transform.Position = new Vector3(0, 1, 0);
        scene.Host.Step(2);

        Assert.Equal("exit:GroundPart", calls.Calls[^1]);
        Assert.Equal(new Vector3(0, 1, 0), ball.Transform.Position);
    }

    [Fact]
    public void DestroyingAndCreatingObjectsInsideAContactCallIsSafe()
    {
        using var scene = new PhysicsScene();
        var floor = scene.Ground();
        var balls = new List<Rigidbody>();
        for (var i = 0; i < 3; i++)
        {
            balls.Add(scene.Ball(new Vector3(i * 0.5f, 0.5f, 0)));
        }

        var spawned = 0;
        foreach (var ball in balls)
        {
            var calls = ball.GameObject.AddComponent<ContactRecorder>();
            // Runs in the middle of contact reporting: it destroys the ball, destroys the floor
            // the ball is touching and adds a new ball. The three balls land together, so the
            // floor may be destroyed more than once.
            calls.OnEnter = collision =>
            {
                scene.Engine.Destroy(collision.GameObject == floor ? ball.GameObject : collision.GameObject);
                scene.Engine.Destroy(floor);
                spawned++;
                scene.Ball(new Vector3(5, 0.5f, 0), name: "Spawned");
            };
        }

        scene.Host.StepSeconds(1f);

        // The balls are too far apart to touch each other, so a ball is destroyed only by its own
        // handler. All three landings must therefore be reported, even after the first handler has
        // destroyed the floor.
        Assert.All(balls, b => Assert.True(b.GameObject.IsDestroyed));
        Assert.True(spawned >= 1);
        var falling = scene.Engine.Find("Spawned")!.GetComponent<Rigidbody>()!;
        scene.Host.StepSeconds(0.5f);
        Assert.True(falling.Transform.Position.Y < -0.5f, "the floor is gone, so the new ball keeps falling");
    }

    /// <summary>Places in a tilted, flat trigger's own space (half extents 1, 0.1, 1) and whether a 0.12 m ball there overlaps it.</summary>
    public static TheoryData<Vector3, bool> TiltedTriggerPlaces => new()
    {
        { new Vector3(0f, 0.15f, 0f), true },
        { new Vector3(0.3f, -0.21f, 0.5f), true },
        { new Vector3(0f, 0.3f, 0f), false },
        { new Vector3(1.05f, 0.15f, 0f), true },
        { new Vector3(1.1f, 0.2f, 0f), false },
        { new Vector3(-0.9f, 0.1f, -1.1f), true },
    };

    /// <summary>
    /// The distance from the ball's centre to the box decides. At (1.1, 0.2, 0) the centre is 0.1 m
    /// outside on two axes, 0.141 m from the edge, so it misses, though a box simply grown by 0.12
    /// m would contain it. At (1.05, 0.15, 0) the distance is 0.071 m and it touches.
    /// </summary>
    [Theory]
    [MemberData(nameof(TiltedTriggerPlaces))]
    public void ABallTouchesATiltedTriggerOnlyWhereItsBoxIsNotWhereItsBoundsAre(Vector3 local, bool touches)
    {
        using var scene = new PhysicsScene();
        var tilt = Quaternion.CreateFromYawPitchRoll(0.4f, 0.5f, 0.2f);
        var lane = scene.Box("Lane", new Vector3(1, 2, 3), new Vector3(2f, 0.2f, 2f), "Basketcourt", trigger: true);
        lane.Transform.Rotation = tilt;
        // The offset is turned by the same tilt as the trigger, so the distances worked out in its
        // own space still hold in the world.
        var ball = scene.Ball(new Vector3(1, 2, 3) + Vector3.Transform(local, tilt));
        // Some rows miss or touch by about 0.01 to 0.02 m, which a falling ball would soon use up.
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();

        scene.Host.Step();
        scene.Host.Step();

        Assert.Equal(touches ? ["trigger-enter:Basketcourt"] : [], calls.Calls);
    }

    [Theory]
    [InlineData(3f, 0.6f)]
    [InlineData(6f, 0.6f)]
    [InlineData(6f, 0.9f)]
    [InlineData(12f, 0.3f)]
    public void AQuickBounceOffTheRimIsReported(float speed, float bounciness)
    {
        using var scene = new PhysicsScene();
        var ring = scene.Ring(new Vector3(0, 2, 3), 0.24f);
        ring.Material = new PhysicMaterial { Bounciness = bounciness };
        // Aimed 0.05 m above the ring's centre height, so the ball meets the near side of the rim
        // almost head on.
        var ball = scene.Ball(new Vector3(0, 2.05f, 1));
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial { Bounciness = bounciness };
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = new Vector3(0, 0, speed);

        // Even the 3 m/s row needs well under a second for the less than 2 m to the rim, which
        // leaves time to bounce and part again.
        scene.Host.StepSeconds(1f);

        Assert.True(ball.Velocity.Z < 0f, "the ball came back off the front of the rim");
        Assert.Equal("enter:BasketRing", calls.Calls[0]);
        Assert.Equal("exit:BasketRing", calls.Calls[^1]);
        // A single enter means that one bounce is not reported as several contacts.
        Assert.Single(calls.Calls, call => call.StartsWith("enter", StringComparison.Ordinal));
        // Must be the speed of approach; read after the bounce it would be smaller and point the
        // other way.
        Assert.True(calls.EnterRelativeVelocity.Z > speed * 0.95f);
        Assert.True(calls.FirstContacts[0].Normal.Z < -0.5f, $"normal {calls.FirstContacts[0].Normal}");
    }
}
