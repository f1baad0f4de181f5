using Swish.Game.Court;
using Swish.Platform;
using Swish.Platform.Physics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The default ball template ("BasketBall"): tag "Ball", layer "NonSelectedBall", a bouncy sphere under physics.</summary>
public static class BasketBallTemplate
{
    public const string Name = "BasketBall";

    public const string Tag = "Ball";

    public const string RestingLayer = "NonSelectedBall";

    /// <summary>Kilograms, as a real size-7 ball; throws give it a speed through impulses, so mass only matters against other balls.</summary>
    public const float Mass = 0.6f;

    public static Template Register(Engine engine, CourtArt art, CourtSurfaces surfaces)
    {
        var mesh = Primitives.Sphere(CourtLayout.BallRadius, 32, 16);
        var layer = engine.Layers.Get(RestingLayer);
        return engine.Templates.Add(Name, ball =>
        {
            ball.Tag = Tag;
            ball.Layer = layer;
            ScenePieces.Show(ball, mesh, art.Ball);
            var body = ball.AddComponent<Rigidbody>();
            body.Mass = Mass;
            body.Drag = 0.05f;
            body.AngularDrag = 0.4f;
            var collider = ball.AddComponent<SphereCollider>();
            collider.Radius = CourtLayout.BallRadius;
            collider.Material = surfaces.Ball;
            var fetcher = ball.AddComponent<OutOfCourtHandler>();
            fetcher.HalfWidth = CourtLayout.HalfWidth;
            fetcher.NearEndZ = CourtLayout.NearEndZ;
            fetcher.BackZ = CourtLayout.BackZ;
        });
    }
}
