using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The floor parts ("GroundPart"): a near tray falling to the player's lip and the long lane rising to the back wall.</summary>
public static class CourtFloor
{
    public const string Tag = "GroundPart";

    public static void Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        var width = 2f * CourtLayout.HalfWidth;
        var thickness = CourtLayout.FloorThickness;

        // The tray runs from the player's end to the lane; its top meets the lane's at LaneStartZ.
        var trayFrom = -0.2f;
        var trayLength = CourtLayout.LaneStartZ - trayFrom;
        var trayMiddle = trayFrom + (trayLength / 2f);
        Part(engine, court, "GroundPartTray", trayMiddle, CourtLayout.TraySlopeDegrees, new Vector3(width, thickness, trayLength), art.TrayFloor, surfaces);

        // The lane overlaps the tray by a few centimetres, so a rolling ball never meets an edge at the joint.
        var laneFrom = CourtLayout.LaneStartZ - 0.05f;
        var laneLength = CourtLayout.BackZ + 0.05f - laneFrom;
        Part(engine, court, "GroundPartLane", laneFrom + (laneLength / 2f), CourtLayout.LaneSlopeDegrees, new Vector3(width, thickness, laneLength), art.LaneFloor, surfaces);

        // The lip in front of the player catches the returning balls.
        var lipDepth = 0.1f;
        var lipZ = CourtLayout.LipZ - (lipDepth / 2f);
        var lipTop = CourtLayout.FloorHeight(lipZ) + CourtLayout.LipHeight;
        var lipSize = new Vector3(width, CourtLayout.LipHeight + 0.1f, lipDepth);
        ScenePieces.SolidBox(engine, "BallStop", "Untagged", court, new Vector3(0f, lipTop - (lipSize.Y / 2f), lipZ), Quaternion.Identity, lipSize, art.Lip, surfaces.Wall);
    }

    private static void Part(Engine engine, Transform court, string name, float middleZ, float slopeDegrees, Vector3 size, Material material, CourtSurfaces surfaces)
    {
        // Placed so that its top face passes through the floor height at its middle.
        var rotation = ScenePieces.TiltUp(slopeDegrees);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var top = new Vector3(0f, CourtLayout.FloorHeight(middleZ), middleZ);
        ScenePieces.SolidBox(engine, name, Tag, court, top - (up * (size.Y / 2f)), rotation, size, material, surfaces.Floor);
    }
}
