/*
 * Builds a scrolling table for a local board by putting CTableView and CScoreTableViewDelegate on
 * one object. TableWindow.Fit then gets the table, the window's edges, the ScoreCell template with
 * its row height, and the header and footer bars. The row height comes from ScoreCellTemplate, so
 * a change there carries over to the table.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>"ScoreTable": one board's rows in a window from 300 to 720 reference pixels, under a bar naming the columns.</summary>
/// <remarks>The screen that makes it names the board in <see cref="CScoreTableViewDelegate._LeaderboardName"/> before its first frame.</remarks>
public static class ScoreTableTemplate
{
    public const string Name = "ScoreTable";

    /// <summary>
    /// Reference pixels counted downwards: 720 - 300 = 420, the height of seven 60-pixel rows.
    /// </summary>
    public const float Top = 300f;
    public const float Bottom = 720f;

    private const float BarHeight = 46f;

    public static Template Create() => new(Name, root =>
    {
        var table = root.AddComponent<CTableView>();
        root.AddComponent<CScoreTableViewDelegate>();
        TableWindow.Fit(table, Top, Bottom, ScoreCellTemplate.Create(), ScoreCellTemplate.Height,
            TableWindow.Bar("ScoreTableHeader", BarHeight, above: true, bar =>
            {
                // The offsets -168, -134 and 192 repeat the x offsets of the rank, score and date
                // labels in ScoreCellTemplate. Move them together, or the headings no longer stand
                // over their columns.
                CellParts.Label(bar, "RankHeading", CellParts.Along(new Vector2(-168f, 0f)), UiType.Caption - 2f, UiPalette.Gold, TextAnchor.MiddleCenter).Text = "#";
                CellParts.Label(bar, "ScoreHeading", CellParts.Along(new Vector2(-134f, 0f)), UiType.Caption - 2f, UiPalette.Gold, ScreenBuilder.StartAnchor).Text = Localization.Drawn(Localization.Tr("Board_Score"));
                CellParts.Label(bar, "DateHeading", CellParts.Along(new Vector2(192f, 0f)), UiType.Caption - 2f, UiPalette.Gold, ScreenBuilder.EndAnchor).Text = Localization.Drawn(Localization.Tr("Board_Date"));
            }),
            TableWindow.Bar("ScoreTableFooter", BarHeight, above: false, bar =>
                CellParts.Label(bar, "FooterText", Vector2.Zero, UiType.Caption - 2f, UiPalette.Muted, TextAnchor.MiddleCenter, bold: false).Text = Localization.Drawn(Localization.Tr("Board_Footer"))));
    });
}
