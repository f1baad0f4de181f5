/*
 * Converts engine colours, whose channels are full at 1, to bytes.
 */
using RaylibColor = Raylib_cs.Color;
using EngineColor = Swish.Platform.Rendering.Color;

namespace Swish.Desktop.Rendering;

/// <summary>Engine colours as raylib's 8-bit colours.</summary>
internal static class Colors
{
    public static RaylibColor ToRaylib(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// Clamping follows rounding: 0.5 gives 128, 1.5 gives 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
