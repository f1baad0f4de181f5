using Swish.Game.Replays;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Tests.Menus;
using Swish.Tests.Replays;

namespace Swish.Tests.Fuzz;

// Seeded, bounded fuzzing of the replay reader and of playback: mutants of a good replay, most of them sealed again
// so that they reach past the check sum into the records. None may throw, none may stand for more play than a game
// can have, and none the reader takes may play on past its own frames.
public sealed class ReplayFuzzTests
{
    // Each played mutant is a whole game on an engine of its own: enough to reach the records' odd corners, few enough for the suite.
    private const int PlayedMutants = 200;

    [Fact]
    public void NoMutantOfAGoodReplayEscapesTheReader()
    {
        var good = ReplayWriter.Write(ReplaySamples.Game(ReplaySamples.PlayerGame()));
        Assert.NotNull(ReplayReader.Read(good).Replay);
        var random = new Random(21);
        for (var i = 0; i < LoaderFuzzTests.MutantsPerLoader; i++)
        {
            var mutant = Mutant(good, random);
            ReplayLoad read;
            try
            {
                read = ReplayReader.Read(mutant);
            }
            catch (Exception e)
            {
                Assert.Fail($"mutant {i} threw {e.GetType().Name}: {e.Message}\n{Convert.ToHexString(mutant)}");
                return;
            }

            Assert.True(read.Replay is not null ^ read.Problem is not null, $"mutant {i}: a replay and a problem both, or neither");
            if (read.Replay is { } replay)
            {
                Assert.InRange(replay.Frames.Count, 0, ReplayFormat.MaxFrames);
                Assert.InRange(replay.Seconds, 0, ReplayFormat.MaxSeconds);
                Assert.All(replay.Events, e => Assert.InRange(e.Frame, 0, replay.Frames.Count - 1));
            }
        }
    }

    [Fact]
    public void NoMutantOfARealGameEscapesPlaybackOrPlaysPastItsFrames()
    {
        var good = ShortSuddenDeathGame();
        Assert.Equal(ReplayVerdictKind.Reproduces, ReplayPlayback.Check(good).Kind);

        // Mutants the reader takes, as many as are played: most mutants are refused before their records are reached.
        var random = new Random(23);
        var taken = new List<(int Index, byte[] Bytes, Replay Replay)>();
        for (var i = 0; taken.Count < PlayedMutants && i < PlayedMutants * 50; i++)
        {
            var mutant = Mutant(good, random);
            if (ReplayReader.Read(mutant).Replay is { } replay)
            {
                taken.Add((i, mutant, replay));
            }
        }

        Assert.Equal(PlayedMutants, taken.Count);
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(taken, mutant =>
        {
            try
            {
                Play(mutant.Replay, mutant.Index, failures);
            }
            catch (Exception e)
            {
                failures.Add($"mutant {mutant.Index} threw {e.GetType().Name}: {e.Message}\n{Convert.ToHexString(mutant.Bytes)}");
            }
        });

        Assert.Empty(failures);
    }

    // Plays as the check does, counting the frames fed: the playback ends by its replay's last frame at the latest.
    private static void Play(Replay replay, int index, System.Collections.Concurrent.ConcurrentBag<string> failures)
    {
        using var host = new HeadlessHost(new EngineOptions { Seed = replay.Header.Seed, LogToStandardError = false }, replay.Header.Width, replay.Header.Height);
        var engine = host.Engine;
        var fed = 0;
        var playback = ReplayPlayback.Start(engine, replay, seconds => engine.RunFrame(seconds));
        if (playback.Refusal() is not null)
        {
            return;
        }

        while (!playback.Done && fed <= replay.Frames.Count)
        {
            var seconds = playback.Feed();
            engine.RunFrame(seconds);
            engine.Audio.Advance(seconds);
            fed++;
        }

        var verdict = playback.Verdict();
        if (!playback.Done || fed > replay.Frames.Count || verdict.Line.Length == 0)
        {
            failures.Add($"mutant {index} played {fed} frames of {replay.Frames.Count}, done {playback.Done}: {verdict.Line}");
        }
    }

    // A real game, short so that hundreds of its mutants play quickly: Sudden Death lost on long swipes that bounce
    // out and land on the court, the continue offer declined.
    private static byte[] ShortSuddenDeathGame()
    {
        using var menu = MenuGame.StartPlaying(GameMode.SuddenDeath, seed: 3);
        Assert.True(menu.ThrowUntil(() => menu.Shown is GetMoreTimeGUIItemsManager, 60f, lengthOfScreen: 0.6f), "five long swipes never lost the game");
        menu.Click("SkipBG");
        menu.WaitFor<GameOverScreenGUIItemsManager>();
        return menu.Engine.Managers.Get<ReplayRecorder>()!.Finished!.Value.File;
    }

    private static byte[] Mutant(byte[] good, Random random)
    {
        var bytes = good.ToList();
        for (var steps = 1 + random.Next(3); steps > 0 && bytes.Count > 0; steps--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveAt(at);
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Repeat((byte)0xFF, 1 + random.Next(12)));
                    break;
                case 4:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                default:
                    bytes[at] = (byte)(random.Next(2) == 0 ? 0x7F : 0x90);
                    break;
            }
        }

        var mutant = bytes.ToArray();

        // Nine in ten carry a fresh seal, as a hand-edited file would.
        if (mutant.Length >= 4 && random.Next(10) != 0)
        {
            ReplayWriter.Reseal(mutant);
        }

        return mutant;
    }
}
