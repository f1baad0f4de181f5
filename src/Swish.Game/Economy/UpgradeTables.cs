using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Economy;

/// <summary>The level tables of the three upgrades, read from the "upgrades" section of the tuning file.</summary>
public sealed class UpgradeTables
{
    /// <summary>The tuning file's resource name.</summary>
    public const string Resource = "config/tuning.json";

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
    public static UpgradeTables Load(Resources resources, Log log)
    {
        ArgumentNullException.ThrowIfNull(resources);
        ArgumentNullException.ThrowIfNull(log);
        var text = resources.LoadText(Resource);
        if (text is not null)
        {
            try
            {
                var section = JsonNode.Parse(text)?["upgrades"] ?? throw new JsonException("no \"upgrades\" section");
                return new UpgradeTables(Levels(section, "coin"), Levels(section, "time"), Levels(section, "life"));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
            {
                log.Write($"Upgrade levels in {Resource} are damaged ({e.Message}); no upgrades are offered");
            }
        }

        return new UpgradeTables([], [], []);
    }

    private static List<TotalUpgrade> Levels(JsonNode section, string kind)
    {
        var levels = section[kind]?.AsArray() ?? throw new JsonException($"no \"{kind}\" levels");
        return levels.Select(level => new TotalUpgrade(
            Member(level, "name").GetValue<string>(),
            Member(level, "percentage").GetValue<int>(),
            Member(level, "bonus").GetValue<int>(),
            Member(level, "cost").GetValue<int>())).ToList();
    }

    private static JsonNode Member(JsonNode? level, string name) =>
        level?[name] ?? throw new JsonException($"a level without \"{name}\"");
}
