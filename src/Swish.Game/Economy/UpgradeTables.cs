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

    /// <summary>Levels of the coin upgrade: extra coins per game.</summary>
    public IReadOnlyList<TotalUpgrade> Coin { get; }

    /// <summary>Levels of the time upgrade: coins off the extra-time prices.</summary>
    public IReadOnlyList<TotalUpgrade> Time { get; }

    /// <summary>Levels of the life upgrade: coins off the extra-life prices.</summary>
    public IReadOnlyList<TotalUpgrade> Life { get; }

    /// <summary>Reads the tables; a missing or damaged section gives no levels, with a log line, so nothing can be bought.</summary>
    /// <remarks>Each level is checked field by field; the levels before the first wrong one are offered, so stored levels keep their meaning.</remarks>
    public static UpgradeTables Load(Resources resources, Log log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var text = resources.LoadText(Resource);
        if (text is null)
        {
            return new UpgradeTables([], [], []);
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

        var fields = new JsonFields(section, (name, why) => log.Write($"Upgrade level {name} in {Resource} {why}; it and the levels after it are not offered"), "upgrades");
        return new UpgradeTables(Levels(fields, "coin"), Levels(fields, "time"), Levels(fields, "life"));
    }

    private static List<TotalUpgrade> Levels(JsonFields section, string kind)
    {
        var levels = new List<TotalUpgrade>();
        if (section.List(kind) is not { } list)
        {
            return levels;
        }

        for (var i = 0; i < list.Count && i < MaxLevels; i++)
        {
            var level = section.Item(list[i], i, kind);
            var name = level.Text("name", "", 60);
            var percentage = level.Whole("percentage", -1, 0, 100);
            var bonus = level.Whole("bonus", -1, 0, 10000);
            var cost = level.Whole("cost", -1, 0, 1_000_000);
            if (name.Length == 0 || percentage < 0 || bonus < 0 || cost < 0)
            {
                break;
            }

            levels.Add(new TotalUpgrade(name, percentage, bonus, cost));
        }

        return levels;
    }
}
