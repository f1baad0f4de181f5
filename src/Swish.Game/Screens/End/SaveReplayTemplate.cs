/*
 * Builds the folder chooser and wires it to a SaveReplayGUIItemsManager on the same root. The
 * constants are the contract between the two: items are named with them here, and the manager
 * matches clicks and finds items by the same names. Labels and rows that change with the folder
 * are stored on the manager, which fills them when it shows a folder. The build itself reads no
 * folder, so every row and place chip exists from the start and the manager hides or greys what
 * does not apply.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"SaveReplay": the folder chooser over the game over screen: the usual places, the folder shown and its subfolders, up, save here and close.</summary>
public static class SaveReplayTemplate
{
    /// <summary>The folder rows shown at once; more go on further pages.</summary>
    public const int RowsShown = 6;

    /// <summary>
    /// The manager parses what follows this prefix as the row's number, so "FolderRow4" opens the
    /// fifth row of the page, while a caption's name, "FolderRow4Text", does not parse.
    /// </summary>
    public const string RowPrefix = "FolderRow";
    public const string PlacePrefix = "Place";
    /// <summary>
    /// A button's caption is looked up as the button's name plus "Text", so no other item should
    /// take such a name.
    /// </summary>
    public const string UpButton = "FolderUp";
    public const string SaveHereButton = "SaveHere";
    public const string CloseButton = "CancelButton";
    public const string PreviousPage = "PreviousPage";
    public const string NextPage = "NextPage";
    public const string FolderText = "FolderPath";
    public const string StatusText = "StatusText";
    public const string StatusDetail = "StatusDetail";

    /// <summary>The size of a folder row, in reference pixels.</summary>
    public static readonly Vector2 RowSize = new(436f, 50f);

    /// <summary>
    /// With PanelSize this spans 30 to 510 across and 76 to 888 down; the close button, reaching
    /// 508 and starting at 78, just fits the corner.
    /// </summary>
    private static readonly Vector2 PanelCentre = new(270f, 482f);
    private static readonly Vector2 PanelSize = new(480f, 812f);

    // Three places on the first row, two wider ones (the longer names) on the second.
    private static readonly (string Key, Vector2 Centre, float Width)[] PlaceChips =
    [
        ("Folder_Replays", new(120f, 222f), 140f),
        ("Folder_Desktop", new(270f, 222f), 140f),
        ("Folder_Home", new(420f, 222f), 140f),
        ("Folder_Downloads", new(158f, 284f), 216f),
        ("Folder_Last", new(382f, 284f), 216f),
    ];

    /// <summary>The object name of the chip for the place captioned <paramref name="captionKey"/> ("Folder_Desktop" gives "PlaceDesktop").</summary>
    public static string PlaceName(string captionKey) => PlacePrefix + captionKey["Folder_".Length..];

    public static Template Create() => new(ScreenNames.SaveReplay, root =>
    {
        var chooser = root.AddComponent<SaveReplayGUIItemsManager>();
        var layout = DialogLayout.Begin(root, chooser, PanelCentre, PanelSize, 0.35f);
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("Title", new Vector2(270f, 122f), Localization.Tr("SaveReplay"), UiType.Heading, pop);
        layout.Label("Subtitle", new Vector2(270f, 166f), Localization.Tr("ChooseFolder"), UiType.Body, pop, UiPalette.Muted, bold: false);
        layout.AlongReading(() =>
        {
            layout.IconButton(CloseButton, new Vector2(478f, 108f), UiIcon.Close, ButtonStyle.Danger, pop, 60f);
            // Each key needs the "Folder_" prefix, since PlaceName cuts that many characters off.
            // The manager finds a chip by the name this yields from a place's caption key.
            foreach (var (key, centre, width) in PlaceChips)
            {
                var chip = layout.CaptionButton(PlaceName(key), centre, new Vector2(width, 54f), ButtonStyle.Quiet, Localization.Tr(key), pop);
                Smaller(root, chip.Name + "Text", UiType.Button - 8f, width);
            }

            layout.CaptionButton(UpButton, new Vector2(430f, 340f), new Vector2(120f, 48f), ButtonStyle.Quiet, Localization.Tr("Folder_Up"), pop);
            Smaller(root, UpButton + "Text", UiType.Button - 8f, 120f);
        });
        // The path runs from 52 to at most 352, clear of the Up button that starts at 370.
        chooser.FolderLabel = Fitted(layout.RowCaption(FolderText, new Vector2(52f, 340f), "", UiType.Caption, pop, UiPalette.Muted, bold: false), 300f);

        var rows = ItemEntry.Fade(0.15f);
        // Six rows 56 apart are centred from 392 to 672, so the last ends at 697 and the page
        // buttons start at 698. Raising RowsShown means moving what lies below.
        for (var i = 0; i < RowsShown; i++)
        {
            var y = 392f + (i * 56f);
            // Rows and RowLabels must grow together, in order: the manager walks Rows and uses the
            // same index for the label.
            chooser.Rows.Add(layout.Button(RowPrefix + i, new Vector2(270f, y), RowSize, SaveReplayGUIItemsManager.RowFace(false), rows));
            chooser.RowLabels.Add(Fitted(layout.RowCaption(RowPrefix + i + "Text", new Vector2(72f, y), "", UiType.Body, rows, bold: false), RowSize.X - 48f));
        }

        // Lies over the middle of the rows, which are all hidden when the manager shows it for a
        // folder without subfolders.
        chooser.EmptyLabel = layout.Label("EmptyText", new Vector2(270f, 530f), Localization.Tr("Folder_Empty"), UiType.Body, rows, UiPalette.Muted, bold: false).GetComponent<UiText>();
        layout.AlongReading(() =>
        {
            // The button's place follows the reading direction but its picture does not, so the
            // icons are swapped to keep the arrows pointing outwards. The names keep their
            // meaning: PreviousPage lowers the page number either way.
            chooser.PageButtons.Add(layout.IconButton(PreviousPage, new Vector2(110f, 722f), ScreenBuilder.RightToLeft ? UiIcon.Next : UiIcon.Previous, ButtonStyle.Quiet, rows, 48f));
            chooser.PageButtons.Add(layout.IconButton(NextPage, new Vector2(430f, 722f), ScreenBuilder.RightToLeft ? UiIcon.Previous : UiIcon.Next, ButtonStyle.Quiet, rows, 48f));
        });
        chooser.PageLabel = layout.Label("PageText", new Vector2(270f, 722f), "", UiType.Caption, rows, UiPalette.Muted).GetComponent<UiText>();

        var status = layout.Label(StatusText, new Vector2(270f, 758f), "", UiType.Caption, pop, UiPalette.Teal).GetComponent<UiText>()!;
        // WrapWidth is a share of the reference width, so the row width of 436 pixels is divided
        // by it.
        status.WrapWidth = 436f / ScreenBuilder.ReferenceWidth;
        chooser.Status = status;
        // The manager shortens the path by character count; the fit here limits its width in
        // pixels, which differs between texts of equal length.
        chooser.StatusPath = Fitted(layout.Label(StatusDetail, new Vector2(270f, 784f), "", UiType.Caption - 2f, pop, UiPalette.Muted, bold: false), 436f);
        layout.CaptionButton(SaveHereButton, new Vector2(270f, 836f), new Vector2(320f, 80f), ButtonStyle.Primary, Localization.Tr("SaveHere"), ItemEntry.Pop(0.2f));
    });

    private static UiText Fitted(GameObject label, float room) => ScreenBuilder.Fit(label, room).GetComponent<UiText>()!;

    // A small button's caption starts a size down, so short captions look alike and long ones have less to lose.
    private static void Smaller(GameObject root, string caption, float size, float width)
    {
        // The caption must already exist, so this is called after its button is built; a missing
        // one throws here.
        var label = root.Transform.Find(caption)!.GameObject.GetComponent<UiText>()!;
        // The size is set before the fit, because setting it afterwards would undo any shrinking.
        // The room is the button's width less CaptionRoom on both sides.
        label.FontSize = size;
        TextFit.Shrink(label, width - (2f * ScreenBuilder.CaptionRoom));
    }
}
