using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The side walls ("WallSide") along the lane and the wall behind the basket ("Back").</summary>
public static class CourtWalls
{
    public const string SideTag = "WallSide";

    public const string BackTag = "Back";

    /// <summary>The back wall rises well above the side walls: from the camera it fills the view behind the board.</summary>
    public const float BackWallHeight = 5.2f;

    public static void Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        var bottom = -0.2f;
        var length = CourtLayout.BackZ + 0.2f;
        var size = new Vector3(CourtLayout.WallThickness, CourtLayout.WallHeight - bottom, length);
        var middle = new Vector3(0f, (CourtLayout.WallHeight + bottom) / 2f, length / 2f);
        var offset = CourtLayout.HalfWidth + (CourtLayout.WallThickness / 2f);
        var left = ScenePieces.SolidBox(engine, "WallSideLeft", SideTag, court, middle with { X = -offset }, Quaternion.Identity, size, art.Wall, surfaces.Wall);
        var right = ScenePieces.SolidBox(engine, "WallSideRight", SideTag, court, middle with { X = offset }, Quaternion.Identity, size, art.Wall, surfaces.Wall);

        // Under the slanting light a side wall would put half the lane in shade; the balls' shadows are what matters.
        left.GetComponent<MeshRenderer>()!.CastShadows = false;
        right.GetComponent<MeshRenderer>()!.CastShadows = false;

        var backThickness = 0.2f;
        var backSize = new Vector3((2f * offset) + CourtLayout.WallThickness, BackWallHeight - bottom, backThickness);
        var backMiddle = new Vector3(0f, (BackWallHeight + bottom) / 2f, CourtLayout.BackZ + (backThickness / 2f));
        ScenePieces.SolidBox(engine, "BackWall", BackTag, court, backMiddle, Quaternion.Identity, backSize, art.BackWall, surfaces.Wall);
    }
}
