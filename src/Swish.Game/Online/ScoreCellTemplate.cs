using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>"ScoreCell": a board's row, the rank on a badge, the score and under it, at the far end, the date; mirrored right to left.</summary>
public static class ScoreCellTemplate
{
    public const string Name = "ScoreCell";

    /// <summary>The height of a row in reference pixels.</summary>
    public const float Height = 60f;

    public static Template Create() => new(Name, root =>
    {
        var cell = root.AddComponent<CScoreCell>();
        CellParts.Band(root, new Vector2(410f, Height - 8f));
        CellParts.Image(root, "RankBadge", CellParts.Along(new Vector2(-168f, 0f)), new Vector2(40f), UiArt.Dot(40f, UiPalette.Gold), Color.NeutralTint, 0.1f);
        cell._Textfield1 = CellParts.Label(root, "Rank", CellParts.Along(new Vector2(-168f, -1f)), UiType.Caption + 1f, UiPalette.Night, TextAnchor.MiddleCenter);
        cell._Textfield2 = CellParts.Label(root, "Score", CellParts.Along(new Vector2(-134f, -9f)), UiType.Body - 2f, UiPalette.Ink, ScreenBuilder.StartAnchor);
        cell._Textfield3 = CellParts.Label(root, "Date", CellParts.Along(new Vector2(192f, 13f)), UiType.Caption - 4f, UiPalette.Muted, ScreenBuilder.EndAnchor, bold: false);

        // The first label takes the first colour: the rank sits on a light badge, so it is dark.
        cell._ScoreTextColor = UiPalette.Night;
        cell._DateTextColor = UiPalette.Ink;
        cell._RankTextColor = UiPalette.Muted;
    });
}
