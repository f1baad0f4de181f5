using System.Globalization;
using Swish.Game;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Tests.Storage;

namespace Swish.Tests.Fuzz;

// A tuning file with damaged values must still give a game worth playing: the damaged values fall back to ones the
// game plays well with. The bot plays a short game on each of a few seeded mutants that damaged a throw factor.
public sealed class TuningPlayTests
{
    private const int GamesPlayed = 3;

    private const float PlaySeconds = 20f;

    private static readonly string Shipped = AssetsWith.ShippedText("tuning.json");

    [Fact]
    public void ABotGameOnATuningFileWithDamagedThrowValuesStillScores()
    {
        var shipped = PlayTuning.Parse(Shipped, new Log { ToStandardError = false });
        var built = new PlayTuning();
        var played = new List<string>();
        foreach (var text in JsonMutator.Mutants(Shipped, JsonMutator.SeedOf("tuning"), LoaderFuzzTests.MutantsPerLoader))
        {
            using var log = new Log { ToStandardError = false };
            var tuning = PlayTuning.Parse(text, log);

            // Only mutants whose throw factors were damaged, and not merely changed to another value that is allowed.
            var damaged = log.Lines.Any(l => l.StartsWith("Tuning throw.", StringComparison.Ordinal) || l.StartsWith("Tuning file config/tuning.json: $.throw", StringComparison.Ordinal));
            if (!damaged || !Fallen(tuning, shipped, built))
            {
                continue;
            }

            var score = BotScore(text);
            Assert.True(score is >= 20 and <= 1000, $"the bot scored {score} in {PlaySeconds} s on mutant\n{JsonMutator.Shown(text)}");
            played.Add(text);
            if (played.Count == GamesPlayed)
            {
                break;
            }
        }

        Assert.Equal(GamesPlayed, played.Count);
    }

    // Every value that steers the ball is either the shipped one or the one built in.
    private static bool Fallen(PlayTuning tuning, PlayTuning shipped, PlayTuning built)
    {
        float[] Steering(PlayTuning t) => [t.Throw.NormalThrowSpeed1, t.Throw.NormalThrowSpeed2, t.Throw.NormalThrowSpeed3, t.Throw.TimeThrowSpeed1, t.Throw.TimeThrowSpeed2, t.BallBounciness, t.BallStaticFriction, t.BallDynamicFriction];
        var (mine, good, fallback) = (Steering(tuning), Steering(shipped), Steering(built));
        return mine.Select((v, i) => v == good[i] || v == fallback[i]).All(ok => ok);
    }

    private static int BotScore(string tuning)
    {
        using var assets = new AssetsWith("tuning.json", tuning);
        using var data = new TempFolder();
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = assets.Path, DataDirectory = data.Path, LogToStandardError = false, Seed = 1 });
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--play", "timeattack", "--autoplay", "--seed", 1.ToString(CultureInfo.InvariantCulture)]));
        Assert.True(host.StepUntil(() => host.Engine.Log.Contains("Playing "), 15f), "play never started");
        host.StepSeconds(PlaySeconds);
        return MainGameManager.instance!.TimeAttackScore;
    }
}
