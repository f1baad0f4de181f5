/*
 * Lays out the credits page on the root it is given: fixed header items and a panel, then
 * heading-and-text rows from a small table, then a menu button. The CreditsGUIItemsManager added
 * to that root answers both buttons by item name.
 */
using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.UI.Sample;

/// <summary>"CreditsPage": who made the game, on a panel, with a way back.</summary>
public static class CreditsPageTemplate
{
    public static Template Create() => new("CreditsPage", root =>
    {
        var layout = new ScreenBuilder(root, root.AddComponent<CreditsGUIItemsManager>());
        layout.Backdrop();
        // OnSelectedEvent matches this name and MenuButton as strings, so renaming either here
        // alone leaves that button doing nothing.
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, ItemEntry.Drop(0.05f).AtTop(), 70f);
        layout.Label("Title", new Vector2(270f, 150f), Captions.Text("Credits", "CREDITS"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        layout.Image("Panel", new Vector2(270f, 478f), UiArt.Padded(new Vector2(460f, 500f)), UiArt.Panel(new Vector2(460f, 500f)), ItemEntry.Pop(0.15f));

        (string Key, string Heading, string Line)[] rows =
        [
            ("CreditsGame", "GAME", "Designed and built by the Swish team"),
            ("CreditsArt", "ART AND SOUND", "Every picture and note is made in code"),
            ("CreditsFont", "TYPE", "DejaVu Sans"),
            ("CreditsTech", "TECHNOLOGY", "raylib, Jitter2 physics and SQLite"),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Headings fall at 300, 412, 524 and 636; the last text, 36 further, is at 672, short
            // of the menu button's 838.
            var y = 300f + (i * 112f);
            var entry = ItemEntry.Fade(0.3f + (i * 0.07f));
            layout.Label($"{rows[i].Key}Heading", new Vector2(270f, y), Captions.Text(rows[i].Key + "Heading", rows[i].Heading), UiType.Caption, entry, UiPalette.Orange);
            // The caption key here is the bare row key, unlike the item name: CreditsGameText
            // shows caption CreditsGame.
            layout.Label($"{rows[i].Key}Text", new Vector2(270f, y + 36f), Captions.Text(rows[i].Key, rows[i].Line), UiType.Body, entry, bold: false);
        }

        var size = new Vector2(320f, UiType.ButtonHeight);
        layout.CaptionButton("MenuButton", new Vector2(270f, 838f), size, ButtonStyle.Primary, Captions.Text("MainMenu", "MAIN MENU"), ItemEntry.Rise(0.45f).AtBottom());
    });
}
