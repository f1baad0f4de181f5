namespace Swish.Platform.Numerics;

/// <summary>MathF's sines, arc tangents, exponentials and powers, giving the same bits on every system and processor.</summary>
/// <remarks>
/// MathF takes these from the system's C library, and the libraries of Linux, Windows and macOS are not bound to round
/// them alike, so a replay recorded on one could play another game on the server. These are computed in doubles with
/// only additions, multiplications, divisions and square roots, which every IEEE machine rounds alike, accurate to
/// well within one unit in a float's last place once rounded to float.
/// </remarks>
public static class StableMathF
{
    private const double HalfPi = Math.PI / 2;

    // π/2 in three pieces of 33 bits and a tail, so that k times each piece is exact for the angles a game meets.
    private const double HalfPi1 = 1.57079632673412561417e+00;
    private const double HalfPi2 = 6.07710050630396597660e-11;
    private const double HalfPi2Tail = 2.02226624879595063154e-21;

    // ln 2 in a piece of 32 bits and the rest.
    private const double Ln2High = 6.93147180369123816490e-01;
    private const double Ln2Low = 1.90821492927058770002e-10;
    private const double Log2E = 1.44269504088896338700e+00;
    private const double Sqrt2 = 1.41421356237309514547e+00;

    /// <summary>Above this the angle is first taken modulo 2π (exactly, by the remainder), so its turns fit the reduction.</summary>
    private const double LargeAngle = 1 << 20;

    /// <summary>The sine of <paramref name="x"/> radians.</summary>
    public static float Sin(float x) => (float)Sin((double)x);

    /// <summary>The cosine of <paramref name="x"/> radians.</summary>
    public static float Cos(float x) => (float)Cos((double)x);

    /// <summary>The tangent of <paramref name="x"/> radians.</summary>
    public static float Tan(float x)
    {
        var quadrant = Reduce(x, out var r);
        var (sin, cos) = (SinPoly(r), CosPoly(r));
        return (float)((quadrant & 1) == 0 ? sin / cos : -cos / sin);
    }

    /// <summary>The angle in radians whose tangent is <paramref name="x"/>, from -π/2 to π/2.</summary>
    public static float Atan(float x) => (float)Atan((double)x);

    /// <summary>The angle in radians of the point (<paramref name="x"/>, <paramref name="y"/>), from -π to π.</summary>
    public static float Atan2(float y, float x) => (float)Atan2((double)y, x);

    /// <summary>The angle in radians whose sine is <paramref name="x"/>, from -π/2 to π/2; NaN outside -1 to 1.</summary>
    public static float Asin(float x) => Math.Abs(x) > 1f ? float.NaN : (float)Atan2((double)x, Math.Sqrt((1.0 - x) * (1.0 + x)));

    /// <summary>The angle in radians whose cosine is <paramref name="x"/>, from 0 to π; NaN outside -1 to 1.</summary>
    public static float Acos(float x) => Math.Abs(x) > 1f ? float.NaN : (float)Atan2(Math.Sqrt((1.0 - x) * (1.0 + x)), x);

    /// <summary>e to the power <paramref name="x"/>.</summary>
    public static float Exp(float x) => (float)Exp((double)x);

    /// <summary>The natural logarithm of <paramref name="x"/>.</summary>
    public static float Log(float x) => (float)Log((double)x);

    /// <summary><paramref name="x"/> to the power <paramref name="y"/>.</summary>
    public static float Pow(float x, float y)
    {
        if (y == 0f || x == 1f)
        {
            return 1f;
        }

        if (float.IsNaN(x) || float.IsNaN(y))
        {
            return float.NaN;
        }

        var odd = float.IsInteger(y) && MathF.Abs(y) < 1e9f && ((long)y & 1) == 1;
        if (x == 0f)
        {
            return y > 0f ? (odd ? x : 0f) : (odd && float.IsNegative(x) ? float.NegativeInfinity : float.PositiveInfinity);
        }

        if (x < 0f)
        {
            if (!float.IsInteger(y))
            {
                return float.NaN;
            }

            var magnitude = (float)Exp(y * Log(-(double)x));
            return odd ? -magnitude : magnitude;
        }

        return (float)Exp(y * Log((double)x));
    }

    /// <summary>The hyperbolic tangent of <paramref name="x"/>.</summary>
    public static float Tanh(float x)
    {
        if (MathF.Abs(x) > 20f)
        {
            return MathF.CopySign(1f, x);
        }

        if (MathF.Abs(x) < 1e-3f)
        {
            double d = x;
            return (float)(d * (1.0 - (d * d / 3.0)));
        }

        var e = Exp(2.0 * x);
        return (float)((e - 1.0) / (e + 1.0));
    }

    /// <summary>The cube root of <paramref name="x"/>.</summary>
    public static float Cbrt(float x) => x == 0f || !float.IsFinite(x) ? x : MathF.CopySign((float)Exp(Log(Math.Abs((double)x)) / 3.0), x);

    /// <summary>The sine of <paramref name="x"/> radians, in doubles.</summary>
    public static double Sin(double x)
    {
        var quadrant = Reduce(x, out var r);
        return (quadrant & 3) switch
        {
            0 => SinPoly(r),
            1 => CosPoly(r),
            2 => -SinPoly(r),
            _ => -CosPoly(r),
        };
    }

    /// <summary>The cosine of <paramref name="x"/> radians, in doubles.</summary>
    public static double Cos(double x)
    {
        var quadrant = Reduce(x, out var r);
        return (quadrant & 3) switch
        {
            0 => CosPoly(r),
            1 => -SinPoly(r),
            2 => -CosPoly(r),
            _ => SinPoly(r),
        };
    }

    /// <summary>The quarter turns in <paramref name="x"/> (nearest), and in <paramref name="r"/> what is left, within ±π/4.</summary>
    private static long Reduce(double x, out double r)
    {
        if (!double.IsFinite(x))
        {
            r = double.NaN;
            return 0;
        }

        // Within a quarter turn of nothing there is nothing to take away (and a negative zero stays one).
        if (Math.Abs(x) <= Math.PI / 4)
        {
            r = x;
            return 0;
        }

        if (Math.Abs(x) > LargeAngle)
        {
            x %= 2 * Math.PI;
        }

        var k = Math.Round(x * (2 / Math.PI));
        r = x - (k * HalfPi1) - (k * HalfPi2) - (k * HalfPi2Tail);
        return (long)k;
    }

    // Taylor series within ±π/4: the first term left out is below 1e-16 of the result.
    private static double SinPoly(double r)
    {
        var s = r * r;
        return r * (1.0 + (s * (-1.0 / 6 + (s * (1.0 / 120 + (s * (-1.0 / 5040 + (s * (1.0 / 362880 + (s * (-1.0 / 39916800
            + (s * (1.0 / 6227020800 + (s * (-1.0 / 1307674368000 + (s * (1.0 / 355687428096000)))))))))))))))));
    }

    private static double CosPoly(double r)
    {
        var s = r * r;
        return 1.0 + (s * (-1.0 / 2 + (s * (1.0 / 24 + (s * (-1.0 / 720 + (s * (1.0 / 40320 + (s * (-1.0 / 3628800
            + (s * (1.0 / 479001600 + (s * (-1.0 / 87178291200 + (s * (1.0 / 20922789888000))))))))))))))));
    }

    private static double Atan(double x)
    {
        if (double.IsNaN(x))
        {
            return x;
        }

        var a = Math.Abs(x);
        var reciprocal = a > 1.0;
        if (reciprocal)
        {
            a = 1.0 / a;
        }

        // Two halvings of the angle bring it within tan(π/16), where the series converges fast.
        a /= 1.0 + Math.Sqrt(1.0 + (a * a));
        a /= 1.0 + Math.Sqrt(1.0 + (a * a));
        var s = a * a;
        var series = a * (1.0 + (s * (-1.0 / 3 + (s * (1.0 / 5 + (s * (-1.0 / 7 + (s * (1.0 / 9 + (s * (-1.0 / 11 + (s * (1.0 / 13
            + (s * (-1.0 / 15 + (s * (1.0 / 17 + (s * (-1.0 / 19 + (s * (1.0 / 21)))))))))))))))))))));
        var angle = 4.0 * series;
        return Math.CopySign(reciprocal ? HalfPi - angle : angle, x);
    }

    private static double Atan2(double y, double x)
    {
        if (double.IsNaN(x) || double.IsNaN(y))
        {
            return double.NaN;
        }

        if (double.IsInfinity(x) && double.IsInfinity(y))
        {
            return Math.CopySign(x > 0 ? Math.PI / 4 : 3 * Math.PI / 4, y);
        }

        if (x == 0.0)
        {
            return y == 0.0 ? Math.CopySign(double.IsNegative(x) ? Math.PI : 0.0, y) : Math.CopySign(HalfPi, y);
        }

        var angle = Atan(y / x);
        if (x > 0.0)
        {
            return angle;
        }

        return double.IsNegative(y) ? angle - Math.PI : angle + Math.PI;
    }

    private static double Exp(double x)
    {
        if (double.IsNaN(x))
        {
            return x;
        }

        if (x > 709.78)
        {
            return double.PositiveInfinity;
        }

        if (x < -745.2)
        {
            return 0.0;
        }

        var k = Math.Round(x * Log2E);
        var r = x - (k * Ln2High) - (k * Ln2Low);
        var series = 1.0 + (r * (1.0 + (r * (1.0 / 2 + (r * (1.0 / 6 + (r * (1.0 / 24 + (r * (1.0 / 120 + (r * (1.0 / 720
            + (r * (1.0 / 5040 + (r * (1.0 / 40320 + (r * (1.0 / 362880 + (r * (1.0 / 3628800 + (r * (1.0 / 39916800
            + (r * (1.0 / 479001600 + (r * (1.0 / 6227020800))))))))))))))))))))))))));
        return Math.ScaleB(series, (int)k);
    }

    private static double Log(double x)
    {
        if (double.IsNaN(x) || x < 0.0)
        {
            return double.NaN;
        }

        if (x == 0.0)
        {
            return double.NegativeInfinity;
        }

        if (double.IsPositiveInfinity(x))
        {
            return x;
        }

        var exponent = Math.ILogB(x);
        var m = Math.ScaleB(x, -exponent);
        if (m > Sqrt2)
        {
            m *= 0.5;
            exponent++;
        }

        // log m = 2 atanh s, s = (m - 1) / (m + 1) within ±0.172.
        var s = (m - 1.0) / (m + 1.0);
        var z = s * s;
        var series = 2.0 * s * (1.0 + (z * (1.0 / 3 + (z * (1.0 / 5 + (z * (1.0 / 7 + (z * (1.0 / 9 + (z * (1.0 / 11 + (z * (1.0 / 13
            + (z * (1.0 / 15 + (z * (1.0 / 17 + (z * (1.0 / 19 + (z * (1.0 / 21)))))))))))))))))))));
        return (exponent * Ln2High) + ((exponent * Ln2Low) + series);
    }
}
