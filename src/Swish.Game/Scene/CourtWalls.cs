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

    /// <summary>The back wall is as high as the glass, so no throw goes over it, and fills the view behind the board.</summary>
    public const float BackWallHeight = CourtLayout.GlassHeight;

    public static void Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        var bottom = -0.2f;
        var length = CourtLayout.BackZ + 0.2f;
        var size = new Vector3(CourtLayout.WallThickness, CourtLayout.WallHeight - bottom, length);
        var middle = new Vector3(0f, (CourtLayout.WallHeight + bottom) / 2f, length / 2f);
        var offset = CourtLayout.HalfWidth + (CourtLayout.WallThickness / 2f);
        var left = ScenePieces.SolidBox(engine, "WallSideLeft", SideTag, court, middle with { X = -offset }, Quaternion.Identity, size, art.Wall, surfaces.Wall);
        var right = ScenePieces.SolidBox(engine, "WallSideRight", SideTag, court, middle with { X = offset }, Quaternion.Identity, size, art.Wall, surfaces.Wall);

        // Above the boards the walls go on as glass, so balls stay in the lane while the stands show through.
        var glassSize = size with { Y = CourtLayout.GlassHeight - CourtLayout.WallHeight };
        var glassMiddle = middle with { Y = (CourtLayout.GlassHeight + CourtLayout.WallHeight) / 2f };
        var leftGlass = ScenePieces.SolidBox(engine, "WallSideGlassLeft", SideTag, court, glassMiddle with { X = -offset }, Quaternion.Identity, glassSize, art.Glass, surfaces.Wall);
        var rightGlass = ScenePieces.SolidBox(engine, "WallSideGlassRight", SideTag, court, glassMiddle with { X = offset }, Quaternion.Identity, glassSize, art.Glass, surfaces.Wall);

        // Under the slanting light a side wall would put half the lane in shade; the balls' shadows are what matters.
        foreach (var wall in (GameObject[])[left, right, leftGlass, rightGlass])
        {
            ScenePieces.Static(wall).GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        // Metal caps along the top of the boards and of the glass frame both panels.
        var capSize = new Vector3(CourtLayout.WallThickness + 0.04f, 0.05f, length);
        foreach (var (name, height) in (ReadOnlySpan<(string, float)>)[("WallCap", CourtLayout.WallHeight), ("GlassCap", CourtLayout.GlassHeight)])
        {
            foreach (var side in (float[])[-1f, 1f])
            {
                var cap = ScenePieces.Static(ScenePieces.Place(engine, name, court, new Vector3(side * offset, height, middle.Z)));
                ScenePieces.Show(cap, Primitives.Box(capSize), art.Metal).CastShadows = false;
            }
        }

        var backThickness = 0.2f;
        var backSize = new Vector3((2f * offset) + CourtLayout.WallThickness, BackWallHeight - bottom, backThickness);
        var backMiddle = new Vector3(0f, (BackWallHeight + bottom) / 2f, CourtLayout.BackZ + (backThickness / 2f));
        var back = ScenePieces.Static(ScenePieces.SolidBox(engine, "BackWall", BackTag, court, backMiddle, Quaternion.Identity, backSize, art.BackWall, surfaces.BackWall));

        // The light falls away from the player, so the back wall's shadow lies behind it, where nothing is lit.
        back.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
