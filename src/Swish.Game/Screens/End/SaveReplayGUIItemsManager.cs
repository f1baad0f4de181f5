using System.Globalization;
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Replays;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Input;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"SaveReplay": chooses the folder the game's replay is copied to, by mouse or keyboard, and says where it went or why it did not.</summary>
/// <remarks>
/// It opens on the folder last chosen, else the default (<see cref="ReplayFolders.Default"/>). A place or a row opens
/// that folder; Up opens the one it is in; Save here copies the replay and shows the copy's path, and the button
/// then closes the chooser. Keys: up and down pick a row (across pages), Return opens it (with none picked, saves
/// here), the arrow pointing back along the reading direction goes up, and Escape closes. A folder that refuses the
/// copy says why and the chooser stays, so another can be picked; the kept replay is only ever read.
/// </remarks>
public sealed class SaveReplayGUIItemsManager : GameOverDialog
{
    // Longest folder name and path shown; longer ones keep their end, the part that tells them apart.
    private const int NameChars = 34;
    private const int FolderChars = 30;
    private const int PathChars = 44;

    private IReadOnlyList<ReplayPlace> places = [];
    private IReadOnlyList<string> subfolders = [];
    private string? replay;
    private int page;
    private int focus = -1;
    private bool saved;

    public List<GameObject> Rows { get; } = [];

    public List<UiText> RowLabels { get; } = [];

    public List<GameObject> PageButtons { get; } = [];

    public UiText? FolderLabel { get; set; }

    public UiText? EmptyLabel { get; set; }

    public UiText? PageLabel { get; set; }

    public UiText? Status { get; set; }

    public UiText? StatusPath { get; set; }

    /// <summary>The folder shown: its subfolders are listed and Save here copies into it.</summary>
    public string Folder { get; private set; } = "";

    /// <summary>The face of a folder row, brighter for the row the keys have picked.</summary>
    public static Texture2D RowFace(bool picked) => UiArt.Button(picked ? ButtonStyle.Secondary : ButtonStyle.Quiet, SaveReplayTemplate.RowSize, 16f);

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case SaveReplayTemplate.CloseButton:
            case "Dim":
                Close();
                return;
            case SaveReplayTemplate.UpButton:
                GoUp();
                return;
            case SaveReplayTemplate.SaveHereButton:
                SaveOrClose();
                return;
            case SaveReplayTemplate.PreviousPage:
                ShowPage(page - 1, -1);
                return;
            case SaveReplayTemplate.NextPage:
                ShowPage(page + 1, -1);
                return;
        }

        if (item.Name.StartsWith(SaveReplayTemplate.RowPrefix, StringComparison.Ordinal)
            && int.TryParse(item.Name.AsSpan(SaveReplayTemplate.RowPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var row))
        {
            Open((page * SaveReplayTemplate.RowsShown) + row);
        }
        else if (places.FirstOrDefault(p => ChipName(p) == item.Name) is { Folder: { } folder })
        {
            Show(folder);
        }
    }

    protected override void OnShown()
    {
        replay = Engine.Managers.Get<ReplayRecorder>()?.LastSaved;
        places = ReplayFolders.Places(Engine);
        Show(ReplayFolders.Last(Engine) ?? ReplayFolders.Default(Engine));
    }

    protected override void Update()
    {
        base.Update();
        if (!TakesClicks)
        {
            return;
        }

        var input = Engine.Input;
        var back = ScreenBuilder.RightToLeft ? KeyCode.RightArrow : KeyCode.LeftArrow;
        if (input.GetKeyDown(KeyCode.DownArrow))
        {
            Pick(1);
        }
        else if (input.GetKeyDown(KeyCode.UpArrow))
        {
            Pick(-1);
        }
        else if (input.GetKeyDown(back))
        {
            PlayClickSound();
            GoUp();
        }
        else if (input.GetKeyDown(KeyCode.Return))
        {
            PlayClickSound();
            if (focus >= 0)
            {
                Open(focus);
            }
            else
            {
                SaveOrClose();
            }
        }
    }

    private static string ChipName(ReplayPlace place) => SaveReplayTemplate.PlaceName(place.CaptionKey);

    private static string Ending(string text, int most) => text.Length <= most ? text : "…" + text[^(most - 1)..];

    // A path is shown from the home folder on ("~/Documents/Swish replays"), as the desktop's own file windows show it.
    private static string Shown(string path, int most)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var inHome = home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return Ending(inHome ? "~" + path[home.Length..] : path, most);
    }

    private static void Face(GameObject? button, ButtonStyle style)
    {
        if (button?.GetComponent<ItemLayout>()?.Size is { } padded && button.GetComponent<UiImage>() is { } image)
        {
            image.Texture = UiArt.Button(style, padded - new Vector2(2f * UiArt.ShadowPad));
        }
    }

    private void Show(string folder)
    {
        Folder = folder;
        subfolders = ReplayFolders.Subfolders(folder, Engine.Log);
        ScreenItems.Write(FolderLabel, Shown(folder, FolderChars));
        Said("", "", UiPalette.Teal);
        Saved(false);
        ShowPlaces();
        ScreenItems.SetInteractable(Transform.Find(SaveReplayTemplate.UpButton)?.GameObject, ReplayFolders.Parent(folder) is not null);
        ShowPage(0, -1);
    }

    // The place of the folder shown stands out; a place this machine has not is greyed.
    private void ShowPlaces()
    {
        foreach (var place in places)
        {
            var chip = Transform.Find(ChipName(place))?.GameObject;
            ScreenItems.SetInteractable(chip, place.Folder is not null);
            Face(chip, place.Folder == Folder ? ButtonStyle.Secondary : ButtonStyle.Quiet);
        }
    }

    private int Pages => Math.Max(1, (subfolders.Count + SaveReplayTemplate.RowsShown - 1) / SaveReplayTemplate.RowsShown);

    private void ShowPage(int shown, int picked)
    {
        page = Math.Clamp(shown, 0, Pages - 1);
        focus = picked;
        for (var i = 0; i < Rows.Count; i++)
        {
            var index = (page * SaveReplayTemplate.RowsShown) + i;
            var listed = index < subfolders.Count;
            ScreenItems.SetShown(Transform, Rows[i].Name, listed);
            if (Rows[i].GetComponent<UiButton>() is { } button)
            {
                button.Interactable = listed;
            }

            ScreenItems.Write(RowLabels[i], listed ? Ending(subfolders[index], NameChars) : "");
            if (Rows[i].GetComponent<UiImage>() is { } face)
            {
                face.Texture = RowFace(index == focus);
            }
        }

        ScreenItems.SetShown(EmptyLabel?.GameObject, subfolders.Count == 0);
        var paged = Pages > 1;
        ScreenItems.SetShown(PageLabel?.GameObject, paged);
        ScreenItems.Write(PageLabel, string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {Pages}"));
        foreach (var button in PageButtons)
        {
            ScreenItems.SetShown(button, paged);
            ScreenItems.SetInteractable(button, paged);
        }
    }

    // The keys move the pick one row at a time; the first press picks the page's first (or last) row.
    private void Pick(int step)
    {
        if (subfolders.Count == 0)
        {
            return;
        }

        var first = page * SaveReplayTemplate.RowsShown;
        var next = focus < 0
            ? (step > 0 ? first : Math.Min(subfolders.Count - 1, first + SaveReplayTemplate.RowsShown - 1))
            : Math.Clamp(focus + step, 0, subfolders.Count - 1);
        ShowPage(next / SaveReplayTemplate.RowsShown, next);
    }

    private void Open(int index)
    {
        if (index >= 0 && index < subfolders.Count)
        {
            Show(Path.Combine(Folder, subfolders[index]));
        }
    }

    private void GoUp()
    {
        if (ReplayFolders.Parent(Folder) is { } parent)
        {
            Show(parent);
        }
    }

    private void SaveOrClose()
    {
        if (saved)
        {
            Close();
            return;
        }

        if (replay is null)
        {
            Said(Localization.Tr("NoReplay"), "", UiPalette.Rose);
            return;
        }

        var (copy, problem) = ReplayActions.SaveTo(Engine, replay, Folder);
        if (copy is not null)
        {
            Said(Localization.Tr("ReplaySavedTo"), Shown(copy, PathChars), UiPalette.Teal);
            Saved(true);

            // The folder saved to is now the last one chosen.
            places = ReplayFolders.Places(Engine);
            ShowPlaces();
            return;
        }

        Said(Localization.Tr(problem switch
        {
            ReplaySaveProblem.ReadOnly => "ReplayFolderReadOnly",
            ReplaySaveProblem.Full => "ReplayFolderFull",
            ReplaySaveProblem.Gone => "ReplayFolderGone",
            _ => "ReplayNotSaved",
        }), "", UiPalette.Rose);
    }

    private void Said(string line, string path, Color colour)
    {
        if (Status is not null)
        {
            Status.Color = colour;
            Status.Text = line;
        }

        ScreenItems.Write(StatusPath, path);
    }

    // Once saved, the main button closes the chooser; a new folder offers to save again.
    private void Saved(bool done)
    {
        saved = done;
        ScreenItems.Write(ScreenItems.Text(Transform, SaveReplayTemplate.SaveHereButton + "Text"), done ? Captions.Text("Done", "DONE") : Localization.Tr("SaveHere"));
    }
}
