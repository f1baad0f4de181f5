using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.UI;

/// <summary>Where an item of a laid-out screen belongs, in reference pixels, so that it is placed again whenever the window changes size.</summary>
/// <remarks>
/// After a resize the item stands where a fresh copy of its screen would put it at the new size; an entry still
/// running ends at once, as its path was aimed at the old layout. A round button stays round.
/// </remarks>
public sealed class ItemLayout : Component
{
    private (int Width, int Height) placedFor;

    /// <summary>The item's centre in reference pixels of a 540 x 960 screen, y down.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>Drawing order among the screen's items.</summary>
    public float Depth { get; set; }

    /// <summary>The item's size in reference pixels; none for a text item, whose size is its font's.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Spans the whole screen, whatever its proportions: its size is taken as the 540 x 960 screen's and stretched to the window, never pulled together.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Which edge of a screen of other proportions the item keeps its distance from.</summary>
    public eGUIAlignment Alignment { get; set; }

    /// <summary>The page of a sideways list the item is on: it stands that many screen widths to the right.</summary>
    public int Page { get; set; }

    /// <summary>The item's position at the end of its entry, before the entry corrects its height.</summary>
    internal Vector3 EndPosition(ScreenColumn column) => column.ToViewport(Centre, Depth) + new Vector3(Page, 0f, 0f);

    /// <summary>The item's scale at the end of its entry, before the entry corrects its height.</summary>
    internal Vector2 EndScale(ScreenColumn column) => Size is { } size ? column.ToViewportSize(size, FullScreen) : Vector2.One;

    /// <summary>The item's scale once settled on the screen as it is now.</summary>
    internal Vector3 SettledScale
    {
        get
        {
            var column = new ScreenColumn(Engine.Screen.Aspect);
            var scale = EndScale(column);
            return new Vector3(scale.X, FullScreen ? scale.Y : scale.Y / column.Multiplier, Transform.LocalScale.Z);
        }
    }

    /// <summary>Places the item for the screen as it is now, as a resize would.</summary>
    public void PlaceNow()
    {
        placedFor = (Engine.Screen.Width, Engine.Screen.Height);
        Place(new ScreenColumn(Engine.Screen.Aspect));
    }

    protected override void Start() => placedFor = (Engine.Screen.Width, Engine.Screen.Height);

    /// <summary>Places the item again if the window has changed size since it was last placed; something that follows the item calls it before reading its place.</summary>
    public void KeepPlaced()
    {
        if ((Engine.Screen.Width, Engine.Screen.Height) != placedFor)
        {
            PlaceNow();
        }
    }

    protected override void LateUpdate() => KeepPlaced();

    private void Place(ScreenColumn column)
    {
        var end = EndPosition(column);
        var scale = EndScale(column);
        var settledY = MenuItemTransition.Aligned(end.Y, Alignment, column.Multiplier);
        var settledScale = new Vector2(SettledScale.X, SettledScale.Y);

        if (GetComponent<MenuItemEntryAnim>() is { } entry)
        {
            entry.finishNow();
            entry._EndPos = end with { Y = settledY };
            entry._EndScale = settledScale;
            entry.mfDefaultResolution = column.Reference;
        }

        if (GetComponent<MenuItemExitAnim>() is { } exit)
        {
            exit._EndPos = end;
            exit._StartScale = scale;
            exit._EndScale = scale * ScreenBuilder.ExitScale;
            exit.mfDefaultResolution = column.Reference;
        }

        Transform.LocalPosition = end with { Y = settledY };
        Transform.LocalScale = new Vector3(settledScale, Transform.LocalScale.Z);
    }
}
