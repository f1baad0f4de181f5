using System.Numerics;

namespace Swish.Platform.Numerics;

/// <summary>Vector and matrix operations that give the same bits on every processor and system, for everything a game's simulation computes.</summary>
/// <remarks>
/// System.Numerics fuses multiplies and adds where the processor can (FMA on x86-64-v3 and arm64) and rounds each
/// step where it cannot, so its lerps, matrix products, inverses and transforms come out a few bits apart from one
/// machine to the next, and a replay recorded on one plays a different game on another. These are plain scalar
/// arithmetic in a fixed order, which the runtime never fuses. The build refuses the System.Numerics forms in the
/// engine, the action library and the game (BannedSymbols.txt).
/// </remarks>
public static class StableMath
{
    /// <summary><paramref name="a"/> at <paramref name="t"/> 0, <paramref name="b"/> at 1, in a straight line between.</summary>
    public static float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);

    /// <summary><paramref name="a"/> at <paramref name="t"/> 0, <paramref name="b"/> at 1, in a straight line between.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    /// <summary><paramref name="a"/> at <paramref name="t"/> 0, <paramref name="b"/> at 1, in a straight line between.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    /// <summary>The product <paramref name="a"/> then <paramref name="b"/> (row vectors: a point goes through <paramref name="a"/> first).</summary>
    public static Matrix4x4 Multiply(in Matrix4x4 a, in Matrix4x4 b) => new(
        Dot(a.M11, a.M12, a.M13, a.M14, b.M11, b.M21, b.M31, b.M41),
        Dot(a.M11, a.M12, a.M13, a.M14, b.M12, b.M22, b.M32, b.M42),
        Dot(a.M11, a.M12, a.M13, a.M14, b.M13, b.M23, b.M33, b.M43),
        Dot(a.M11, a.M12, a.M13, a.M14, b.M14, b.M24, b.M34, b.M44),
        Dot(a.M21, a.M22, a.M23, a.M24, b.M11, b.M21, b.M31, b.M41),
        Dot(a.M21, a.M22, a.M23, a.M24, b.M12, b.M22, b.M32, b.M42),
        Dot(a.M21, a.M22, a.M23, a.M24, b.M13, b.M23, b.M33, b.M43),
        Dot(a.M21, a.M22, a.M23, a.M24, b.M14, b.M24, b.M34, b.M44),
        Dot(a.M31, a.M32, a.M33, a.M34, b.M11, b.M21, b.M31, b.M41),
        Dot(a.M31, a.M32, a.M33, a.M34, b.M12, b.M22, b.M32, b.M42),
        Dot(a.M31, a.M32, a.M33, a.M34, b.M13, b.M23, b.M33, b.M43),
        Dot(a.M31, a.M32, a.M33, a.M34, b.M14, b.M24, b.M34, b.M44),
        Dot(a.M41, a.M42, a.M43, a.M44, b.M11, b.M21, b.M31, b.M41),
        Dot(a.M41, a.M42, a.M43, a.M44, b.M12, b.M22, b.M32, b.M42),
        Dot(a.M41, a.M42, a.M43, a.M44, b.M13, b.M23, b.M33, b.M43),
        Dot(a.M41, a.M42, a.M43, a.M44, b.M14, b.M24, b.M34, b.M44));

    /// <summary>The point <paramref name="point"/> moved by <paramref name="m"/> (w taken as 1, not divided by).</summary>
    public static Vector3 Transform(Vector3 point, in Matrix4x4 m) => new(
        Dot(point.X, point.Y, point.Z, 1f, m.M11, m.M21, m.M31, m.M41),
        Dot(point.X, point.Y, point.Z, 1f, m.M12, m.M22, m.M32, m.M42),
        Dot(point.X, point.Y, point.Z, 1f, m.M13, m.M23, m.M33, m.M43));

    /// <summary>The direction <paramref name="normal"/> turned and scaled by <paramref name="m"/>, without its translation.</summary>
    public static Vector3 TransformNormal(Vector3 normal, in Matrix4x4 m) => new(
        Dot(normal.X, normal.Y, normal.Z, m.M11, m.M21, m.M31),
        Dot(normal.X, normal.Y, normal.Z, m.M12, m.M22, m.M32),
        Dot(normal.X, normal.Y, normal.Z, m.M13, m.M23, m.M33));

    /// <summary><paramref name="v"/> times <paramref name="m"/>, as a row vector.</summary>
    public static Vector4 Transform(Vector4 v, in Matrix4x4 m) => new(
        Dot(v.X, v.Y, v.Z, v.W, m.M11, m.M21, m.M31, m.M41),
        Dot(v.X, v.Y, v.Z, v.W, m.M12, m.M22, m.M32, m.M42),
        Dot(v.X, v.Y, v.Z, v.W, m.M13, m.M23, m.M33, m.M43),
        Dot(v.X, v.Y, v.Z, v.W, m.M14, m.M24, m.M34, m.M44));

    /// <summary><paramref name="v"/> turned by <paramref name="radians"/>, counter-clockwise with y up.</summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = (StableMathF.Sin(radians), StableMathF.Cos(radians));
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>The rotation of <paramref name="radians"/> about the unit axis <paramref name="axis"/>.</summary>
    public static Quaternion FromAxisAngle(Vector3 axis, float radians)
    {
        var (sin, cos) = (StableMathF.Sin(radians * 0.5f), StableMathF.Cos(radians * 0.5f));
        return new Quaternion(axis.X * sin, axis.Y * sin, axis.Z * sin, cos);
    }

    /// <summary>A perspective projection of <paramref name="fieldOfView"/> radians from top to bottom, looking down -z.</summary>
    /// <remarks>The planes are as given; the camera keeps them sound.</remarks>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var yScale = 1f / StableMathF.Tan(fieldOfView * 0.5f);
        var depth = float.IsPositiveInfinity(far) ? -1f : far / (near - far);
        return new Matrix4x4(
            yScale / aspect, 0f, 0f, 0f,
            0f, yScale, 0f, 0f,
            0f, 0f, depth, -1f,
            0f, 0f, near * depth, 0f);
    }

    /// <summary><paramref name="direction"/> mirrored in the surface whose unit normal is <paramref name="normal"/>.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal)
    {
        var along = 2f * Dot(direction.X, direction.Y, direction.Z, normal.X, normal.Y, normal.Z);
        return new Vector3(direction.X - (along * normal.X), direction.Y - (along * normal.Y), direction.Z - (along * normal.Z));
    }

    /// <summary>The rotation of <paramref name="roll"/> about z, then <paramref name="pitch"/> about x, then <paramref name="yaw"/> about y, in radians.</summary>
    public static Quaternion FromYawPitchRoll(float yaw, float pitch, float roll)
    {
        var (sr, cr) = (StableMathF.Sin(roll * 0.5f), StableMathF.Cos(roll * 0.5f));
        var (sp, cp) = (StableMathF.Sin(pitch * 0.5f), StableMathF.Cos(pitch * 0.5f));
        var (sy, cy) = (StableMathF.Sin(yaw * 0.5f), StableMathF.Cos(yaw * 0.5f));
        return new Quaternion(
            (cy * sp * cr) + (sy * cp * sr),
            (sy * cp * cr) - (cy * sp * sr),
            (cy * cp * sr) - (sy * sp * cr),
            (cy * cp * cr) + (sy * sp * sr));
    }

    /// <summary>The inverse of <paramref name="m"/>; false, with every element NaN, when it has none.</summary>
    public static bool Invert(in Matrix4x4 m, out Matrix4x4 result)
    {
        // Cofactors from the 2x2 determinants of the lower two rows, then of the upper two.
        var (a, b, c, d) = (m.M11, m.M12, m.M13, m.M14);
        var (e, f, g, h) = (m.M21, m.M22, m.M23, m.M24);
        var (i, j, k, l) = (m.M31, m.M32, m.M33, m.M34);
        var (mm, n, o, p) = (m.M41, m.M42, m.M43, m.M44);

        var kpLo = (k * p) - (l * o);
        var jpLn = (j * p) - (l * n);
        var joKn = (j * o) - (k * n);
        var ipLm = (i * p) - (l * mm);
        var ioKm = (i * o) - (k * mm);
        var inJm = (i * n) - (j * mm);

        var a11 = (f * kpLo) - (g * jpLn) + (h * joKn);
        var a12 = -((e * kpLo) - (g * ipLm) + (h * ioKm));
        var a13 = (e * jpLn) - (f * ipLm) + (h * inJm);
        var a14 = -((e * joKn) - (f * ioKm) + (g * inJm));

        var det = (a * a11) + (b * a12) + (c * a13) + (d * a14);
        if (MathF.Abs(det) < float.Epsilon)
        {
            result = new Matrix4x4(
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN,
                float.NaN, float.NaN, float.NaN, float.NaN);
            return false;
        }

        var invDet = 1f / det;

        var gpHo = (g * p) - (h * o);
        var fpHn = (f * p) - (h * n);
        var foGn = (f * o) - (g * n);
        var epHm = (e * p) - (h * mm);
        var eoGm = (e * o) - (g * mm);
        var enFm = (e * n) - (f * mm);

        var glHk = (g * l) - (h * k);
        var flHj = (f * l) - (h * j);
        var fkGj = (f * k) - (g * j);
        var elHi = (e * l) - (h * i);
        var ekGi = (e * k) - (g * i);
        var ejFi = (e * j) - (f * i);

        result = new Matrix4x4(
            a11 * invDet,
            -((b * kpLo) - (c * jpLn) + (d * joKn)) * invDet,
            ((b * gpHo) - (c * fpHn) + (d * foGn)) * invDet,
            -((b * glHk) - (c * flHj) + (d * fkGj)) * invDet,
            a12 * invDet,
            ((a * kpLo) - (c * ipLm) + (d * ioKm)) * invDet,
            -((a * gpHo) - (c * epHm) + (d * eoGm)) * invDet,
            ((a * glHk) - (c * elHi) + (d * ekGi)) * invDet,
            a13 * invDet,
            -((a * jpLn) - (b * ipLm) + (d * inJm)) * invDet,
            ((a * fpHn) - (b * epHm) + (d * enFm)) * invDet,
            -((a * flHj) - (b * elHi) + (d * ejFi)) * invDet,
            a14 * invDet,
            ((a * joKn) - (b * ioKm) + (c * inJm)) * invDet,
            -((a * foGn) - (b * eoGm) + (c * enFm)) * invDet,
            ((a * fkGj) - (b * ekGi) + (c * ejFi)) * invDet);
        return true;
    }

    private static float Dot(float x1, float y1, float z1, float x2, float y2, float z2) => (x1 * x2) + (y1 * y2) + (z1 * z2);

    private static float Dot(float x1, float y1, float z1, float w1, float x2, float y2, float z2, float w2) =>
        (x1 * x2) + (y1 * y2) + (z1 * z2) + (w1 * w2);
}
