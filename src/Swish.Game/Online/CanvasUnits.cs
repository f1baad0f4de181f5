using System.Numerics;
using Swish.Game.UI;
using Swish.Platform;

namespace Swish.Game.Online;

/// <summary>Reference pixels of the 540 x 960 layout turned into the canvas's viewport fractions, for items made outside a screen's layout.</summary>
internal readonly struct CanvasUnits(Engine engine)
{
    private readonly ScreenColumn column = new(engine.Screen.Aspect);

    /// <summary>An offset of (<paramref name="x"/>, <paramref name="y"/>) reference pixels, y down, as a local position at depth <paramref name="z"/>.</summary>
    public Vector3 Offset(float x, float y, float z = 0f) => column.ToViewportOffset(new Vector2(x, y)) with { Z = z };

    /// <summary>A size of <paramref name="width"/> x <paramref name="height"/> reference pixels, as an item's scale.</summary>
    public Vector3 Size(float width, float height) => new(column.ToViewportSize(new Vector2(width, height), false), 1f);
}
