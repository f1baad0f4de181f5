using System.Numerics;

namespace Swish.Game.UI;

/// <summary>The 9:16 column that screens are drawn in, fitted to a screen of proportions <paramref name="aspect"/> (width over height).</summary>
/// <remarks>
/// On a wider screen the column keeps its proportions in the middle and sizes follow the height; on a taller
/// one it fills the width and the item animations pull the layout together vertically.
/// </remarks>
internal readonly struct ScreenColumn(float aspect)
{
    /// <summary>How much narrower than the screen the column is: 1 unless the screen is wider than 9:16.</summary>
    public float Squeeze { get; } = MathF.Min(1f, ScreenBuilder.ReferenceWidth / ScreenBuilder.ReferenceHeight / aspect);

    /// <summary>The proportions the item animations correct for: the screen's own when wider, so they change nothing there.</summary>
    public float Reference { get; } = MathF.Max(ScreenBuilder.ReferenceWidth / ScreenBuilder.ReferenceHeight, aspect);

    /// <summary>The item animations' correction on this screen: <see cref="Reference"/> over the screen's proportions.</summary>
    public float Multiplier { get; } = MathF.Max(ScreenBuilder.ReferenceWidth / ScreenBuilder.ReferenceHeight, aspect) / aspect;

    /// <summary>A point of the layout (reference pixels, y down) in viewport fractions, before the height correction.</summary>
    public Vector3 ToViewport(Vector2 centre, float depth) =>
        new(0.5f + (((centre.X / ScreenBuilder.ReferenceWidth) - 0.5f) * Squeeze), 1f - (centre.Y / ScreenBuilder.ReferenceHeight), depth);

    /// <summary>A size of the layout in viewport fractions, before the height correction; a full-screen one spans the screen's width.</summary>
    public Vector2 ToViewportSize(Vector2 size, bool fullScreen) =>
        new(size.X / ScreenBuilder.ReferenceWidth * (fullScreen ? 1f : Squeeze), size.Y / ScreenBuilder.ReferenceHeight);

    /// <summary>A distance of the layout (reference pixels, y down) in viewport fractions.</summary>
    public Vector3 ToViewportOffset(Vector2 offset) =>
        new(offset.X / ScreenBuilder.ReferenceWidth * Squeeze, -offset.Y / ScreenBuilder.ReferenceHeight, 0f);
}
