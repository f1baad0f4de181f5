using System.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Bench;

/// <summary>Keeps a ball in play for the benchmark: once it rests, on the tray or stuck in a heap on the lane, it is tossed up the lane again.</summary>
/// <remarks>A heap of balls that falls asleep on the lane would cost either world nothing and end the comparison; a toss breaks it up.</remarks>
internal sealed class BallTosser : Component
{
    private Rigidbody? body;

    protected internal override void Start() => body = GetComponent<Rigidbody>();

    protected internal override void Update()
    {
        if (body is null || body.Velocity.LengthSquared() > 0.01f)
        {
            return;
        }

        // Aimed roughly at the basket, each ball from its own side, so throws hit the ring, board and walls.
        body.WakeUp();
        body.AddForce(new Vector3(-Transform.Position.X * 0.6f, 6.4f, 4.9f), ForceMode.VelocityChange);
    }
}
