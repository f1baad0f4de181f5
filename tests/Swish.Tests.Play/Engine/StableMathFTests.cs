/*
 * Compares StableMathF with the runtime's maths through two tables whose rows name a function by a
 * string key. A row of Ranges gives the bounds for random samples, and its results go from Ours
 * and Reference to a comparison by distance. A row of Edges gives exact arguments, and its results
 * go from Ours and MathFOf to a comparison by bits. A new key needs a branch in Ours and in the
 * switch its table uses; without one the row throws.
 */
using Swish.Platform.Numerics;

namespace Swish.Tests.Engine;

// The system-independent functions against the runtime's double-precision ones rounded to float, over the ranges the
// game and its sound use: within one unit in the last place (a wrong term in a series is thousands off). At the edges
// (zeros and their signs, infinities, NaN, out of range) they answer as MathF does, bit for bit (any NaN for a NaN).
public sealed class StableMathFTests
{
    private const int Samples = 20_000;

    /// <summary>
    /// The numbers are the bounds from which both arguments are drawn, though only atan2 reads the
    /// second. Tan stops at 1.5, short of its pole near 1.571, and exp at 80 either way, where
    /// results are still normal floats. The narrow rows for sin near 0 and log near 1 cover results
    /// close to zero, where one unit in the last place is tiny.
    /// </summary>
    public static readonly TheoryData<string, float, float> Ranges = new()
    {
        { "sin", -100f, 100f },
        { "sin", -1e-3f, 1e-3f },
        { "cos", -100f, 100f },
        { "tan", -1.5f, 1.5f },
        { "atan", -50f, 50f },
        { "atan2", -10f, 10f },
        { "asin", -1f, 1f },
        { "acos", -1f, 1f },
        { "exp", -80f, 80f },
        { "log", 1e-6f, 1e6f },
        { "log", 0.9f, 1.1f },
        { "pow2", -30f, 30f },
        { "cube", 0f, 1f },
        { "tanh", -5f, 5f },
        { "cbrt", -10f, 10f },
    };

    /// <summary>
    /// The numbers are the arguments themselves. Only atan2 and pow read the second; elsewhere its
    /// 0 is a filler. The sign of a zero matters: atan2(0, -0) is pi, while atan2(-0, -0) is minus
    /// pi.
    /// </summary>
    public static readonly TheoryData<string, float, float> Edges = new()
    {
        { "sin", -0f, 0f },
        { "sin", float.PositiveInfinity, 0f },
        { "sin", float.NaN, 0f },
        { "cos", float.NegativeInfinity, 0f },
        { "tan", -0f, 0f },
        { "atan", float.NegativeInfinity, 0f },
        { "atan", -0f, 0f },
        { "atan2", 0f, -0f },
        { "atan2", -0f, -0f },
        { "atan2", -0f, 1f },
        { "atan2", 1f, 0f },
        { "atan2", float.PositiveInfinity, float.NegativeInfinity },
        { "atan2", float.NaN, 1f },
        { "asin", 1.5f, 0f },
        { "acos", -1f, 0f },
        { "exp", 100f, 0f },
        { "exp", -200f, 0f },
        { "exp", float.NegativeInfinity, 0f },
        { "log", 0f, 0f },
        { "log", -1f, 0f },
        { "log", float.PositiveInfinity, 0f },
        { "pow", -0f, -3f },
        { "pow", -0f, 3f },
        { "pow", 0f, -1f },
        { "pow", -2f, 3f },
        { "pow", -2f, 0.5f },
        { "pow", float.NaN, 0f },
        { "pow", 1f, float.NaN },
        { "pow", 2f, 128f },
        { "tanh", 30f, 0f },
        { "tanh", -0f, 0f },
        { "cbrt", -0f, 0f },
        { "cbrt", float.NegativeInfinity, 0f },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void EachFunctionIsWithinOneUnitInTheLastPlace(string function, float from, float to)
    {
        // A fixed seed draws the same samples on every run, so a failure can be repeated.
        var random = new Random(5);
        for (var i = 0; i < Samples; i++)
        {
            var x = from + ((float)random.NextDouble() * (to - from));
            var y = from + ((float)random.NextDouble() * (to - from));
            var (ours, reference) = (Ours(function, x, y), Reference(function, x, y));
            // Neighbouring floats of one sign have consecutive bit patterns, so the difference of
            // the patterns counts the units in the last place between them. For 1 and the next
            // float above it, that is 1.
            var apart = Math.Abs(BitConverter.SingleToInt32Bits(ours) - BitConverter.SingleToInt32Bits(reference));
            Assert.True(ours == reference || apart <= 1, $"{function}({x:R}, {y:R}): {ours:R} against {reference:R}");
        }
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void AtTheEdgesEachAnswersAsMathFDoes(string function, float x, float y)
    {
        var (ours, theirs) = (Ours(function, x, y), MathFOf(function, x, y));
        // Bits are compared because == would take 0 and -0 for equal. NaN is tested apart, since
        // its bit pattern may vary.
        Assert.True(float.IsNaN(theirs) ? float.IsNaN(ours) : BitConverter.SingleToInt32Bits(ours) == BitConverter.SingleToInt32Bits(theirs), $"{function}({x:R}, {y:R}): {ours:R} against {theirs:R}");
    }

    /// <summary>
    /// For atan2, x is passed first and so stands for the ordinate. The keys pow2 and cube fix one
    /// argument of Pow, as base 2 or exponent 3, so that a single range can drive them.
    /// </summary>
    private static float Ours(string function, float x, float y) => function switch
    {
        "sin" => StableMathF.Sin(x),
        "cos" => StableMathF.Cos(x),
        "tan" => StableMathF.Tan(x),
        "atan" => StableMathF.Atan(x),
        "atan2" => StableMathF.Atan2(x, y),
        "asin" => StableMathF.Asin(x),
        "acos" => StableMathF.Acos(x),
        "exp" => StableMathF.Exp(x),
        "log" => StableMathF.Log(x),
        "pow" => StableMathF.Pow(x, y),
        "pow2" => StableMathF.Pow(2f, x),
        "cube" => StableMathF.Pow(x, 3f),
        "tanh" => StableMathF.Tanh(x),
        "cbrt" => StableMathF.Cbrt(x),
        _ => throw new ArgumentException(function),
    };

    /// <summary>
    /// The float arguments widen to double exactly, and the one rounding to float is the final
    /// cast. There is no pow here, because Ranges reaches that function through pow2 and cube.
    /// </summary>
    private static float Reference(string function, double x, double y) => (float)(function switch
    {
        "sin" => Math.Sin(x),
        "cos" => Math.Cos(x),
        "tan" => Math.Tan(x),
        "atan" => Math.Atan(x),
        "atan2" => Math.Atan2(x, y),
        "asin" => Math.Asin(x),
        "acos" => Math.Acos(x),
        "exp" => Math.Exp(x),
        "log" => Math.Log(x),
        "pow2" => Math.Pow(2, x),
        "cube" => x * x * x,
        "tanh" => Math.Tanh(x),
        "cbrt" => Math.Cbrt(x),
        _ => throw new ArgumentException(function),
    });

    /// <summary>
    /// Lacks pow2 and cube, as Edges calls pow with both arguments.
    /// </summary>
    private static float MathFOf(string function, float x, float y) => function switch
    {
        "sin" => MathF.Sin(x),
        "cos" => MathF.Cos(x),
        "tan" => MathF.Tan(x),
        "atan" => MathF.Atan(x),
        "atan2" => MathF.Atan2(x, y),
        "asin" => MathF.Asin(x),
        "acos" => MathF.Acos(x),
        "exp" => MathF.Exp(x),
        "log" => MathF.Log(x),
        "pow" => MathF.Pow(x, y),
        "tanh" => MathF.Tanh(x),
        "cbrt" => MathF.Cbrt(x),
        _ => throw new ArgumentException(function),
    };
}
