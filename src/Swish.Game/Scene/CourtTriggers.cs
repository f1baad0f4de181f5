using System.Numerics;
using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The court trigger ("Basketcourt"): a thrown ball that reaches the lane floor before the scoring trigger has missed.</summary>
public static class CourtTriggers
{
    public const string CourtTag = "Basketcourt";

    /// <summary>Starts just past the tray, beyond where balls wait, so a ball lifted from the tray never counts as landed but a short throw onto the lane does.</summary>
    public const float CourtFromZ = 1.9f;

    public static GameObject Build(Engine engine, Transform court)
    {
        var length = CourtLayout.BackZ - CourtFromZ;
        var middleZ = CourtFromZ + (length / 2f);
        var rotation = ScenePieces.TiltUp(CourtLayout.LaneSlopeDegrees);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        // A layer lying on the boards, deep enough that a resting ball's centre is inside it.
        var depth = 0.3f;
        var centre = new Vector3(0f, CourtLayout.FloorHeight(middleZ), middleZ) + (up * ((depth / 2f) - 0.05f));
        var trigger = ScenePieces.Place(engine, "Basketcourt", court, centre, rotation, CourtTag);
        ScenePieces.Box(trigger, new Vector3(2f * CourtLayout.HalfWidth, depth, length), trigger: true);
        return trigger;
    }
}
