using Swish.Platform;
using Swish.Platform.Diagnostics;

namespace Swish.Game.Replays;

/// <summary>Where a saved replay can go: the usual places of this machine and, from any folder, its subfolders and its parent.</summary>
/// <remarks>
/// Folder names come from the file system only and a file keeps the game's own name, so nothing a player or a file
/// could type becomes a path. A host that starts no helper programs (headless, tests) offers only the data folder's
/// "Swish replays" and the folder last chosen: it never reaches into the user's own folders.
/// </remarks>
public static class ReplayFolders
{
    /// <summary>The store's key of the folder last saved to.</summary>
    public const string LastFolderKey = "ReplaySaveFolder";

    /// <summary>The folder that saved replays go to unless the player chooses another: "Swish replays" in the documents folder.</summary>
    public static string Default(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var documents = engine.Options.StartsHelperPrograms ? Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify) : "";
        return Path.Combine(documents.Length > 0 ? documents : engine.Options.ResolvedDataDirectory, ReplayActions.SavedFolderName);
    }

    /// <summary>The places offered, always five and in this order: the default, the desktop, downloads, home and the folder last chosen.</summary>
    public static IReadOnlyList<ReplayPlace> Places(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var own = engine.Options.StartsHelperPrograms;
        var home = own ? Existing(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)) : null;
        return
        [
            new("Folder_Replays", Default(engine)),
            new("Folder_Desktop", own ? Existing(Environment.GetFolderPath(Environment.SpecialFolder.Desktop)) : null),
            new("Folder_Downloads", home is null ? null : Existing(Path.Combine(home, "Downloads"))),
            new("Folder_Home", home),
            new("Folder_Last", Last(engine)),
        ];
    }

    /// <summary>The folder last saved to, when the store names one that is still there.</summary>
    /// <remarks>The store is the player's own file, but a hand may have edited it: only a full path of a folder counts.</remarks>
    public static string? Last(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var stored = engine.Store.GetString(LastFolderKey);
        return stored.Length > 0 && Path.IsPathFullyQualified(stored) ? Existing(Path.GetFullPath(stored)) : null;
    }

    /// <summary>The names of <paramref name="folder"/>'s subfolders that a player would look in, in name order; none when it cannot be read.</summary>
    public static IReadOnlyList<string> Subfolders(string folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        try
        {
            return Directory.Exists(folder)
                ? [.. new DirectoryInfo(folder).EnumerateDirectories()
                    .Where(d => !d.Name.StartsWith('.') && !d.Attributes.HasFlag(FileAttributes.Hidden))
                    .Select(d => d.Name)
                    .Order(StringComparer.OrdinalIgnoreCase)]
                : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            log.Write($"Cannot list the folders in {folder}: {e.Message}");
            return [];
        }
    }

    /// <summary>The folder <paramref name="folder"/> is in, or null at the top of its disk.</summary>
    public static string? Parent(string folder) => Directory.GetParent(Path.TrimEndingDirectorySeparator(folder))?.FullName;

    private static string? Existing(string folder) => folder.Length > 0 && Directory.Exists(folder) ? folder : null;
}
