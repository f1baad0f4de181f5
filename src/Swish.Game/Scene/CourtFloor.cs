using System.Numerics;
using Swish.Platform;
using Swish.Platform.Numerics;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The floor parts ("GroundPart"): a ramp at the player's end, the tray falling to the stop in front of it, and the long lane rising to the back wall.</summary>
public static class CourtFloor
{
    public const string Tag = "GroundPart";

    public static void Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        // Each part overlaps its neighbour by a few centimetres below the joint, so a rolling ball never meets an edge.
        var overlap = 0.05f;
        Part(engine, court, "GroundPartRamp", CourtLayout.NearEndZ, CourtLayout.RestZ + overlap, -CourtLayout.RampSlopeDegrees, art.TrayFloor, surfaces);
        Part(engine, court, "GroundPartTray", CourtLayout.RestZ - overlap, CourtLayout.LaneStartZ, CourtLayout.TraySlopeDegrees, art.TrayFloor, surfaces);
        Part(engine, court, "GroundPartLane", CourtLayout.LaneStartZ - overlap, CourtLayout.BackZ + overlap, CourtLayout.LaneSlopeDegrees, art.LaneFloor, surfaces);

        // A low stop on the crease takes the speed out of a returning ball; from either side it comes to rest against it.
        var stopSize = new Vector3(2f * CourtLayout.HalfWidth, 0.2f, 0.1f);
        var stop = new Vector3(0f, CourtLayout.StopHeight - (stopSize.Y / 2f), CourtLayout.RestZ - (stopSize.Z / 2f));
        ScenePieces.Static(ScenePieces.SolidBox(engine, "BallStop", "Untagged", court, stop, Quaternion.Identity, stopSize, art.Stop, surfaces.Wall));

        // An unseen pane behind the player's end keeps a ball that flies back over the ramp in the court.
        var pane = ScenePieces.Place(engine, "PlayerPane", court, new Vector3(0f, CourtLayout.GlassHeight / 2f, CourtLayout.NearEndZ - 0.05f));
        ScenePieces.Box(pane, new Vector3(2f * (CourtLayout.HalfWidth + CourtLayout.WallThickness), CourtLayout.GlassHeight + 0.4f, 0.1f), surfaces.Wall);
    }

    private static void Part(Engine engine, Transform court, string name, float fromZ, float toZ, float slopeDegrees, Material material, CourtSurfaces surfaces)
    {
        // Placed so that its top face passes through the floor height at its middle; the length is along the slope.
        var middleZ = (fromZ + toZ) / 2f;
        var rotation = ScenePieces.TiltUp(slopeDegrees);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var size = new Vector3(2f * CourtLayout.HalfWidth, CourtLayout.FloorThickness, (toZ - fromZ) / StableMathF.Cos(CourtLayout.Radians(slopeDegrees)));
        var top = new Vector3(0f, CourtLayout.FloorHeight(middleZ), middleZ);
        var part = ScenePieces.Static(ScenePieces.SolidBox(engine, name, Tag, court, top - (up * (size.Y / 2f)), rotation, size, material, surfaces.Floor));

        // Nothing lit lies under the floor, so it throws no shadow worth drawing into the light's depth picture.
        part.GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
