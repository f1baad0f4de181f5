namespace Swish.Bench;

/// <summary>The middle figure of a row's repeated measurements: a run slowed by load on the machine does not move it.</summary>
internal static class Median
{
    /// <summary>The middle of <paramref name="values"/> once sorted (the upper one of an even count).</summary>
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
