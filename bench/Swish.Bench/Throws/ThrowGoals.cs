/*
 * Condenses the cells into a few lines of text for the console. Read is a lazy iterator: it first
 * pools cells by speed band, then by large aim error, and last describes each spawn spot thrown
 * straight. Sum merges the outcome counts of a group, so that its percentages weigh cells by their
 * throws, and Pct and Line format numbers the same way under every culture.
 */
using System.Globalization;

namespace Swish.Bench.Throws;

/// <summary>The map read against what a throw should feel like: clean short throws, banked medium ones, rare long ones, punished aim errors.</summary>
internal static class ThrowGoals
{
    private static readonly string[] BandNames = ["short", "medium", "long"];

    public static IEnumerable<string> Read(IReadOnlyList<ThrowCell> cells)
    {
        // Cells nearly all in one band, so their shares belong to it.
        var pure = cells.Where(c => c.Bands.Max() >= 0.9f * c.Throws).ToList();
        for (var band = 0; band < 3; band++)
        {
            var aimed = Sum(pure.Where(c => c.MainBand == band && MathF.Abs(c.Aim) <= 2f));
            yield return Line($"{BandNames[band]} band, aim within 2 degrees: scored {Pct(aimed.Scored, aimed)} % (clean {Pct(aimed.Clean, aimed)}, bank {Pct(aimed.Bank, aimed)}, wall {Pct(aimed.Wall, aimed)}) of {aimed.Throws}");
        }

        // Exact comparison holds because the aims are whole numbers that survive the trip through
        // the worker's text output.
        var off = Sum(cells.Where(c => MathF.Abs(c.Aim) == 8f && c.MainBand < 2));
        yield return Line($"aim 8 degrees off, short and medium bands: scored {Pct(off.Scored, off)} % of {off.Throws}");
        var four = Sum(cells.Where(c => MathF.Abs(c.Aim) == 4f && c.MainBand < 2));
        yield return Line($"aim 4 degrees off, short and medium bands: scored {Pct(four.Scored, four)} % of {four.Throws}");
        for (var spot = 0; spot < ThrowGrid.Spots; spot++)
        {
            var straight = cells.Where(c => c.Spot == spot && c.Aim == 0f).OrderBy(c => c.Length).ToList();
            var spans = Enumerable.Range(0, 3).Select(band =>
            {
                var inBand = straight.Where(c => c.MainBand == band).ToList();
                // The list is sorted by length, so its ends are the band's extremes; half a step
                // is added on both sides because the worker spreads throws that far around each
                // cell's length.
                return inBand.Count == 0 ? $"{BandNames[band]} none" : Line($"{BandNames[band]} {inBand[0].Length - (ThrowGrid.LengthStep / 2f):F3}-{inBand[^1].Length + (ThrowGrid.LengthStep / 2f):F3}");
            });
            var scoring = straight.Where(c => c.Share(c.Scored) >= 0.5f).Select(c => c.Length).ToList();
            var reach = scoring.Count == 0 ? "none" : Line($"{scoring.Min():F3}-{scoring.Max():F3}");
            yield return $"spot {spot + 1}, aimed straight: bands {string.Join(", ", spans)}; half or more score at {reach}";
        }
    }

    private static ThrowCell Sum(IEnumerable<ThrowCell> cells)
    {
        // Only the outcome counts are summed; Bands stays at zero, so MainBand of the result says
        // nothing.
        var sum = new ThrowCell(-1, 0f, 0f);
        foreach (var c in cells)
        {
            sum.Clean += c.Clean;
            sum.Bank += c.Bank;
            sum.Wall += c.Wall;
            sum.Miss += c.Miss;
        }

        return sum;
    }

    private static string Pct(int count, ThrowCell c) => Line($"{100f * c.Share(count):F0}");

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
