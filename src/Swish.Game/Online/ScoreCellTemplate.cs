using System.Numerics;
using Swish.Game.Localisation;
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
        var side = Localization.RightToLeft ? -1f : 1f;
        CellParts.Band(root, new Vector2(410f, Height - 8f));
        CellParts.Image(root, "RankBadge", new Vector2(-168f * side, 0f), new Vector2(40f), UiArt.Dot(40f, UiPalette.Gold), Color.NeutralTint, 0.1f);
        cell._Textfield1 = CellParts.Label(root, "Rank", new Vector2(-168f * side, -1f), UiType.Caption + 1f, UiPalette.Night, TextAnchor.MiddleCenter);
        cell._Textfield2 = CellParts.Label(root, "Score", new Vector2(-134f * side, -9f), UiType.Body - 2f, UiPalette.Ink, side > 0f ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight);
        cell._Textfield3 = CellParts.Label(root, "Date", new Vector2(192f * side, 13f), UiType.Caption - 4f, UiPalette.Muted, side > 0f ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft, bold: false);

        // The first label takes the first colour: the rank sits on a light badge, so it is dark.
        cell._ScoreTextColor = UiPalette.Night;
        cell._DateTextColor = UiPalette.Ink;
        cell._RankTextColor = UiPalette.Muted;
    });
}
