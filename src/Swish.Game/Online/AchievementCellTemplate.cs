/*
 * Builds the row used for one achievement: a template whose callback adds a CAchievementCell to
 * the root, creates the images and labels, and stores in the cell's fields those it works with
 * later. The band and the bar's track are not stored, as they stay the same for each achievement.
 * Positions go through CellParts.Along, and the texts use start and end anchors rather than left
 * and right, so that the row can be mirrored.
 */
using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>"AchievementCell": an achievement's badge (a trophy once earned), its name, description, progress and a bar; mirrored right to left.</summary>
public static class AchievementCellTemplate
{
    public const string Name = "AchievementCell";

    /// <summary>The height of a row in reference pixels.</summary>
    public const float Height = 104f;

    /// <summary>
    /// The badge, 60 wide and centred on -158, ends at -128, which leaves 16 before the texts.
    /// </summary>
    private const float TextLeft = -112f;
    private const float BarWidth = 300f;

    public static Template Create() => new(Name, root =>
    {
        var cell = root.AddComponent<CAchievementCell>();
        // Ten less than the row height, so neighbouring bands show a gap of 10.
        CellParts.Band(root, new Vector2(410f, Height - 10f));
        cell._ImageField1 = CellParts.Image(root, "Badge", CellParts.Along(new Vector2(-158f, 0f)), new Vector2(60f), UiArt.Icon(UiIcon.Medal, 60f, UiPalette.Muted.WithAlpha(0.55f)), Color.NeutralTint, 0.1f);
        // Only stored here; the badge itself is made with the muted medal.
        cell._TrophyTexture = UiArt.Icon(UiIcon.Trophy, 60f, UiPalette.Gold);
        cell._Textfield1 = CellParts.Label(root, "AchievementName", CellParts.Along(new Vector2(TextLeft, -22f)), UiType.Body - 2f, UiPalette.Ink, ScreenBuilder.StartAnchor);
        cell._Textfield2 = CellParts.Label(root, "AchievementDescription", CellParts.Along(new Vector2(TextLeft, 5f)), UiType.Caption - 4f, UiPalette.Muted, ScreenBuilder.StartAnchor, bold: false);
        // Anchored at its end on -112 + 300 = 188, flush with the end of the bar, so longer
        // figures grow towards the name.
        cell._Textfield3 = CellParts.Label(root, "Percentage", CellParts.Along(new Vector2(TextLeft + BarWidth, -22f)), UiType.Caption, UiPalette.Teal, ScreenBuilder.EndAnchor);
        // Images are placed by their centre, hence half the width: -112 + 150 = 38, spanning -112
        // to 188. The fill below must keep the same place and size to cover the track when full.
        CellParts.Image(root, "BarTrack", CellParts.Along(new Vector2(TextLeft + (BarWidth / 2f), 28f)), new Vector2(BarWidth, 8f), null, CellParts.Solid(new Color(1f, 1f, 1f, 0.12f)), 0.1f);
        cell._ImageField2 = CellParts.Image(root, "BarFill", CellParts.Along(new Vector2(TextLeft + (BarWidth / 2f), 28f)), new Vector2(BarWidth, 8f), null, CellParts.Solid(UiPalette.Teal), 0.15f);
        cell._AchievementTextColor = UiPalette.Ink;
        cell._DescriptionTextColor = UiPalette.Muted;
    });
}
