using System.Globalization;
using System.Text.RegularExpressions;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Replays;

/// <summary>The replays kept in the data folder's "replays": the best game of each mode and the last 20 games.</summary>
/// <remarks>
/// A file's name says when it was played, its mode and its score, so keeping and finding need no index that could
/// disagree with the files. Each is written to a temporary file first and renamed, so a kill never leaves half a
/// replay; files of other names (a replay saved here by hand) are left alone.
/// </remarks>
public sealed partial class ReplayLibrary(string folder, Log log)
{
    /// <summary>How many of the latest games are kept, besides each mode's best.</summary>
    public const int KeptLatest = 20;

    /// <summary>The folder's name in the data folder.</summary>
    public const string FolderName = "replays";

    /// <summary>The mode names used in file names, by mode number; "daily" for the daily challenge.</summary>
    public static IReadOnlyList<string> ModeNames { get; } = ["", "timeattack", "suddendeath", "challenges"];

    /// <summary>The folder the replays are kept in.</summary>
    public string Folder { get; } = folder;

    /// <summary>The library in the data folder <paramref name="dataDirectory"/>.</summary>
    public static ReplayLibrary In(string dataDirectory, Log log) => new(Path.Combine(dataDirectory, FolderName), log);

    /// <summary>The mode's name in file names: "daily" for a daily challenge, else the mode's.</summary>
    public static string ModeName(ReplayHeader header)
    {
        ArgumentNullException.ThrowIfNull(header);
        return header.DailyDay is null ? ModeNames[header.Mode] : "daily";
    }

    /// <summary>Keeps <paramref name="file"/>, a game played at <paramref name="playedAt"/>; returns its path, or null when it could not be written.</summary>
    public string? Save(byte[] file, ReplayHeader header, ReplayResult result, DateTime playedAt)
    {
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(result);
        string name, path;

        // Two games a millisecond apart (headless runs) each get a file: the later one's stamp moves on.
        do
        {
            name = string.Create(CultureInfo.InvariantCulture, $"{playedAt:yyyyMMdd-HHmmss-fff}-{ModeName(header)}-{result.Score}{ReplayFormat.Extension}");
            path = Path.Combine(Folder, name);
            playedAt = playedAt.AddMilliseconds(1);
        }
        while (File.Exists(path));
        try
        {
            Directory.CreateDirectory(Folder);
            ReplayFiles.Write(path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot keep the replay {name}: {e.Message}");
            return null;
        }

        Prune();
        return path;
    }

    /// <summary>The kept game with the highest score in mode <paramref name="mode"/> (a name of <see cref="ModeNames"/> or "daily"), or null.</summary>
    public string? Best(string mode) =>
        Kept().Where(k => k.Mode == mode).OrderByDescending(k => k.Score).ThenBy(k => k.Stamp, StringComparer.Ordinal).Select(k => k.Path).FirstOrDefault();

    /// <summary>The kept games, the latest first.</summary>
    public IReadOnlyList<string> Latest() => [.. Kept().Select(k => k.Path)];

    private void Prune()
    {
        var kept = Kept();
        var keep = new HashSet<string>(kept.Take(KeptLatest).Select(k => k.Path), StringComparer.Ordinal);
        foreach (var best in kept.GroupBy(k => k.Mode).Select(g => g.OrderByDescending(k => k.Score).ThenBy(k => k.Stamp, StringComparer.Ordinal).First()))
        {
            keep.Add(best.Path);
        }

        foreach (var old in kept.Where(k => !keep.Contains(k.Path)))
        {
            TryDelete(old.Path);
        }
    }

    // The latest first; the stamp sorts as the time it was written.
    private List<(string Path, string Stamp, string Mode, long Score)> Kept()
    {
        string[] files;
        try
        {
            files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*" + ReplayFormat.Extension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot list the replays in {Folder}: {e.Message}");
            files = [];
        }

        var kept = new List<(string, string, string, long)>();
        foreach (var file in files)
        {
            var match = KeptName().Match(Path.GetFileName(file));
            if (match.Success && long.TryParse(match.Groups[3].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var score))
            {
                kept.Add((file, match.Groups[1].Value, match.Groups[2].Value, score));
            }
        }

        return [.. kept.OrderByDescending(k => k.Item2, StringComparer.Ordinal)];
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot remove the old replay {Path.GetFileName(path)}: {e.Message}");
        }
    }

    [GeneratedRegex(@"^(\d{8}-\d{6}-\d{3})-(timeattack|suddendeath|challenges|daily)-(\d{1,10})\.swishreplay$", RegexOptions.CultureInvariant)]
    private static partial Regex KeptName();
}
