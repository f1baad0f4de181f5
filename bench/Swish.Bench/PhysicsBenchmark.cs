/*
 * Builds a small court from boxes, a ring and a trigger under it, then drops in five balls that
 * share one bouncy material. Run steps the engine and has Throw relaunch the balls every 150
 * frames. One untimed run comes first, then a timed one, which yields a table row with frames per
 * second and bytes allocated per frame.
 */
using System.Diagnostics;
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;

namespace Swish.Bench;

/// <summary>Five balls thrown again and again at a board and a ring in a walled court, with a contact handler on each.</summary>
internal static class PhysicsBenchmark
{
    public static void Run()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false });
        var engine = host.Engine;
        AddBox(engine, "Floor", new Vector3(0, -0.5f, 4), new Vector3(4, 1, 10), "GroundPart");
        AddBox(engine, "Left", new Vector3(-1.6f, 1.5f, 4), new Vector3(0.2f, 3, 10), "WallSide");
        AddBox(engine, "Right", new Vector3(1.6f, 1.5f, 4), new Vector3(0.2f, 3, 10), "WallSide");
        AddBox(engine, "Back", new Vector3(0, 1.5f, 8), new Vector3(3, 3, 0.2f), "Back");
        AddBox(engine, "Board", new Vector3(0, 2.6f, 6.5f), new Vector3(1.2f, 0.8f, 0.05f), "BackBoard");
        var hoop = engine.CreateObject("Ring");
        hoop.Tag = "BasketRing";
        hoop.Transform.Position = new Vector3(0, 2.3f, 6.2f);
        var ring = hoop.AddComponent<RingCollider>();
        ring.Radius = 0.24f;
        ring.TubeRadius = 0.02f;
        var score = AddBox(engine, "Score", new Vector3(0, 2.15f, 6.2f), new Vector3(0.3f, 0.05f, 0.3f), "ScoreObject");
        // As a trigger it reports balls passing through without deflecting them.
        score.GetComponent<BoxCollider>()!.IsTrigger = true;

        var bouncy = new PhysicMaterial { Bounciness = 0.7f, StaticFriction = 0.5f, DynamicFriction = 0.4f };
        var balls = new Rigidbody[5];
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = engine.CreateObject("BasketBall");
            ball.Tag = "Ball";
            ball.Transform.Position = new Vector3((i - 2) * 0.4f, 0.5f, 0.5f);
            var collider = ball.AddComponent<SphereCollider>();
            collider.Radius = 0.12f;
            collider.Material = bouncy;
            ball.AddComponent<ContactCounter>();
            balls[i] = ball.AddComponent<Rigidbody>();
            balls[i].Mass = 0.6f;
        }

        // Ten throws first, so that pools and Jitter's buffers have grown to what the scene needs.
        const int Frames = 5_000;
        // 1,500 frames at one throw per 150 make the ten throws; allocations are read only
        // afterwards, so that early growth is not counted.
        Run(host, balls, 1_500);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        Run(host, balls, Frames);
        clock.Stop();
        // Counts what this thread allocated, not other threads.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"| 5 balls bouncing | {Frames / clock.Elapsed.TotalSeconds:F0} | {allocated / (double)Frames:F1} |");
    }

    private static void Run(HeadlessHost host, Rigidbody[] balls, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The count restarts with each run, so frame 0 always throws. The timed 5,000 frames
            // hold 34 throws, the last at frame 4,950.
            if (frame % 150 == 0)
            {
                Throw(balls, frame);
            }

            host.Step();
        }
    }

    private static Swish.Platform.Scene.GameObject AddBox(Engine engine, string name, Vector3 position, Vector3 size, string tag)
    {
        var box = engine.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    private static void Throw(Rigidbody[] balls, int frame)
    {
        for (var i = 0; i < balls.Length; i++)
        {
            // Moves the ball back to its starting place wherever it is and clears its velocity, so
            // the launch speed doesn't add to what was left of the last flight.
            balls[i].Transform.Position = new Vector3((i - 2) * 0.4f, 0.5f, 0.5f);
            balls[i].Velocity = Vector3.Zero;
            // Runs from -2 to 2 and shifts by one with each throw, so a ball's direction changes:
            // at frame 300, ball 4 gets (2 + 4) % 5 - 2 = -1.
            var side = ((frame / 150) + i) % 5 - 2;
            // Forward speed grows with the index, from 6.5 for the first ball to 9.7 for the last,
            // which spreads the flights out. As a velocity change, the push does not depend on
            // mass.
            balls[i].AddForce(new Vector3(side * 0.4f, 6.5f, 6.5f + (i * 0.8f)), ForceMode.VelocityChange);
            balls[i].AddTorque(new Vector3(50, 0, 0));
        }
    }
}
