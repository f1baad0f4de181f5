using Swish.Game.Localisation;
using Swish.Platform;
using Swish.Platform.Services;

namespace Swish.Game.Replays;

/// <summary>What the screens do with a kept replay: watch it in a window of its own, or save a copy for sharing.</summary>
public static class ReplayActions
{
    /// <summary>The folder in the documents folder that saved replays go to.</summary>
    public const string SavedFolderName = "Swish replays";

    /// <summary>Opens <paramref name="path"/> for watching, or says there is no replay.</summary>
    public static void Watch(Engine engine, string? path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (path is null || !File.Exists(path))
        {
            ScreenNotice.Show(engine, Localization.TrDrawn("NoReplay"));
            return;
        }

        ReplayWindow.Watch(engine, path);
    }

    /// <summary>Copies <paramref name="path"/> into the documents folder's "Swish replays" and says where.</summary>
    /// <remarks>A host that starts no helper programs (headless, tests) saves into its data folder instead, never into the user's documents.</remarks>
    public static string? Save(Engine engine, string? path)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (path is null || !File.Exists(path))
        {
            ScreenNotice.Show(engine, Localization.TrDrawn("NoReplay"));
            return null;
        }

        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        var root = engine.Options.StartsHelperPrograms && documents.Length > 0 ? documents : engine.Options.ResolvedDataDirectory;
        var folder = Path.Combine(root, SavedFolderName);
        var copy = Path.Combine(folder, Path.GetFileName(path));
        try
        {
            Directory.CreateDirectory(folder);
            File.Copy(path, copy + ".tmp", overwrite: true);
            File.Move(copy + ".tmp", copy, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"Cannot save the replay into {folder}: {e.Message}");
            ScreenNotice.Show(engine, Localization.TrDrawn("ReplayNotSaved"));
            return null;
        }

        engine.Log.Write($"Replay saved to {copy}");
        ScreenNotice.Show(engine, Localization.TrDrawn("ReplaySavedTo") + " " + folder, 4f);
        return copy;
    }
}
