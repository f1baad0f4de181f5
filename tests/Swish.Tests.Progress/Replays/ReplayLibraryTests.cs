/*
 * Saves games with chosen scores and times and checks which of them the replay library still holds
 * afterwards. The paths returned by Save are compared with what Best and Latest give, and the
 * folder itself is read for files the library does not list.
 */
using Swish.Game.Replays;
using Swish.Platform.Diagnostics;
using Swish.Tests.Storage;

namespace Swish.Tests.Replays;

public sealed class ReplayLibraryTests
{
    private static readonly DateTime Start = new(2027, 1, 2, 10, 0, 0, DateTimeKind.Local);

    [Fact]
    public void TheBestGameOfEachModeAndTheLastTwentyAreKeptAndNothingHalfWritten()
    {
        using var folder = new TempFolder();
        using var log = new Log { ToStandardError = false };
        var library = ReplayLibrary.In(folder.Path, log);
        Directory.CreateDirectory(library.Folder);
        File.WriteAllText(Path.Combine(library.Folder, "keep-me" + ReplayFormat.Extension), "a replay saved here by hand");

        // The best Time Attack game comes first; thirty Sudden Death games follow, their best the fifth.
        var best = Save(library, 1, 900, 0);
        // Item 5, at index 4, scores 800 and lies outside the last twenty (11 to 30), so only its
        // score can keep it.
        var saved = Enumerable.Range(1, 30).Select(i => Save(library, 2, i == 5 ? 800 : i, i)).ToList();

        var kept = Directory.GetFiles(library.Folder).Select(Path.GetFileName).ToHashSet();
        // Twenty latest games and two older bests make 22; the file put there by hand stays on
        // disk but is not counted.
        Assert.Equal(22, library.Latest().Count);
        Assert.Equal(best, library.Best("timeattack"));
        Assert.Equal(saved[4], library.Best("suddendeath"));
        // Latest gives the newest first, so it is reversed to match the order of saving.
        Assert.Equal(saved[^20..], library.Latest().Where(p => p != best && p != saved[4]).Reverse());
        Assert.Contains("keep-me" + ReplayFormat.Extension, kept);
        Assert.DoesNotContain(kept, name => name!.EndsWith(".tmp", StringComparison.Ordinal));
        Assert.Null(library.Best("challenges"));
    }

    [Fact]
    public void TwoGamesInOneMillisecondAreBothKept()
    {
        using var folder = new TempFolder();
        using var log = new Log { ToStandardError = false };
        var library = ReplayLibrary.In(folder.Path, log);

        // Mode, score and time are all equal, so a file name made from these alone would clash.
        var first = Save(library, 1, 10, 0);
        var second = Save(library, 1, 10, 0);

        Assert.NotEqual(first, second);
        Assert.Equal(2, library.Latest().Count);
    }

    private static string Save(ReplayLibrary library, int mode, int score, int minutes)
    {
        // Best finds mode 1 as "timeattack" and mode 2 as "suddendeath". The sample header is of
        // mode 3, so its ladders are cleared here.
        var header = ReplaySamples.Header with { Mode = mode, Ladder = null, StoredLadder = null };
        var result = new ReplayResult(score, 1, 0, 7);
        var file = ReplayWriter.Write(header, new ReplayFrameEncoder(), [], result);
        return library.Save(file, header, result, Start.AddMinutes(minutes))!;
    }
}
