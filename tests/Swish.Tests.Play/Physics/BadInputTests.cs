/*
 * Feeds the physics world values it cannot simulate and checks that the rest of the scene goes on
 * working. The tests build a PhysicsScene, add balls or boxes, and step its host so that the
 * bodies take part before the results are read. One test injects infinity and NaN by four routes;
 * the others cover a collider of zero size and a ray that starts inside a trigger.
 */
using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Physics;

public sealed class BadInputTests
{
    public static TheoryData<string> Breakers => new() { "impulse", "velocity", "torque", "position" };

    [Theory]
    [MemberData(nameof(Breakers))]
    public void ANonFiniteValueFromGameMathsIsLoggedAndLeavesTheWorldSound(string breaker)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var ball = scene.Ball(new Vector3(0, 1, 0));
        // Placed just above the first ball, so that a bad value could spread to it through
        // contact.
        var other = scene.Ball(new Vector3(0.1f, 1.5f, 0));
        scene.Host.Step();
        var infinite = new Vector3(0, float.PositiveInfinity, float.NaN);

        switch (breaker)
        {
            case "impulse":
                ball.AddForce(infinite, ForceMode.Impulse);
                break;
            case "velocity":
                ball.Velocity = infinite;
                break;
            case "torque":
                ball.AddTorque(infinite);
                break;
            default:
                ball.Transform.Position = infinite;
                break;
        }

        scene.Host.StepSeconds(2f);

        // The log must mention the ball by name. The height checks after it also reject NaN, which
        // sorts below every number and so falls outside the range.
        Assert.Contains(scene.Engine.Log.Lines, line => line.StartsWith("Physics: ", StringComparison.Ordinal) && line.Contains("BasketBall"));
        Assert.InRange(ball.Transform.Position.Y, 0.05f, 0.3f);
        Assert.InRange(other.Transform.Position.Y, 0.05f, 0.4f);
    }

    [Fact]
    public void AColliderScaledToNothingLeavesTheWorldAndComesBackWithItsScale()
    {
        using var scene = new PhysicsScene();
        var board = scene.Box("Board", new Vector3(0, 0, 3), new Vector3(1, 1, 0.05f), "BackBoard");
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        board.Transform.LocalScale = Vector3.Zero;
        scene.Host.Step();
        Assert.False(scene.Engine.Physics.Raycast(ray, out _));

        board.Transform.LocalScale = Vector3.One;
        // No step comes between restoring the scale and this ray, so the query itself has to take
        // up the change.
        Assert.True(scene.Engine.Physics.Raycast(ray, out var hit));
        Assert.Same(board, hit.GameObject);
    }

    [Fact]
    public void ARayFromInsideATriggerPassesThroughItToTheBall()
    {
        using var scene = new PhysicsScene();
        scene.Box("Court", new Vector3(0, 0, 0), new Vector3(10, 10, 10), "Basketcourt", trigger: true);
        var ball = scene.Ball(new Vector3(0, 0, 3));
        // Without gravity the ball stays on the ray's line during the step. The trigger reaches 5
        // from the origin on each side, so it holds both the ray's start and the ball.
        ball.UseGravity = false;
        scene.Host.Step();

        Assert.True(scene.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(ball, hit.Rigidbody);
    }
}
