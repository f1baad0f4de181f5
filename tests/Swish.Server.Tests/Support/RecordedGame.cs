using Swish.Game;
using Swish.Game.Replays;

namespace Swish.Server.Tests.Support;

/// <summary>One real game, played headless by the game's bot and recorded as the game records every game, made once for the tests that need it.</summary>
public sealed class RecordedGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("swish-server-recorded-").FullName;

    public RecordedGame()
    {
        var exit = HeadlessRun.Run(new CommandLine { Headless = true, Autoplay = true, Games = 1, PlayMode = "suddendeath", Seed = 4, DataDirectory = folder });
        Assert.Equal(0, exit);
        File = System.IO.File.ReadAllBytes(Directory.GetFiles(Path.Combine(folder, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single());
        Replay = ReplayReader.Read(File).Replay!;
    }

    /// <summary>The replay file as the game wrote it.</summary>
    public byte[] File { get; }

    /// <summary>The replay as read.</summary>
    public Replay Replay { get; }

    /// <summary>
    /// The file with one frame flipped, the button let go in the middle of the first throw's swipe, and sealed again:
    /// a file that reads, and a game that no longer comes out so.
    /// </summary>
    public byte[] WithOneFrameFlipped()
    {
        var frames = Replay.Frames.ToList();
        var press = frames.FindIndex(f => f.Pressed);
        var middle = press + ((frames.FindIndex(press, f => !f.Pressed) - press) / 2);
        frames[middle] = frames[middle] with { Pressed = false };
        return ReplayWriter.Write(Replay with { Frames = frames });
    }

    /// <summary>
    /// The file with some of the header's flag bits flipped (4: music on) and sealed again, byte for byte as the game
    /// wrote it otherwise (under another build name, given one): another file of the same game.
    /// </summary>
    public byte[] WithFlagsFlipped(byte bits, string? build = null)
    {
        // Magic, version, the build's length and name, the two hashes, the seed and the mode come before the flags.
        var flags = 4 + 2 + 1 + System.Text.Encoding.UTF8.GetByteCount(build ?? Replay.Header.Build) + 8 + 8 + 4 + 1;
        var file = build is null ? File.ToArray() : WithBuild(build);
        file[flags] ^= bits;
        ReplayWriter.Reseal(file);
        return file;
    }

    /// <summary>The file with another build name in its header, and sealed again.</summary>
    public byte[] WithBuild(string build) => ReplayWriter.Write(Replay with { Header = Replay.Header with { Build = build } });

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
