using System.Globalization;
using Swish.Game;
using Swish.Game.Court;
using Swish.Game.Scene;
using Swish.Game.Scoring;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>The bot's seeded games, as it ships and with a person's spread: Time Attack (how often a combo of 3 comes, so the basket slides; score; baskets per throw) and tries at stage 1 of Challenges.</summary>
internal static class BotBenchmark
{
    // From the start of play to just before the clock runs out.
    private const float PlaySeconds = 59.5f;

    // Longer than a stage with its last balls still in the air.
    private const float StageSeconds = 90f;

    public static void Run(int games, bool humanOnly)
    {
        BotStyle[] styles = humanOnly ? [BotStyle.HumanLike] : [BotStyle.Default, BotStyle.Leading, BotStyle.HumanLike];
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Bot, {games} seeded Time Attack games and {games} tries at Challenges stage 1 per row"));
        Console.WriteLine("bot                         combo 3   best combo   score (mean)   clean/throws   standing: baskets/throws   sliding: baskets/throws   stage 1 cleared");
        foreach (var style in styles)
        {
            var probes = Enumerable.Range(1, games).Select(seed => PlayTimeAttack(seed, style)).ToList();
            var reached = probes.Count(p => p.BestCombo >= 3);
            var throws = probes.Sum(p => p.Throws[0] + p.Throws[1]);
            var standing = Share(probes.Sum(p => p.Baskets[0]), probes.Sum(p => p.Throws[0]));
            var sliding = Share(probes.Sum(p => p.Baskets[1]), probes.Sum(p => p.Throws[1]));
            var cleared = Enumerable.Range(1, games).Count(seed => ClearsStageOne(seed, style));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{style.Name,-26} {Percent(reached, games),8}   {probes.Average(p => p.BestCombo),10:F1}   {probes.Average(p => p.Score),12:F0}   {Percent(probes.Sum(p => p.Clean), throws),12}   {standing,24}   {sliding,23}   {Percent(cleared, games),15}"));
        }
    }

    private static string Percent(int part, int whole) =>
        string.Create(CultureInfo.InvariantCulture, $"{(whole == 0 ? 0f : 100f * part / whole):F0} %");

    private static string Share(int baskets, int throws) =>
        string.Create(CultureInfo.InvariantCulture, $"{Percent(baskets, throws)} ({baskets}/{throws})");

    private static BotProbe PlayTimeAttack(int seed, BotStyle style)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        var court = CourtScene.Build(host.Engine);
        PlayScene.Build(host.Engine, court, PlayTuning.Parse(host.Engine.Resources.LoadText(PlayTuning.ResourceName), host.Engine.Log));
        host.Engine.CreateObject("SessionLoop").AddComponent<SessionLoop>();
        style.Apply(host.Engine.CreateObject("AutoPlayer").AddComponent<AutoPlayer>(), seed);
        var probe = host.Engine.CreateObject("BotProbe").AddComponent<BotProbe>();
        host.StepSeconds(SessionLoop.StartDelay + PlaySeconds);
        return probe;
    }

    // The whole game from its menu, as a new player meets the ladder: cleared once the game moves on to stage 2.
    private static bool ClearsStageOne(int seed, BotStyle style)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--play", "challenges", "--seed", seed.ToString(CultureInfo.InvariantCulture)]));
        style.Apply(host.Engine.CreateObject("AutoPlayer").AddComponent<AutoPlayer>(), seed);
        host.StepUntil(
            () => ScoreManager.instance is { CheckPointIndex: > 0 } || Shown(host.Engine) is GetMoreTimeGUIItemsManager or GameOverScreenGUIItemsManager,
            StageSeconds);
        return ScoreManager.instance is { CheckPointIndex: > 0 };
    }

    private static GUIItemsManager? Shown(Engine engine) =>
        engine.Find("ScreenManager")?.GetComponent<ScreenManager>()?.mcurGUIItemsManager;
}
