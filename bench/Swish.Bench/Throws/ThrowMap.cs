/*
 * Measures the cells in parallel worker processes, prints them as tables and looks them up.
 * Measure starts one worker per pair of spot and aim; RunWorker collects its output, one line per
 * swipe length, and ThrowCell.Parse turns the lines back into cells. The workers finish in any
 * order, so the list is unsorted and Print and HeatMap go through Find. Print ends with the
 * summary from ThrowGoals.
 */
using System.Diagnostics;
using System.Globalization;

namespace Swish.Bench.Throws;

/// <summary>The throw map: the share of swipes that score, by swipe length, aim error and spawn spot, split into clean, backboard and wall baskets.</summary>
/// <remarks>
/// The game keeps its managers in class-wide references, so one process holds one game: the map is measured by
/// child processes of this program, one per spawn spot and aim error, as many at once as there are cores.
/// </remarks>
internal static class ThrowMap
{
    public const string WorkerFlag = "--throw-map-worker";

    public static IReadOnlyList<ThrowCell> Measure(int throws)
    {
        var jobs = from spot in Enumerable.Range(0, ThrowGrid.Spots) from aim in ThrowGrid.Aims select (spot, aim);
        var cells = new List<ThrowCell>();
        var clock = Stopwatch.StartNew();
        // One core is left free, but at least one worker runs. With 5 spots and 7 aims there are
        // 35 jobs of 17 lines, 595 cells in all. A failing worker makes the whole measurement
        // throw.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, job =>
        {
            var lines = RunWorker(job.spot, job.aim, throws);
            // The list is not thread-safe; as Select is lazy, parsing also happens inside the
            // lock.
            lock (cells)
            {
                cells.AddRange(lines.Select(ThrowCell.Parse));
            }
        });

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"throw map: {cells.Sum(c => c.Throws)} throws in {clock.Elapsed.TotalSeconds:F0} s"));
        return cells;
    }

    public static void Print(IReadOnlyList<ThrowCell> cells)
    {
        Console.WriteLine();
        Console.WriteLine("Throw map: scored % (clean/bank/wall %) by swipe length (share of screen height) and aim error (degrees); band S/M/L as the game measured the swipe");
        for (var spot = 0; spot < ThrowGrid.Spots; spot++)
        {
            Console.WriteLine();
            Console.WriteLine($"spawn spot {spot + 1}");
            Console.WriteLine("length band " + string.Concat(ThrowGrid.Aims.Select(a => string.Create(CultureInfo.InvariantCulture, $"{a,15:+0;-0;0}"))));
            foreach (var length in ThrowGrid.Lengths)
            {
                var row = ThrowGrid.Aims.Select(a => Find(cells, spot, length, a)).ToList();
                var band = "SML"[row.First(c => c.Aim == 0f).MainBand];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{length,6:F3}   {band} ") + string.Concat(row.Select(Cell)));
            }
        }

        Console.WriteLine();
        foreach (var goal in ThrowGoals.Read(cells))
        {
            Console.WriteLine(goal);
        }
    }

    /// <summary>
    /// Lengths match within a tolerance far below the 0.025 step, aims exactly. A missing cell
    /// throws rather than returning null.
    /// </summary>
    public static ThrowCell Find(IReadOnlyList<ThrowCell> cells, int spot, float length, float aim) =>
        cells.First(c => c.Spot == spot && MathF.Abs(c.Length - length) < 1e-4f && c.Aim == aim);

    private static string Cell(ThrowCell c) => string.Create(
        CultureInfo.InvariantCulture,
        $"{Percent(c.Scored, c),4} ({Percent(c.Clean, c)}/{Percent(c.Bank, c)}/{Percent(c.Wall, c)})").PadLeft(15);

    /// <summary>
    /// Each share is rounded by itself, so the parts need not add up: one clean, one bank and one
    /// wall in three throws show as 100 (33/33/33).
    /// </summary>
    private static int Percent(int count, ThrowCell c) => (int)MathF.Round(100f * c.Share(count));

    private static List<string> RunWorker(int spot, float aim, int throws)
    {
        var start = BenchChild.With(WorkerFlag, $"{spot}", aim.ToString(CultureInfo.InvariantCulture), $"{throws}");
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        // Output is read to its end before waiting; a child blocked on a full pipe would otherwise
        // never exit.
        while (child.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        child.WaitForExit();
        // Every line on standard output counts as a cell, so a stray one fails the job just as a
        // missing one does.
        if (child.ExitCode != 0 || lines.Count != ThrowGrid.Lengths.Length)
        {
            throw new InvalidOperationException($"throw map worker for spot {spot}, aim {aim} failed with code {child.ExitCode}");
        }

        return lines;
    }
}
