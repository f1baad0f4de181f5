/*
 * Builds the template of the sample settings dialog, whose name is the one
 * SampleMenuGUIItemsManager.OpenSettings loads in its pop-up manager. The items are tied to a
 * SettingsPopUpGUIItemsManager, which acts on their names: "CloseButton" and "OkButton" close, the
 * two toggles flip their caption. Row makes one label and toggle for each switch.
 */
using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>"MicStatusPoUp", the sample settings dialog: a dimmed screen, a panel, two switches and a way out.</summary>
public static class SettingsPopUpTemplate
{
    /// <summary>How far in front of the screens a dialog is drawn.</summary>
    public const float DialogDepth = 10f;

    public static Template Create() => new("MicStatusPoUp", root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, DialogDepth);
        var layout = new ScreenBuilder(root, root.AddComponent<SettingsPopUpGUIItemsManager>());
        layout.Dim(new Color(0f, 0f, 0.02f, 0.32f));

        var pop = ItemEntry.Pop(0.05f);
        layout.Image("Panel", new Vector2(270f, 480f), UiArt.Padded(new Vector2(440f, 420f)), UiArt.Panel(new Vector2(440f, 420f)), pop);
        layout.Label("Title", new Vector2(270f, 330f), Captions.Text("Settings", "SETTINGS"), UiType.Heading, pop);
        // Sits in the panel's top right corner; the panel spans x 50 to 490 and y 270 to 690.
        layout.IconButton("CloseButton", new Vector2(452f, 296f), UiIcon.Close, ButtonStyle.Danger, pop, 60f);

        Row(layout, "Music", Captions.Text("Music", "Music"), 420f);
        Row(layout, "Sound", Captions.Text("Sound", "Sound effects"), 505f);
        layout.CaptionButton("OkButton", new Vector2(270f, 612f), new Vector2(300f, 84f), ButtonStyle.Primary, Captions.Text("Done", "DONE"), ItemEntry.Pop(0.2f));
    });

    /// <summary>
    /// The prefix forms the names the manager matches: "Music" gives "MusicToggle", whose caption
    /// it finds as "MusicToggleText".
    /// </summary>
    private static void Row(ScreenBuilder layout, string name, string caption, float y)
    {
        var entry = ItemEntry.Fade(0.2f);
        layout.AlongReading(() =>
        {
            layout.Label(name + "Label", new Vector2(92f, y), caption, UiType.Body, entry, anchor: TextAnchor.MiddleLeft);
            // Starts from the same SampleCaptions.On that Flip compares with, so the first click
            // turns the caption to Off.
            layout.CaptionButton(name + "Toggle", new Vector2(392f, y), new Vector2(124f, 60f), ButtonStyle.Secondary, SampleCaptions.On, entry);
        });

    }
}
