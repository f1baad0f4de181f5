/*
 * Lays out the online board dialog: a dimmed backdrop, a panel, two labels for headings, an
 * empty-list message and two buttons. OnlineBoardDisplay hands the template to a ScreenManager and
 * then sets the board id. The dialog's Start uses the two labels stored here, writes the board's
 * title and adds the rows itself, so none are built here.
 */
using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>"OnlineBoard": the games service's own board display, a dialog over the current screen.</summary>
public static class OnlineBoardTemplate
{
    public const string Name = "OnlineBoard";

    /// <summary>How far in front of the screens the dialog is drawn.</summary>
    public const float DialogDepth = 10f;

    public static Template Create() => new(Name, root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, DialogDepth);
        var screen = root.AddComponent<OnlineBoardGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Dim(new Color(0f, 0f, 0.02f, 0.32f));

        var pop = ItemEntry.Pop(0.05f);
        layout.Image("Panel", new Vector2(270f, 470f), UiArt.Padded(new Vector2(460f, 700f)), UiArt.Panel(new Vector2(460f, 700f)), pop);
        layout.Label("Title", new Vector2(270f, 170f), Captions.Text("Leaderboards", "LEADERBOARDS"), UiType.Heading, pop);
        screen.BoardName = layout.Label("BoardName", new Vector2(270f, 222f), "", UiType.Body, pop, UiPalette.Teal).GetComponent<Swish.Platform.UI.UiText>();
        // Start hides this message, and it shows again only if the list reports 0 rows.
        screen.EmptyText = layout.Label("EmptyText", new Vector2(270f, 420f), Captions.Text("Leaderboards_Empty", "No scores to show right now"), UiType.Body, pop);
        // OnSelectedEvent compares the names "CloseButton" and "OkButton" as text, so renaming
        // either here alone would stop it closing the dialog.
        layout.IconButton("CloseButton", new Vector2(462f, 142f), UiIcon.Close, ButtonStyle.Danger, pop, 60f);
        layout.CaptionButton("OkButton", new Vector2(270f, 770f), new Vector2(300f, 84f), ButtonStyle.Primary, Captions.Text("Done", "DONE"), ItemEntry.Pop(0.2f));
    });
}
