using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Bench;

/// <summary>Keeps a ball in play for the benchmark: once it rests near the player it is tossed up the lane again.</summary>
internal sealed class BallTosser : Component
{
    private Rigidbody? body;

    protected internal override void Start() => body = GetComponent<Rigidbody>();

    protected internal override void Update()
    {
        if (body is null || body.Velocity.LengthSquared() > 0.01f || Transform.Position.Z > 1.5f)
        {
            return;
        }

        // Aimed roughly at the basket, each ball from its own side, so throws hit the ring, board and walls.
        body.WakeUp();
        body.AddForce(new Vector3(-Transform.Position.X * 0.6f, 6.4f, 4.9f), ForceMode.VelocityChange);
    }
}
