using Swish.Game.Replays;
using Swish.Tests.Replays;

namespace Swish.Tests.Fuzz;

// Seeded, bounded fuzzing of the replay reader: mutants of a good replay, most of them sealed again so that they
// reach past the check sum into the records. None may throw, and none may stand for more play than a game can have.
public sealed class ReplayFuzzTests
{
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
