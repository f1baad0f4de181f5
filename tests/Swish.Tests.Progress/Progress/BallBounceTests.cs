/*
 * Checks that a ball's catalogue bounciness reaches the physics of the ball in play. Rebound boots
 * a game, selects one design, drops a ball and measures how high it climbs after its first bounce.
 * The test calls it for the designs with the highest and lowest bounciness, each in a fresh folder
 * with the same seed, so that the design is what differs between the two runs.
 */
using System.Numerics;
using Swish.Game;
using Swish.Game.Economy;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;

namespace Swish.Tests.Progress;

public sealed class BallBounceTests
{
    // Drops a ball of the selected kind onto the lane and returns the height it climbs back to after the first bounce.
    private static float Rebound(int ballIndex)
    {
        using var folder = new DataFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 3 });
        GameStartup.Boot(host.Engine, new CommandLine());
        host.Step();
        // Selected before the ball is created, with pLock true so that the price does not matter.
        BallandEnvironmentManager.instance!.UnlockBallFromShop(ballIndex, ShopListWidgets.None, pLock: true);

        var ball = host.Engine.Instantiate("BasketBall")!;
        ball.Transform.Position = new Vector3(0f, 1.6f, 3f);
        var body = ball.GetComponent<Rigidbody>()!;
        var falling = true;
        // Stays at this value if the ball never rises within the 150 frames.
        var peak = float.MinValue;
        for (var frame = 0; frame < 150; frame++)
        {
            host.Step();
            // The first upward speed marks the bounce. From the next frame on the height is
            // tracked, until the speed turns downward at the top of the climb.
            if (falling && body.Velocity.Y > 0f)
            {
                falling = false;
            }
            else if (!falling)
            {
                peak = MathF.Max(peak, ball.Transform.Position.Y);
                if (body.Velocity.Y < 0f)
                {
                    break;
                }
            }
        }

        return peak;
    }

    [Fact]
    public void ABouncierBallInPlayReallyBouncesHigher()
    {
        var balls = BallCatalogue.Designs;
        var dead = Enumerable.Range(0, balls.Count).MinBy(i => balls[i].Bounciness);
        var lively = Enumerable.Range(0, balls.Count).MaxBy(i => balls[i].Bounciness);

        var (high, low) = (Rebound(lively), Rebound(dead));
        // The margin of 0.05 keeps a tiny numerical difference from passing as a higher bounce.
        Assert.True(high > low + 0.05f, $"{balls[lively].Name} {high} against {balls[dead].Name} {low}");
    }
}
