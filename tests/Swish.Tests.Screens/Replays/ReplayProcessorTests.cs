using Swish.Game.Replays;
using Swish.Tests.Storage;

namespace Swish.Tests.Replays;

// A replay recorded on one processor is checked on another: on the server's, on a player's without AVX2 or FMA, on an
// arm64 Mac. Here the runtime is told to leave instruction sets out, down to none but plain scalar code, and a game of
// every mode and a daily challenge, recorded with all of them, must play back to the same result and final state hash.
public sealed class ReplayProcessorTests
{
    public static readonly TheoryData<string> Modes = new(["timeattack", "suddendeath", "challenges", "daily"]);

    // Without AVX2 the runtime leaves out the whole x86-64-v3 group, FMA with it; without hardware intrinsics it uses
    // no vector instruction at all, and Jitter takes its scalar paths.
    private static readonly (string Name, string Value)[] Restrictions = [("DOTNET_EnableAVX2", "0"), ("DOTNET_EnableHWIntrinsic", "0")];

    [Theory]
    [MemberData(nameof(Modes))]
    public async Task AGamePlaysBackAlikeWithFewerInstructionSets(string mode)
    {
        using var folder = new TempFolder();
        var (recordCode, recordLine) = await SwishProcess.Run(["--data-dir", folder.Path, "--headless", "--autoplay", "--games", "1", "--play", mode, "--seed", "6"]);
        Assert.True(recordCode == 0, $"recording {mode}: exit {recordCode}, {recordLine}");
        var file = Directory.GetFiles(Path.Combine(folder.Path, ReplayLibrary.FolderName), "*" + ReplayFormat.Extension).Single();

        var plays = await Task.WhenAll(Restrictions.Select(r => SwishProcess.Run(["--replay", file, "--headless"], new Dictionary<string, string> { [r.Name] = r.Value })));
        for (var i = 0; i < Restrictions.Length; i++)
        {
            var (code, line) = plays[i];
            Assert.True(code == 0, $"{mode} with {Restrictions[i].Name}={Restrictions[i].Value}: exit {code}, {line}");
            Assert.StartsWith($"Replay over: {mode} score ", line, StringComparison.Ordinal);
        }
    }
}
