using System.Numerics;

namespace Swish.Game.Scroll;

/// <summary>Pointer positions reduced to the axis a list scrolls along.</summary>
internal static class ScrollAxis
{
    /// <summary>The pointer in pixels with the other axis zeroed, at depth <paramref name="z"/>.</summary>
    public static Vector3 Masked(Vector2 pointer, eScrollType type, float z) => type switch
    {
        eScrollType.ScorllVertical => new Vector3(0f, pointer.Y, z),
        eScrollType.ScorllHorizontal => new Vector3(pointer.X, 0f, z),
        eScrollType.ScorllNone => new Vector3(0f, 0f, z),
        _ => new Vector3(pointer, z),
    };

    /// <summary>Where a drag puts the content: its start plus the pointer's travel times the sensitivity, z kept.</summary>
    public static Vector3 Dragged(Vector3 contentStart, Vector3 pressedAt, Vector3 heldAt, float sensitivity, bool invert)
    {
        var k = invert ? -sensitivity : sensitivity;
        return new Vector3(
            contentStart.X + ((pressedAt.X - heldAt.X) * k),
            contentStart.Y + ((pressedAt.Y - heldAt.Y) * k),
            contentStart.Z);
    }
}
