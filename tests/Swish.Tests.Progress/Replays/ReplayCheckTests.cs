using System.Numerics;
using Swish.Game;
using Swish.Game.Replays;
using Swish.Tests.Storage;

namespace Swish.Tests.Replays;

// A server checks a replay running only what decides the game: no sound made, no spectrum read. A game of each mode,
// recorded headless with everything running, must play to the same end that way, to the state hash, and so must a
// game edited to end otherwise.
public sealed class ReplayCheckTests
{
    [Theory]
    [InlineData("timeattack")]
    [InlineData("suddendeath")]
    [InlineData("challenges")]
    public void AReplayCheckedForItsOutcomeAloneEndsAsWithEverythingRunning(string mode)
    {
        using var folder = new TempFolder();
        Assert.Equal(0, HeadlessRun.Run(new CommandLine { Headless = true, Autoplay = true, Games = 1, PlayMode = mode, Seed = 4, DataDirectory = folder.Path }));
        var file = Directory.GetFiles(Path.Combine(folder.Path, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single();
        var replay = ReplayReader.Read(File.ReadAllBytes(file)).Replay!;

        foreach (var game in new[] { replay, WithAThrowMoved(replay) })
        {
            var everything = ReplayPlayback.Check(game, outcomeOnly: false);
            var outcome = ReplayPlayback.Check(game, outcomeOnly: true);
            Assert.Equal((everything.Kind, everything.Line, everything.Played), (outcome.Kind, outcome.Line, outcome.Played));
        }

        Assert.Equal(ReplayVerdictKind.Reproduces, ReplayPlayback.Check(replay).Kind);
        Assert.Equal(ReplayVerdictKind.DoesNotReproduce, ReplayPlayback.Check(WithAThrowMoved(replay)).Kind);
    }

    // Another build with the same tuning may play the same frames alike, or not: it is played, and when it comes out
    // otherwise the line says whose build it was, so a player does not take an old replay for a tampered one.
    [Fact]
    public void AReplayOfAnotherBuildPlaysAndNamesBothBuildsWhenItComesOutOtherwise()
    {
        using var folder = new TempFolder();
        Assert.Equal(0, HeadlessRun.Run(new CommandLine { Headless = true, Autoplay = true, Games = 1, PlayMode = "suddendeath", Seed = 4, DataDirectory = folder.Path }));
        var file = Directory.GetFiles(Path.Combine(folder.Path, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single();
        var replay = ReplayReader.Read(File.ReadAllBytes(file)).Replay!;
        var old = replay with { Header = replay.Header with { Build = "0.9.0+old" } };

        Assert.Equal(ReplayVerdictKind.Reproduces, ReplayPlayback.Check(old).Kind);
        var otherwise = ReplayPlayback.Check(WithAThrowMoved(old));
        Assert.Equal(ReplayVerdictKind.DoesNotReproduce, otherwise.Kind);
        Assert.EndsWith($" (recorded by build \"0.9.0+old\"; this is build \"{GameVersion.Build}\")", otherwise.Line, StringComparison.Ordinal);
        Assert.DoesNotContain("recorded by build", ReplayPlayback.Check(WithAThrowMoved(replay)).Line, StringComparison.Ordinal);
    }

    // The first throw after the count-down, swiped a little to the side: another game.
    private static Replay WithAThrowMoved(Replay replay)
    {
        var frames = replay.Frames.ToArray();
        var pressed = Array.FindIndex(frames, 200, f => f.Pressed);
        for (var i = pressed; i < frames.Length && frames[i].Pressed; i++)
        {
            frames[i] = frames[i] with { Pointer = frames[i].Pointer + new Vector2(40f, 0f) };
        }

        return replay with { Frames = frames };
    }
}
