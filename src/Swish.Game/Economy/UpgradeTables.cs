using System.Text.Json.Nodes;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Json;

namespace Swish.Game.Economy;

/// <summary>The level tables of the three upgrades, read from the "upgrades" section of the tuning file.</summary>
public sealed class UpgradeTables
{
    /// <summary>The tuning file's resource name.</summary>
    public const string Resource = "config/tuning.json";

    /// <summary>Where the levels lie in the file, as the strict reader names places.</summary>
    public const string Section = "$.upgrades";

    private const int MaxLevels = 20;

    private UpgradeTables(IReadOnlyList<TotalUpgrade> coin, IReadOnlyList<TotalUpgrade> time, IReadOnlyList<TotalUpgrade> life)
    {
        Coin = coin;
        Time = time;
        Life = life;
    }

    /// <summary>The levels the game is built with, the shipped file's: what a missing file, section or value falls back to.</summary>
    public static UpgradeTables BuiltIn { get; } = new(
        [new("Coin Bonus I", 10, 10, 300), new("Coin Bonus II", 20, 20, 600), new("Coin Bonus III", 30, 35, 1000), new("Coin Bonus IV", 40, 50, 1600), new("Coin Bonus V", 50, 75, 2500)],
        [new("Extra Time I", 10, 10, 400), new("Extra Time II", 20, 20, 800), new("Extra Time III", 30, 30, 1200), new("Extra Time IV", 40, 45, 1800), new("Extra Time V", 50, 60, 2600)],
        [new("Extra Life I", 10, 10, 400), new("Extra Life II", 20, 20, 800), new("Extra Life III", 30, 30, 1200), new("Extra Life IV", 40, 45, 1800), new("Extra Life V", 50, 60, 2600)]);

    /// <summary>Levels of the coin upgrade: extra coins per game.</summary>
    public IReadOnlyList<TotalUpgrade> Coin { get; }

    /// <summary>Levels of the time upgrade: coins off the extra-time prices.</summary>
    public IReadOnlyList<TotalUpgrade> Time { get; }

    /// <summary>Levels of the life upgrade: coins off the extra-life prices.</summary>
    public IReadOnlyList<TotalUpgrade> Life { get; }

    /// <summary>Reads the tables; a missing file gives the built-in levels, and so does a missing or damaged section or list, with a log line.</summary>
    /// <remarks>
    /// Each level is checked field by field: a wrong value takes the built-in level's, so a stored level keeps its
    /// meaning. A level past the built-in ones has nothing to fall back to: a wrong value there ends the list.
    /// </remarks>
    public static UpgradeTables Load(Resources resources, Log log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var text = resources.LoadText(Resource);
        if (text is null)
        {
            return BuiltIn;
        }

        var problems = new List<string>();
        var section = (StrictJson.Parse(text, problems) as JsonObject)?["upgrades"] as JsonObject;
        if (section is null)
        {
            problems.Add("no \"upgrades\" section");
        }

        foreach (var problem in problems.Where(p => p.StartsWith(Section, StringComparison.Ordinal) || section is null))
        {
            log.Write($"Upgrade levels in {Resource} are damaged ({problem})");
        }

        var fields = new JsonFields(section, (name, why) => log.Write($"Upgrade level {name} in {Resource} {why}; it takes its built-in value, or past the built-in levels ends the list"), "upgrades");
        return new UpgradeTables(Levels(fields, "coin", BuiltIn.Coin), Levels(fields, "time", BuiltIn.Time), Levels(fields, "life", BuiltIn.Life));
    }

    private static IReadOnlyList<TotalUpgrade> Levels(JsonFields section, string kind, IReadOnlyList<TotalUpgrade> builtIn)
    {
        if (section.List(kind) is not { } list)
        {
            return builtIn;
        }

        if (list.Count == 0)
        {
            return section.Rejected(kind, "lists no level", builtIn);
        }

        var levels = new List<TotalUpgrade>();
        for (var i = 0; i < list.Count && i < MaxLevels; i++)
        {
            var fallback = i < builtIn.Count ? builtIn[i] : null;
            var level = section.Item(list[i], i, kind);
            var name = level.Text("name", fallback?.ItemUpgradeName ?? "", 60);
            var percentage = level.Whole("percentage", fallback?.UpgradePercentage ?? -1, 0, 100);
            var bonus = level.Whole("bonus", fallback?.CoinUpgrade ?? -1, 0, 10000);
            var cost = level.Whole("cost", fallback?.UpgradeCost ?? -1, 0, 1_000_000);
            if (name.Length == 0 || percentage < 0 || bonus < 0 || cost < 0)
            {
                break;
            }

            levels.Add(new TotalUpgrade(name, percentage, bonus, cost));
        }

        return levels;
    }
}
