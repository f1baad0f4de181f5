/*
 * Builds the achievements list as a template: the root gets a CTableView and the
 * CAchTableViewDelegate that, on start, initialises it and adds a row for each readable
 * achievement. TableWindow.Fit gives the table its bounds, row template and the two captioned
 * bars.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>"AchievementTable": the achievements in a window from 268 to 740 reference pixels, between two bars.</summary>
public static class AchievementTableTemplate
{
    public const string Name = "AchievementTable";

    /// <summary>
    /// Top to Bottom is 740 - 268 = 472, about four and a half rows of 104.
    /// </summary>
    public const float Top = 268f;
    public const float Bottom = 740f;

    private const float BarHeight = 56f;

    public static Template Create() => new(Name, root =>
    {
        var table = root.AddComponent<CTableView>();
        root.AddComponent<CAchTableViewDelegate>();
        // The row height is passed beside the template, so both must come from
        // AchievementCellTemplate to agree. The captions are translated when the template's
        // callback runs.
        TableWindow.Fit(table, Top, Bottom, AchievementCellTemplate.Create(), AchievementCellTemplate.Height,
            TableWindow.Bar("AchievementTableHeader", BarHeight, above: true, bar =>
                CellParts.Label(bar, "HeaderText", Vector2.Zero, UiType.Caption, UiPalette.Gold, TextAnchor.MiddleCenter).Text = Localization.Drawn(Localization.Tr("Achievements_Hint"))),
            TableWindow.Bar("AchievementTableFooter", BarHeight, above: false, bar =>
                CellParts.Label(bar, "FooterText", Vector2.Zero, UiType.Caption - 2f, UiPalette.Muted, TextAnchor.MiddleCenter, bold: false).Text = Localization.Drawn(Localization.Tr("Board_Drag"))));
    });
}
