using System.Globalization;

namespace Swish.Bench;

/// <summary>
/// The benchmark's arguments: names of the tables to print, <c>--throws N</c> per cell of the throw map, <c>--heat-map FILE.png</c>
/// to draw it, <c>--postgres-board-rows N,M</c> for the sizes of the PostgreSQL boards the board views are read on, <c>--games N</c>
/// per row of the bot's table, <c>--human</c> for its human-like row alone, <c>--published DIR</c> for the published game the start-up rows time
/// (tools/release's linux-x64 folder by default).
/// </summary>
internal sealed record BenchOptions(IReadOnlyList<string> Names, int ThrowsPerCell, string? HeatMapPath, IReadOnlyList<int> PostgresBoardRows, int BotGames = 40, bool HumanOnly = false, string? PublishedGame = null)
{
    public static BenchOptions Parse(string[] args)
    {
        var names = new List<string>();
        var options = new BenchOptions(names, 16, null, [1_000_000]);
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
                case "--postgres-board-rows" when i + 1 < args.Length:
                    options = options with { PostgresBoardRows = [.. args[++i].Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture))] };
                    break;
                case "--games" when i + 1 < args.Length:
                    options = options with { BotGames = Math.Max(1, int.Parse(args[++i], CultureInfo.InvariantCulture)) };
                    break;
                case "--published" when i + 1 < args.Length:
                    options = options with { PublishedGame = args[++i] };
                    break;
                case "--human":
                    options = options with { HumanOnly = true };
                    break;
                default:
                    names.Add(args[i]);
                    break;
            }
        }

        return options;
    }
}
