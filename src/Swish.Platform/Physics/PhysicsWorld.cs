namespace Swish.Platform.Physics;

/// <summary>The rigid-body world over Jitter2: bodies, colliders, contacts, triggers and ray casts.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Engine engine;

    internal PhysicsWorld(Engine engine) => this.engine = engine;

    /// <summary>Fixed steps run so far.</summary>
    public long Steps { get; private set; }

    /// <inheritdoc/>
    public void Dispose()
    {
    }

    internal void Step(float seconds)
    {
        _ = engine;
        _ = seconds;
        Steps++;
    }
}
