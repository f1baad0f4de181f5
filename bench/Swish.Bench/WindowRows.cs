using Swish.Desktop;

namespace Swish.Bench;

/// <summary>The check every table that opens windows starts with.</summary>
internal static class WindowRows
{
    /// <summary>Starts a table's block; true, with a line saying why, when no display can be reached and <paramref name="rows"/> are skipped.</summary>
    public static bool Skipped(string rows)
    {
        Console.WriteLine();
        if (DisplayProbe.Problem() is not { } problem)
        {
            return false;
        }

        Console.WriteLine($"{rows} rows skipped: {problem} (run the benchmark under xvfb-run)");
        return true;
    }
}
