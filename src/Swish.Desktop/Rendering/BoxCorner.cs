using System.Numerics;

namespace Swish.Desktop.Rendering;

/// <summary>The corners of a box with sides along the axes, shared by the view's culling and the light's box.</summary>
internal static class BoxCorner
{
    /// <summary>Corner <paramref name="index"/> (0 to 7) of the box from <paramref name="low"/> to <paramref name="high"/>: bits 0, 1 and 2 pick the high end of x, y and z.</summary>
    public static Vector3 Of(Vector3 low, Vector3 high, int index) =>
        new((index & 1) == 0 ? low.X : high.X, (index & 2) == 0 ? low.Y : high.Y, (index & 4) == 0 ? low.Z : high.Z);
}
