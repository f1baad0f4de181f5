using System.Globalization;

namespace Swish.Bench;

/// <summary>The benchmark's arguments: names of the tables to print, <c>--throws N</c> per cell of the throw map, <c>--heat-map FILE.png</c> to draw it.</summary>
internal sealed record BenchOptions(IReadOnlyList<string> Names, int ThrowsPerCell, string? HeatMapPath)
{
    public static BenchOptions Parse(string[] args)
    {
        var names = new List<string>();
        var options = new BenchOptions(names, 16, null);
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--throws" when i + 1 < args.Length:
                    options = options with { ThrowsPerCell = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture)) };
                    break;
                case "--heat-map" when i + 1 < args.Length:
                    options = options with { HeatMapPath = args[++i] };
                    break;
                default:
                    names.Add(args[i]);
                    break;
            }
        }

        return options;
    }
}
