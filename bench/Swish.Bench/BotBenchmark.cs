using System.Globalization;
using Swish.Game.Court;
using Swish.Game.Scene;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>The bot's Time Attack games with its default spread: how often it reaches a combo of 3 (so the basket slides), and how it scores on a standing and a sliding basket, without and with leading the basket.</summary>
internal static class BotBenchmark
{
    private const int Games = 16;

    // From the start of play to just before the clock runs out.
    private const float PlaySeconds = 59.5f;

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Bot, {Games} Time Attack games each: combo of 3 reached, and baskets per throw on a standing and on a sliding basket"));
        Console.WriteLine("aim                      combo 3   best combo (mean)   standing: baskets/throws   sliding: baskets/throws");
        foreach (var lead in (bool[])[false, true])
        {
            var probes = Enumerable.Range(1, Games).Select(seed => Play(seed, lead)).ToList();
            var reached = probes.Count(p => p.BestCombo >= 3);
            var standing = Share(probes.Sum(p => p.Baskets[0]), probes.Sum(p => p.Throws[0]));
            var sliding = Share(probes.Sum(p => p.Baskets[1]), probes.Sum(p => p.Throws[1]));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(lead ? "leads the sliding basket" : "at the basket as it is"),-24} {reached,3} of {Games}   {probes.Average(p => p.BestCombo),10:F1}          {standing,26}   {sliding,24}"));
        }
    }

    private static string Share(int baskets, int throws) =>
        string.Create(CultureInfo.InvariantCulture, $"{(throws == 0 ? 0f : 100f * baskets / throws):F0} % ({baskets}/{throws})");

    private static BotProbe Play(int seed, bool lead)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        var court = CourtScene.Build(host.Engine);
        PlayScene.Build(host.Engine, court, PlayTuning.Parse(host.Engine.Resources.LoadText(PlayTuning.ResourceName), host.Engine.Log));
        host.Engine.CreateObject("SessionLoop").AddComponent<SessionLoop>();
        host.Engine.CreateObject("AutoPlayer").AddComponent<AutoPlayer>().LeadMovingBasket = lead;
        var probe = host.Engine.CreateObject("BotProbe").AddComponent<BotProbe>();
        host.StepSeconds(SessionLoop.StartDelay + PlaySeconds);
        return probe;
    }
}
