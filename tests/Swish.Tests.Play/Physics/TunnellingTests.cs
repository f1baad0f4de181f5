/*
 * Checks that fast balls do not skip past thin things between two steps. At 25 m/s a ball moves
 * 0.5 m in one fixed step, ten times the thickness of the board. The tests place a ball, run one
 * step, set its velocity directly, step on and then look at the recorded calls as well as the
 * final motion. Solid objects must turn or slow the ball, while triggers must report it and leave
 * its speed alone.
 */
using System.Numerics;

namespace Swish.Tests.Physics;

public sealed class TunnellingTests
{
    /// <summary>
    /// Speed, sideways start, and the upward part of the direction, which is normalised with a
    /// forward part of 1 before the speed is applied.
    /// </summary>
    public static TheoryData<float, float, float> BoardShots => new()
    {
        { 25f, 0f, 0f },
        { 25f, 0.3f, 0.1f },
        { 18f, -0.2f, 0.1f },
        { 12f, 0.05f, -0.15f },
    };

    [Theory]
    [MemberData(nameof(BoardShots))]
    public void AFastBallBouncesOffAThinBoard(float speed, float x, float rise)
    {
        using var scene = new PhysicsScene();
        scene.Box("Board", new Vector3(0, 2, 4), new Vector3(1.8f, 1.2f, 0.05f), "BackBoard");
        var ball = scene.Ball(new Vector3(x, 2, 1.5f));
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = Vector3.Normalize(new Vector3(0, rise, 1)) * speed;

        // The gap is about 2.36 m, so the slowest shot arrives after roughly 0.2 s and has as long
        // again to come back.
        scene.Host.StepSeconds(0.4f);

        // The board's front face is at 3.975, so a centre short of 3.9 is on the side the ball
        // came from.
        Assert.True(ball.Transform.Position.Z < 3.9f, $"ball at {ball.Transform.Position}");
        Assert.True(ball.Velocity.Z < 0f);
        Assert.Contains("enter:BackBoard", calls.Calls);
    }

    /// <summary>
    /// These places lie over the tube, not the hole: 0.25 m from the centre, and for the last row
    /// sqrt(0.18² + 0.18²), about 0.255 m.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.25f, 0f)]
    [InlineData(25f, -0.25f, 0f)]
    [InlineData(20f, 0f, 0.25f)]
    [InlineData(25f, 0.18f, 0.18f)]
    public void AFastBallFromAboveCannotSlipThroughTheRingTube(float speed, float x, float z)
    {
        using var scene = new PhysicsScene();
        scene.Ring(new Vector3(0, 3, 0)).Segments = 16;
        var ball = scene.Ball(new Vector3(x, 4.5f, z));
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = new Vector3(0, -speed, 0);

        scene.Host.StepSeconds(0.3f);

        Assert.Contains("enter:BasketRing", calls.Calls);
        // A glancing hit may let the ball go on downwards, but it must have lost at least half its
        // speed.
        Assert.True(ball.Velocity.Y > -speed * 0.5f, $"ball left at {ball.Velocity}");
        // Fails only for a ball that is below the ring and still within 0.3 m on both axes, as if
        // it had gone straight through.
        Assert.True(ball.Transform.Position.Y > 2.9f || MathF.Abs(ball.Transform.Position.X) > 0.3f || MathF.Abs(ball.Transform.Position.Z) > 0.3f,
            $"ball at {ball.Transform.Position}");
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(25f)]
    [InlineData(40f)]
    public void AFastBallStrikesABallInItsWayInsteadOfPassingThrough(float speed)
    {
        // At 40 m/s the ball moves 0.8 m per step, over three times the 0.24 m width of the ball
        // in its way.
        using var scene = new PhysicsScene();
        var struck = scene.Ball(new Vector3(0, 2, 1.5f));
        var ball = scene.Ball(new Vector3(0, 2, 0));
        struck.UseGravity = false;
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = new Vector3(0, 0, speed);

        scene.Host.StepSeconds(0.2f);

        Assert.Contains("enter:Ball", calls.Calls);
        // Between equal balls a hit with no bounce at all still passes on half the speed, so 0.4
        // leaves some margin.
        Assert.True(struck.Velocity.Z > speed * 0.4f, $"struck ball moves at {struck.Velocity}");
        Assert.True(ball.Transform.Position.Z < struck.Transform.Position.Z, $"ball at {ball.Transform.Position}, struck ball at {struck.Transform.Position}");
    }

    [Fact]
    public void ABallDroppedThroughTheMiddleOfTheRingPassesClean()
    {
        using var scene = new PhysicsScene();
        scene.Ring(new Vector3(0, 3, 0));
        // Gravity stays on here: one second of fall is about 4.9 m, which takes the ball from 4 to
        // below 0.
        var ball = scene.Ball(new Vector3(0, 4, 0));
        var calls = ball.GameObject.AddComponent<ContactRecorder>();

        scene.Host.StepSeconds(1f);

        Assert.Empty(calls.Calls);
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(25f)]
    public void AFastBallThroughAThinTriggerIsSeenEnteringAndLeaving(float speed)
    {
        using var scene = new PhysicsScene();
        // Ball and trigger together are 0.26 m thick, and at 25 m/s a step covers 0.5 m, so the
        // overlap can fall wholly between two steps.
        scene.Box("Score", new Vector3(0, 2, 0), new Vector3(0.3f, 0.02f, 0.3f), "ScoreObject", trigger: true);
        var ball = scene.Ball(new Vector3(0, 3, 0));
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = new Vector3(0, -speed, 0);

        scene.Host.StepSeconds(0.5f);

        Assert.Equal(["trigger-enter:ScoreObject", "trigger-exit:ScoreObject"], calls.Calls);
        // The trigger must not slow the ball, and gravity is off, so the speed is the one it was
        // given.
        Assert.Equal(-speed, ball.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void AVeryFastBallIsSeenInATriggerWhereverItCrossesItWithinAStep(float place)
    {
        // At 60 m/s one fixed step (two Jitter steps) carries the ball 1.2 m, far more than ball and trigger are thick.
        using var scene = new PhysicsScene();
        // The place is a share of the 1.2 m step: 0.25 puts the trigger at 2.7. The Jitter steps
        // then leave the ball at 3 and 2.4, both 0.3 m away and clear of it, so checking only
        // those positions would miss the crossing.
        scene.Box("Score", new Vector3(0, 3f - (1.2f * place), 0), new Vector3(0.3f, 0.02f, 0.3f), "ScoreObject", trigger: true);
        var ball = scene.Ball(new Vector3(0, 3, 0));
        ball.UseGravity = false;
        var calls = ball.GameObject.AddComponent<ContactRecorder>();
        scene.Host.Step();
        ball.Velocity = new Vector3(0, -60f, 0);

        scene.Host.StepSeconds(0.1f);

        Assert.Equal(["trigger-enter:ScoreObject", "trigger-exit:ScoreObject"], calls.Calls);
    }
}
