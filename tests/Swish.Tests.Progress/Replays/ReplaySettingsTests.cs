using Swish.Game;
using Swish.Game.Replays;
using Swish.Tests.Storage;

namespace Swish.Tests.Replays;

// Sound effects and music only change what is heard. A bounce sound picked at random from the game's own draws made a
// player with sounds off play another game from the same seed: another daily challenge, and a replay that no longer
// came out when its sound bit was flipped.
public sealed class ReplaySettingsTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void AGameComesOutAlikeWhateverTheSoundSettings(bool soundOn, bool musicOn)
    {
        using var folder = new TempFolder();
        Assert.Equal(0, HeadlessRun.Run(new CommandLine { Headless = true, Autoplay = true, Games = 1, PlayMode = "suddendeath", Seed = 4, DataDirectory = folder.Path }));
        var file = Directory.GetFiles(Path.Combine(folder.Path, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single();
        var recorded = ReplayReader.Read(File.ReadAllBytes(file)).Replay!;
        Assert.True(recorded.Header.SoundOn && recorded.Header.MusicOn, "the game was recorded with sound and music on");

        var quiet = recorded with { Header = recorded.Header with { SoundOn = soundOn, MusicOn = musicOn } };
        var verdict = ReplayPlayback.Check(ReplayWriter.Write(quiet));

        Assert.True(verdict.Kind == ReplayVerdictKind.Reproduces, verdict.Line);
    }
}
