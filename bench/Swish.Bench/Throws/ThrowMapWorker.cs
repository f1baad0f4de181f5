using Swish.Platform.App;

namespace Swish.Bench.Throws;

/// <summary>One process's share of the map: every swipe length for one spawn spot and one aim error, a line per cell on standard output.</summary>
internal static class ThrowMapWorker
{
    public static void Run(int spot, float aim, int throws)
    {
        var seed = 1 + (spot * 100) + (int)(aim + 50f);
        using var rig = new ThrowRig(seed);
        var random = new RandomSource(seed);
        foreach (var length in ThrowGrid.Lengths)
        {
            var cell = new ThrowCell(spot, length, aim);
            for (var i = 0; i < throws; i++)
            {
                // Spread over the cell, as hands are: a little longer or shorter, a little off, quicker or slower.
                var share = length + random.Range(-ThrowGrid.LengthStep / 2f, ThrowGrid.LengthStep / 2f);
                var error = aim + random.Range(-0.5f, 0.5f);
                var outcome = rig.Throw(spot, share, error, random.Range(5, 10), random);
                cell.Add(outcome, rig.LastBand);
            }

            Console.WriteLine(cell.ToLine());
        }
    }
}
