using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swish.Platform.Rendering;

/// <summary>A colour as four 32-bit floats from 0 to 1: red, green, blue and opacity.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static Color White => new(1f, 1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Color Black => new(0f, 0f, 0f, 1f);

    /// <summary>Fully transparent black.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    /// <summary>The neutral tint of canvas images (drawn colour = texture x 2 x tint).</summary>
    public static Color NeutralTint => new(0.5f, 0.5f, 0.5f, 0.5f);

    /// <summary>A colour from 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>A colour from a hex text "RRGGBB" or "RRGGBBAA", with or without '#'.</summary>
    public static Color FromHex(string hex)
    {
        var text = hex.TrimStart('#');
        var value = Convert.ToUInt32(text, 16);
        return text.Length == 8
            ? FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    /// <summary>The colour a fraction <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Lerp(Color a, Color b, float t)
    {
        // All four channels at once and inlined: painting mixes hundreds of thousands of colours a picture, and one
        // handed through a call goes through memory in pieces. Each channel is worked out as it was one at a time.
        t = Math.Clamp(t, 0f, 1f);
        var from = a.ToVector();
        return FromVector(from + ((b.ToVector() - from) * t));
    }

    /// <summary>The same colour with opacity <paramref name="alpha"/>.</summary>
    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel-wise product.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Every channel scaled by <paramref name="k"/>.</summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>The four channels as one vector (red in X, opacity in W).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 ToVector() => Unsafe.BitCast<Color, Vector4>(this);

    /// <summary>The colour of a vector's four channels (red in X, opacity in W).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color FromVector(Vector4 channels) => Unsafe.BitCast<Vector4, Color>(channels);
}
