using System.Numerics;
using Swish.Game.Replays;
using Swish.Tests.Desktop;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Replays;

// Games recorded in the window (real frames, the bot at the controls) and headless, in every mode, played back
// headless in another process: the same result and the same state, frame for frame. A replay edited on purpose
// plays to another end; a damaged one is refused.
// One real window at a time with the other real-window tests: windows drawn in software slow each other down.
[Collection(nameof(RealWindow))]
public sealed class ReplayDeterminismTests(ITestOutputHelper output)
{
    // "--play" names each mode as the command line takes it; the daily challenge is a Time Attack game of the day's seed.
    private static readonly string[] Modes = ["timeattack", "suddendeath", "challenges", "daily"];

    // The window plays in real time, every mode side by side on displays of their own, the longest (a bot's Time
    // Attack game with its continue, about a minute and a half) setting the pace. A bot's Challenges run lasts many
    // stages, so the window's resumes from a saved check point whose one stage of 20 s is out of reach.
    private static readonly (string Key, int Value)[] CheckPoint =
        [("TargetScore", 5000), ("ChallengeScore", 0), ("ScoreCounter", 25), ("TimeCounter", 5), ("ChallengeTime", 20), ("CheckIndex", 4), ("CheckValue", 8)];

    [Fact]
    public async Task GamesRecordedInTheWindowAndHeadlessPlayBackAlikeInAnotherProcess()
    {
        if (!File.Exists(VirtualDisplay.Server))
        {
            output.WriteLine("Not run: no Xvfb for a virtual display");
            return;
        }

        var held = new List<IDisposable>();
        try
        {
            await PlayAndCheck(held);
        }
        finally
        {
            held.ForEach(h => h.Dispose());
        }
    }

    private static async Task PlayAndCheck(List<IDisposable> held)
    {
        T Held<T>(T thing)
            where T : IDisposable
        {
            held.Add(thing);
            return thing;
        }

        var recordings = new List<Task<(string Mode, string Folder)>>();
        foreach (var mode in Modes)
        {
            var window = Held(new TempFolder());
            if (mode == "challenges")
            {
                await AtCheckPoint(window.Path);
            }

            var display = Held(VirtualDisplay.Start("640x1024x24"));
            recordings.Add(Record(mode, window.Path, display.Name, "--autoplay", "--games", "1", "--play", mode, "--seed", "4"));
            var headless = Held(new TempFolder());
            recordings.Add(Record(mode, headless.Path, null, "--headless", "--autoplay", "--games", "1", "--play", mode, "--seed", "4"));
        }

        var recorded = await Task.WhenAll(recordings);
        var files = recorded.Select(r => (r.Mode, File: Directory.GetFiles(Path.Combine(r.Folder, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single())).ToList();
        var checks = await Task.WhenAll(files.Select(f => Swish("--replay", f.File, "--headless")));
        for (var i = 0; i < files.Count; i++)
        {
            var (code, line) = checks[i];
            Assert.True(code == 0, $"{files[i].File}: exit {code}, {line}");
            Assert.StartsWith($"Replay over: {files[i].Mode} score ", line, StringComparison.Ordinal);
        }

        var good = File.ReadAllBytes(files[0].File);
        var edited = Held(new TempFolder());
        var (framesCode, framesLine) = await Swish("--replay", Written(edited.File("frames" + ReplayFormat.Extension), WithOneFrameMoved(good)), "--headless");
        Assert.True(framesCode == 3, $"exit {framesCode}, {framesLine}");
        Assert.StartsWith("Replay does not reproduce: ", framesLine, StringComparison.Ordinal);

        var header = good.ToArray();
        header[8] ^= 0x20;
        var (headerCode, headerLine) = await Swish("--replay", Written(edited.File("header" + ReplayFormat.Extension), header), "--headless");
        Assert.True(headerCode == 2, $"exit {headerCode}, {headerLine}");
        Assert.StartsWith("Replay refused: ", headerLine, StringComparison.Ordinal);
    }

    // The pointer of the first pressed frame of a throw, a few pixels to the side: a different swipe.
    private static byte[] WithOneFrameMoved(byte[] file)
    {
        var replay = ReplayReader.Read(file).Replay!;
        var frames = replay.Frames.ToArray();
        var pressed = Array.FindIndex(frames, 200, f => f.Pressed);
        for (var i = pressed; i < frames.Length && frames[i].Pressed; i++)
        {
            frames[i] = frames[i] with { Pointer = frames[i].Pointer + new Vector2(40f, 0f) };
        }

        return ReplayWriter.Write(replay with { Frames = frames });
    }

    // A store that has been started once, its Challenges run saved at a check point that the bot pays to go on from.
    private static async Task AtCheckPoint(string folder)
    {
        var (code, line) = await Swish("--data-dir", folder, "--headless", "--seconds", "0.1");
        Assert.True(code == 0, $"first start: exit {code}, {line}");
        RealWindow.WithStore(folder, store =>
        {
            foreach (var (key, value) in CheckPoint)
            {
                store.SetInt(key, value);
            }
        });
    }

    private static string Written(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static async Task<(string Mode, string Folder)> Record(string mode, string folder, string? display, params string[] arguments)
    {
        var (code, line) = await Swish(["--data-dir", folder, .. arguments], display);
        Assert.True(code == 0, $"{mode} in {(display is null ? "headless" : "the window")}: exit {code}, {line}");
        return (mode, folder);
    }

    private static Task<(int Code, string Line)> Swish(params string[] arguments) => SwishProcess.Run(arguments);

    private static Task<(int Code, string Line)> Swish(string[] arguments, string? display) =>
        SwishProcess.Run(arguments, display is null ? null : new Dictionary<string, string> { ["DISPLAY"] = display });
}
