using System.Globalization;
using System.Text;
using Swish.Game;
using Swish.Game.Court;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.App;

/// <summary>A seeded run of the real game with the bot playing, written down as text; also runnable as a child process.</summary>
internal static class SeededRun
{
    public const string Verb = "seeded-run";

    private const int Samples = 40;

    private const float SampleSeconds = 0.5f;

    /// <summary>Boots the program's way and writes down, every half second for 20 s, the score and where every ball is.</summary>
    public static string Fingerprint(string mode, int seed)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--play", mode, "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture)]));
        var trace = new StringBuilder();
        for (var sample = 0; sample < Samples; sample++)
        {
            host.StepSeconds(SampleSeconds);
            var game = MainGameManager.instance;
            trace.Append(CultureInfo.InvariantCulture, $"{host.Engine.Time.FrameCount}: score {game?.TimeAttackScore}/{game?.SuddenDeathScore}, baskets {game?.BasketSinked}, throws {host.Engine.FindComponent<AutoPlayer>()?.Throws}");
            foreach (var ball in game?.GeneratedBalls ?? [])
            {
                var p = ball.Transform.Position;
                trace.Append(CultureInfo.InvariantCulture, $" ({p.X:R} {p.Y:R} {p.Z:R})");
            }

            trace.AppendLine();
        }

        return trace.ToString();
    }

    public static int Run(string mode, string seed)
    {
        Console.Out.Write(Fingerprint(mode, int.Parse(seed, CultureInfo.InvariantCulture)));
        return 0;
    }

    /// <summary>The fingerprint taken in a fresh process, which has its own hash seeds, thread timing and first-use costs.</summary>
    public static string InChild(string mode, int seed)
    {
        using var child = TestChild.Start(Verb, mode, seed.ToString(CultureInfo.InvariantCulture));
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            child.Kill();
            throw new TimeoutException("The seeded child run did not finish in two minutes");
        }

        Assert.True(child.ExitCode == 0, $"The seeded child run failed: {errors.GetAwaiter().GetResult()}");
        return output.GetAwaiter().GetResult();
    }
}
