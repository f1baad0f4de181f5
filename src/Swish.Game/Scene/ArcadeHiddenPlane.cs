using System.Numerics;
using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The invisible plane ("ArcadeHiddenPlane", tag "HiddenPlane") on which a swipe is measured; its collider is off until a ball is picked.</summary>
/// <remarks>
/// It lies in its own right and forward axes (its up axis is the surface normal): turned to face from the ball to
/// the hoop, it runs along the ball's line of flight, so a swipe up the screen slides along it towards the hoop.
/// A trigger, so that it stops pointer rays but never a ball.
/// </remarks>
public static class ArcadeHiddenPlane
{
    public const string Name = "ArcadeHiddenPlane";

    public const string Tag = "HiddenPlane";

    public const string Layer = "HiddenPlane";

    public static GameObject Build(Engine engine, Transform court)
    {
        var plane = ScenePieces.Place(engine, Name, court, new Vector3(0f, 1.2f, 3.4f), tag: Tag);
        plane.Layer = engine.Layers.Get(Layer);
        var collider = ScenePieces.Box(plane, new Vector3(12f, 0.01f, 12f), trigger: true);
        collider.Enabled = false;
        return plane;
    }
}
