using System.Numerics;
using Swish.Platform;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The stands round the lane ("ArenaStands"): three tall unlit panels outside the walls, seen above them, and the arena floor.</summary>
public static class ArenaStands
{
    public const string Name = "ArenaStands";

    public static GameObject Build(Engine engine, Transform court, CourtArt art)
    {
        var stands = ScenePieces.Place(engine, Name, court, Vector3.Zero);
        var height = 9f;
        var sideLength = 14f;
        var sideMesh = Primitives.Quad(sideLength, height);

        // The quads face -z; turned not quite a quarter round y, each side panel faces the lane and a little towards the camera, as tiers would.
        foreach (var side in (float[])[-1f, 1f])
        {
            var rotation = StableMath.FromAxisAngle(Vector3.UnitY, side * ((MathF.PI / 2f) - 0.35f));
            var panel = ScenePieces.Static(ScenePieces.Place(engine, side < 0f ? "StandsLeft" : "StandsRight", stands.Transform, new Vector3(side * 3.5f, (height / 2f) - 1f, 4f), rotation));
            ScenePieces.Show(panel, sideMesh, art.Stands);
        }

        var back = ScenePieces.Static(ScenePieces.Place(engine, "StandsBack", stands.Transform, new Vector3(0f, (height / 2f) - 1f, 11f)));
        ScenePieces.Show(back, Primitives.Quad(7f, height), art.Stands);

        // The arena's own floor, below the court's, where a wide window shows past the walls.
        var floor = ScenePieces.Static(ScenePieces.Place(engine, "ArenaFloor", stands.Transform, new Vector3(0f, -0.3f, 4f)));
        ScenePieces.Show(floor, Primitives.Plane(16f, 20f, 4), art.ArenaFloor).CastShadows = false;
        return stands;
    }
}
