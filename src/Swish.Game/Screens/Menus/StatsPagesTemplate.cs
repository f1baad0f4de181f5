using System.Numerics;
using Swish.Game.Scroll;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"StatsPages": the statistics of each mode on its own page, side by side, with a dot lit for the page shown.</summary>
/// <remarks>Each row is the caption and the value label named in <see cref="StatsTable"/>; in Persian the caption stands right and the value left.</remarks>
public static class StatsPagesTemplate
{
    public const string Name = "StatsPages";

    /// <summary>Where the first row sits and how far apart rows are, in reference pixels from the top.</summary>
    private const float FirstRow = 318f;
    private const float RowStep = 58f;
    private const float Inset = 78f;

    public static Template Create() => new(Name, root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, 0.5f);
        var pages = root.AddComponent<StatsShoScroll>();
        var layout = new ScreenBuilder(root, pages);
        pages._ScrollType = eScrollType.ScorllHorizontal;
        pages._Pages = StatsTable.Pages.Length;
        pages._PageSize = new Vector2(layout.ColumnWidth, 0f);
        pages._Sensitivity = 1f / ScreenBuilder.ReferenceWidth;
        pages._InvertContol = true;
        PageDots.Give(pages, new Vector2(270f, 742f));
        var clip = root.AddComponent<ColumnClip>();
        clip.Left = 0.5f - (layout.ColumnWidth / 2f);
        clip.Right = 0.5f + (layout.ColumnWidth / 2f);

        for (var page = 0; page < StatsTable.Pages.Length; page++)
        {
            var (heading, rows) = StatsTable.Pages[page];
            var x = page * ScreenBuilder.ReferenceWidth;
            layout.Label("StatsPageHeading" + page, new Vector2(270f + x, 246f), heading(), UiType.Heading - 6f, ItemEntry.Fade(0.25f), UiPalette.Orange);
            for (var i = 0; i < rows.Length; i++)
            {
                var y = FirstRow + (i * RowStep);
                var entry = ItemEntry.Fade(0.3f + (i * 0.04f));
                layout.Image(rows[i].ValueLabel + "Strip", new Vector2(270f + x, y), new Vector2(420f, RowStep - 8f), null, entry, 0.2f, new Color(1f, 1f, 1f, i % 2 == 0 ? 0.07f : 0.03f));
                // Each page mirrors about its own middle, so the row's sides are taken before the page's place is added.
                var shift = new Vector2(x, 0f);
                layout.Label(rows[i].ValueLabel + "Caption", ScreenBuilder.Along(new Vector2(Inset, y)) + shift, rows[i].Caption(), UiType.Body - 1f, entry, UiPalette.Muted, bold: false, anchor: ScreenBuilder.StartAnchor);
                layout.Label(rows[i].ValueLabel, ScreenBuilder.Along(new Vector2(ScreenBuilder.ReferenceWidth - Inset, y)) + shift, "0", UiType.Body + 2f, entry, UiPalette.Ink, anchor: ScreenBuilder.EndAnchor);
            }
        }
    });
}
