using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The painted mark across the middle of the lane ("LaneMark"): seen, never touched.</summary>
public static class LaneMark
{
    public const string Name = "LaneMark";

    public const float MiddleZ = 3.4f;

    public static GameObject Build(Engine engine, Transform court, CourtArt art)
    {
        // Just above the boards and tilted with them, so it neither flickers into the wood nor floats.
        var rotation = ScenePieces.TiltUp(CourtLayout.LaneSlopeDegrees);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var position = new Vector3(0f, CourtLayout.FloorHeight(MiddleZ), MiddleZ) + (up * 0.004f);
        var mark = ScenePieces.Static(ScenePieces.Place(engine, Name, court, position, rotation));
        var width = 2f * CourtLayout.HalfWidth;
        var renderer = ScenePieces.Show(mark, Primitives.Plane(width, width / 2f, 1), art.LaneMark);
        renderer.CastShadows = false;
        return mark;
    }
}
