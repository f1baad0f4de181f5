using System.Numerics;
using Swish.Game.Scroll;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Makes a vertical table of one kind of cell in a window of a screen, between two opaque bars that mask the rows scrolled out of it.</summary>
/// <remarks>Positions are reference pixels of the 540 x 960 layout, y down.</remarks>
public static class TableWindow
{
    /// <summary>Gives <paramref name="table"/> a window from <paramref name="top"/> to <paramref name="bottom"/> with rows of <paramref name="cell"/>.</summary>
    public static void Fit(CTableView table, float top, float bottom, Template cell, float rowHeight, Template topBar, Template bottomBar)
    {
        ArgumentNullException.ThrowIfNull(table);
        var engine = table.Engine;
        var units = new CanvasUnits(engine);
        var position = new Vector3(0.5f, 1f - (top / ScreenBuilder.ReferenceHeight), 2f);
        table.Transform.Position = position;
        table._ScrollType = eScrollType.ScorllVertical;
        table._Bounds = new ScrollRect(position.X, position.Y, 0f, 0f);
        table._Sensitivity = 1f / engine.Screen.Height;
        table._InvertContol = true;
        table._StaticDrag = 5f;
        table.mvMinSpeed = 0.0004f;
        var row = units.Offset(0f, rowHeight).Y;
        table._CellStructures = [new CellDataStruct { _CellTemplate = cell, _CellSpacingTop = -row / 2f, _CellSize = new Vector2(0f, -row) }];
        table._MaskData =
        [
            new Maskdata { _MaskTemplate = topBar, _MaskRelativePosition = units.Offset(0f, 0f, 2f) },
            new Maskdata { _MaskTemplate = bottomBar, _MaskRelativePosition = units.Offset(0f, bottom - top, 2f) },
        ];
    }

    /// <summary>A bar standing on the window's edge, <paramref name="height"/> reference pixels tall, above it or below it, with labels added by <paramref name="dress"/> around its middle.</summary>
    /// <remarks>Rows show while their middle is inside the window, so a bar at least half a row tall covers every row half out.</remarks>
    public static Template Bar(string name, float height, bool above, Action<GameObject>? dress = null) => new(name, bar =>
    {
        var size = new Vector2(440f, height);
        var middle = bar.Engine.CreateObject("BarMiddle", bar.Transform);
        middle.Transform.LocalPosition = new CanvasUnits(bar.Engine).Offset(0f, above ? -height / 2f : height / 2f);
        CellParts.Image(middle, "BarFace", Vector2.Zero, size, UiArt.Button(ButtonStyle.Quiet, size, 18f), Color.NeutralTint, 0f);
        dress?.Invoke(middle);
    });
}
