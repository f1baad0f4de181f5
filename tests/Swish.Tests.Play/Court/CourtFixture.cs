using System.Numerics;
using Swish.Game.Scene;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Court;

/// <summary>A headless engine holding only the court, with helpers to drop balls on it and record what they touch.</summary>
internal sealed class CourtFixture : IDisposable
{
    public CourtFixture()
    {
        Host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 5 });
        Objects = Game.Scene.CourtScene.Build(Host.Engine);
    }

    public HeadlessHost Host { get; }

    public Swish.Platform.Engine Engine => Host.Engine;

    public CourtObjects Objects { get; }

    public (GameObject Ball, Touches Touches) Drop(Vector3 position, Vector3 velocity = default)
    {
        var ball = Engine.Instantiate(Objects.BallTemplate, position, Quaternion.Identity);
        var touches = ball.AddComponent<Touches>();
        ball.GetComponent<Rigidbody>()!.Velocity = velocity;
        return (ball, touches);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The tags of everything the ball touched or passed through, in order.</summary>
    internal sealed class Touches : Component
    {
        public List<string> Solid { get; } = [];

        public List<string> Triggers { get; } = [];

        protected internal override void OnCollisionEnter(Collision collision) => Solid.Add(collision.Tag);

        protected internal override void OnTriggerEnter(Collider other) => Triggers.Add(other.GameObject.Tag);
    }
}
