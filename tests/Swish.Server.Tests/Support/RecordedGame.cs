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

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
