/*
 * Tests drive the folder chooser from a finished arcade game and compare the saved copy with the
 * replay the recorder kept. Each test plays to the game over screen, prepares folders on the real
 * disk and only then calls Open, which waits until the chooser has settled. From there mouse
 * clicks or keys change the chooser's folder, and the checks read its rows, its status texts and
 * the files on disk. The last chosen folder lives in the store, so it carries over from one
 * opening of the chooser to the next.
 */
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Input;
using Swish.Platform.UI;
using Swish.Tests.Storage;
using Xunit.Abstractions;

namespace Swish.Tests.Menus;

// "Save replay" opens a folder chooser over the game over screen: the player walks the folders with the mouse or the
// keys, the copy lands where they chose and plays, and a folder that refuses it says why while nothing is lost.
public sealed class SaveReplayFolderTests(ITestOutputHelper output)
{
    [Fact]
    public void ThePlayerPicksASubfolderOnTheSecondPageWithTheMouseAndTheCopyThereIsTheGameAndPlays()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.SkipToGameOver();
        var kept = menu.Engine.Managers.Get<ReplayRecorder>()!.LastSaved!;
        var replays = Path.Combine(menu.Engine.Options.ResolvedDataDirectory, ReplayActions.SavedFolderName);
        // Six of these names fill exactly one page. ".hidden" and the text file written below must
        // not be listed, and the mix of "Zeta" and "alpha" shows that the order ignores case.
        foreach (var name in new[] { "Zeta", "alpha", "b1", "b2", "b3", "b4", ".hidden" })
        {
            Directory.CreateDirectory(Path.Combine(replays, name));
        }

        File.WriteAllBytes(Path.Combine(replays, "not a folder.txt"), [1]);
        var chooser = Open(menu);
        Assert.Equal(replays, chooser.Folder);
        Assert.Equal(["alpha", "b1", "b2", "b3", "b4", "Zeta"], RowTexts(menu));

        // The user's own folders are never offered by a host that starts no helper programs; no folder was chosen yet.
        Assert.Equal([true, false, false, false, false], Places.Select(p => menu.Engine.Find(p)!.GetComponent<UiButton>()!.Interactable));

        // Row numbers start at 0 on each page, so row 5 is the sixth entry, "Zeta".
        menu.Click(SaveReplayTemplate.RowPrefix + "5");
        Assert.Equal(Path.Combine(replays, "Zeta"), chooser.Folder);
        Assert.Equal(Localization.Tr("Folder_Empty"), menu.TextOf("EmptyText"));
        menu.Click(SaveReplayTemplate.UpButton);
        Assert.Equal(replays, chooser.Folder);
        // A seventh visible folder pushes "Zeta" to a second page: alpha, b1, b2, b3, b4 and c
        // fill the first. It is made behind the chooser's back, so the click on PlaceReplays is
        // needed to read the folder again.
        Directory.CreateDirectory(Path.Combine(replays, "c"));
        menu.Click("PlaceReplays");
        menu.Click(SaveReplayTemplate.NextPage);
        Assert.Equal(["Zeta"], RowTexts(menu));
        Assert.Equal("2 / 2", menu.TextOf("PageText"));
        // "Zeta" is alone on page two, so the same folder that was row 5 is now row 0.
        menu.Click(SaveReplayTemplate.RowPrefix + "0");
        menu.Click(SaveReplayTemplate.SaveHereButton);

        var copy = Path.Combine(replays, "Zeta", Path.GetFileName(kept));
        // The copy must match the kept replay byte for byte, and it must also parse and start,
        // which shows that it works from a folder other than its first one.
        Assert.Equal(File.ReadAllBytes(kept), File.ReadAllBytes(copy));
        Assert.NotNull(ReplayReader.ReadFile(copy).Replay);
        ReplayActions.Watch(menu.Engine, copy);
        Assert.Contains($"Watch replay {Path.GetFileName(copy)}", menu.Engine.Log.Lines);
        Assert.Equal(Localization.Tr("ReplaySavedTo"), menu.TextOf(SaveReplayTemplate.StatusText));
        // Only the last 20 characters are compared, so the test holds even when the start of a
        // long path is not shown in full.
        Assert.EndsWith(Path.Combine("Zeta", Path.GetFileName(kept))[^20..], menu.TextOf(SaveReplayTemplate.StatusDetail), StringComparison.Ordinal);

        // Saved, the folder is the last one chosen and the main button closes the chooser; the next time it opens there.
        Assert.True(menu.Engine.Find("PlaceLast")!.GetComponent<UiButton>()!.Interactable);
        menu.Click(SaveReplayTemplate.SaveHereButton);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<SaveReplayGUIItemsManager>() is null, 2f));
        chooser = Open(menu);
        Assert.Equal(Path.Combine(replays, "Zeta"), chooser.Folder);
        Assert.True(menu.Engine.Find("PlaceLast")!.GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void TheKeysPickAFolderGoUpSaveAndClose()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.SkipToGameOver();
        var kept = menu.Engine.Managers.Get<ReplayRecorder>()!.LastSaved!;
        var replays = Path.Combine(menu.Engine.Options.ResolvedDataDirectory, ReplayActions.SavedFolderName);
        Directory.CreateDirectory(Path.Combine(replays, "first", "inner"));
        Directory.CreateDirectory(Path.Combine(replays, "second"));
        var chooser = Open(menu);
        // Waits out the tap guard before the first key, so that the presses below are not made
        // within it.
        menu.Host.StepSeconds(GUIItemsManager.TapGuardSeconds);

        // Down picks the first row and Return enters it. "inner" exists so that "first" has a row
        // of its own, yet Left must go up to the parent whatever the folder holds.
        menu.Host.PressKey(KeyCode.DownArrow);
        menu.Host.PressKey(KeyCode.Return);
        Assert.Equal(Path.Combine(replays, "first"), chooser.Folder);
        menu.Host.PressKey(KeyCode.LeftArrow);
        Assert.Equal(replays, chooser.Folder);
        // One press of Up reaches "second", the last of the two rows, so the pick comes in from
        // the bottom of the list.
        menu.Host.PressKey(KeyCode.UpArrow);
        menu.Host.PressKey(KeyCode.Return);
        Assert.Equal(Path.Combine(replays, "second"), chooser.Folder);

        // With no row picked, Return saves here; then it closes the chooser.
        menu.Host.PressKey(KeyCode.Return);
        Assert.True(File.Exists(Path.Combine(replays, "second", Path.GetFileName(kept))));
        menu.Host.PressKey(KeyCode.Return);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<SaveReplayGUIItemsManager>() is null, 2f));
    }

    // A disk of its own that turns read-only or fills up, and a folder removed while it is shown.
    [Theory]
    [InlineData("read-only", "ReplayFolderReadOnly")]
    [InlineData("full", "ReplayFolderFull")]
    [InlineData("gone", "ReplayFolderGone")]
    public void AFolderThatRefusesTheCopySaysWhyKeepsTheChooserOpenAndLosesNothing(string refusal, string message)
    {
        // Where no small disk can be mounted, the test writes the reason to the output and
        // returns, which counts as a pass. The disk is declared before the menu, so the menu is
        // disposed first, while the disk is still mounted.
        using var disk = SmallDisk.TryMount(2, out var why);
        if (disk is null)
        {
            output.WriteLine($"Not run: {why}");
            return;
        }

        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.SkipToGameOver();
        var kept = menu.Engine.Managers.Get<ReplayRecorder>()!.LastSaved!;
        var before = File.ReadAllBytes(kept);
        var folder = Path.Combine(disk.Path, "shared");
        Directory.CreateDirectory(folder);
        // Storing the folder as the last one chosen makes the chooser open straight in it, with no
        // walk from the replays folder to the disk.
        menu.Engine.Store.SetString(ReplayFolders.LastFolderKey, folder);
        var chooser = Open(menu);
        Assert.Equal(folder, chooser.Folder);
        // The folder is spoiled only after the chooser shows it. Done earlier, the refusal would
        // meet the opening of the chooser and not the save.
        switch (refusal)
        {
            case "read-only":
                disk.MakeReadOnly();
                break;
            case "full":
                disk.Fill();
                break;
            default:
                Directory.Delete(folder);
                break;
        }

        menu.Click(SaveReplayTemplate.SaveHereButton);
        menu.Host.Step();

        Assert.Equal(Localization.Tr(message), menu.TextOf(SaveReplayTemplate.StatusText));
        Assert.Contains(menu.Engine.Log.Lines, l => l.StartsWith($"Cannot save the replay into {folder}: ", StringComparison.Ordinal));
        // No partly written file may stay behind, which matters most on the full disk. In the
        // "gone" case there is no folder to list, so an empty list stands in for it.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder) : []);
        Assert.Equal(before, File.ReadAllBytes(kept));
        // The same chooser instance must still be open with its button reading "SaveHere", not its
        // closing text, so the player can pick another folder and try again.
        Assert.Same(chooser, menu.Engine.FindComponent<SaveReplayGUIItemsManager>());
        Assert.Equal(Localization.Tr("SaveHere"), menu.TextOf(SaveReplayTemplate.SaveHereButton + "Text"));
        disk.MakeWritable();
    }

    /// <summary>
    /// The order matters: the first test pairs these buttons one by one with a list of expected on
    /// and off values.
    /// </summary>
    private static readonly string[] Places = ["PlaceReplays", "PlaceDesktop", "PlaceDownloads", "PlaceHome", "PlaceLast"];

    /// <summary>
    /// Waits up to three seconds for the Settled state, because the chooser exists before it has
    /// finished coming in. Returning earlier would let the callers click while it still moves.
    /// </summary>
    private static SaveReplayGUIItemsManager Open(MenuGame menu)
    {
        menu.Click(GameOverTemplate.SaveReplayButton);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<SaveReplayGUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 3f), "the chooser never settled");
        return menu.Engine.FindComponent<SaveReplayGUIItemsManager>()!;
    }

    /// <summary>
    /// Unused rows exist with empty labels, so these are left out and the result holds just the
    /// folders on the current page, top to bottom.
    /// </summary>
    private static List<string> RowTexts(MenuGame menu) =>
        [.. Enumerable.Range(0, SaveReplayTemplate.RowsShown)
            .Select(i => menu.Engine.Find(SaveReplayTemplate.RowPrefix + i + "Text")!.GetComponent<UiText>()!)
            .Where(label => label.Text.Length > 0)
            .Select(label => label.Text)];
}
