using System.Numerics;
using Swish.Platform;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>The fixed backboard ("BackBoard") with its painted square, on a post from the back wall.</summary>
public static class CourtBackboard
{
    public const string Tag = "BackBoard";

    public static GameObject Build(Engine engine, Transform court, CourtArt art, CourtSurfaces surfaces)
    {
        var size = new Vector3(CourtLayout.BackboardSize.X, CourtLayout.BackboardSize.Y, CourtLayout.BackboardThickness);
        var board = ScenePieces.SolidBox(engine, "BackBoard", Tag, court, CourtLayout.BackboardCenter, Quaternion.Identity, size, art.Backboard, surfaces.Board);

        // The post is only seen: a ball behind the board meets the back wall first.
        var postFrom = CourtLayout.BackboardCenter.Z + (CourtLayout.BackboardThickness / 2f);
        var postSize = new Vector3(0.12f, 0.12f, CourtLayout.BackZ - postFrom);
        var post = ScenePieces.Place(engine, "BackBoardPost", court, CourtLayout.BackboardCenter with { Z = postFrom + (postSize.Z / 2f) });
        ScenePieces.Show(post, Primitives.Box(postSize), art.Metal);
        return board;
    }
}
