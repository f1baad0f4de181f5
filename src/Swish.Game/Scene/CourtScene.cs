using Swish.Platform;
using Swish.Platform.Rendering;

namespace Swish.Game.Scene;

/// <summary>Builds the whole court under one root object "Court" and registers the ball template.</summary>
public static class CourtScene
{
    public const string RootName = "Court";

    public static CourtObjects Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var art = new CourtArt();
        var surfaces = new CourtSurfaces();
        CourtObjects? built = null;
        engine.Build(() =>
        {
            var root = engine.CreateObject(RootName).Transform;
            CourtFloor.Build(engine, root, art, surfaces);
            CourtWalls.Build(engine, root, art, surfaces);
            CourtBackboard.Build(engine, root, art, surfaces);
            ArenaStands.Build(engine, root, art);
            LaneMark.Build(engine, root, art);
            built = new CourtObjects(
                root.GameObject,
                CourtCamera.Build(engine, root),
                CourtBasket.Build(engine, root, art, surfaces),
                CourtSideBars.Build(engine, root, art),
                ArcadeHiddenPlane.Build(engine, root),
                BallSpawnPoints.Build(engine, root),
                BasketBallTemplate.Register(engine, art, surfaces),
                art,
                surfaces);
            CourtTriggers.Build(engine, root);

            // The floor, walls, stands and strips never move: those sharing a material are drawn in one call.
            StaticBatching.Combine(engine, root.GameObject);
        });
        return built!;
    }
}
