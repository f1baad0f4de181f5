/*
 * Sets up a small physics world for tests: the constructor starts a headless host, and the helpers
 * add objects to its engine. Each helper names, tags and places an object, gives it a collider and
 * hands back a part the caller can adjust further. Time moves only when a test steps the host, and
 * disposing the scene disposes that host.
 */
using System.Numerics;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Physics;

/// <summary>A headless engine with helpers to put balls, boxes and rings into its world.</summary>
internal sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host = new HeadlessHost(new Swish.Platform.EngineOptions { LogToStandardError = false, Seed = 7 });

    public HeadlessHost Host { get; }

    public Swish.Platform.Engine Engine => Host.Engine;

    public GameObject Box(string name, Vector3 position, Vector3 size, string tag = "Untagged", bool trigger = false)
    {
        var box = Engine.CreateObject(name);
        box.Tag = tag;
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return box;
    }

    /// <summary>A hoop lying flat (in the XZ plane) at <paramref name="position"/>, tagged "BasketRing".</summary>
    public RingCollider Ring(Vector3 position, float radius = 0.25f)
    {
        var hoop = Engine.CreateObject("Ring");
        hoop.Tag = "BasketRing";
        hoop.Transform.Position = position;
        var ring = hoop.AddComponent<RingCollider>();
        ring.Radius = radius;
        ring.TubeRadius = 0.02f;
        return ring;
    }

    /// <summary>
    /// Centred half a metre down with a height of 1, so its top lies at y = 0 and heights can be
    /// read straight off positions.
    /// </summary>
    public GameObject Ground(string tag = "GroundPart") => Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), tag);

    /// <summary>
    /// The position is the ball's centre, so at the default radius it touches the ground at y =
    /// 0.12. A test that needs a straight flight switches gravity off on the returned body.
    /// </summary>
    public Rigidbody Ball(Vector3 position, float radius = 0.12f, float mass = 0.6f, string name = "BasketBall")
    {
        var ball = Engine.CreateObject(name);
        ball.Tag = "Ball";
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public void Dispose() => Host.Dispose();
}
