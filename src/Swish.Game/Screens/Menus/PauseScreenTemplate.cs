/*
 * Lays out the pause panel and wires it to its controller. The lambda adds
 * PauseScreenGUIItemsManager to the root, then builds header, fact rows, buttons and switches from
 * top to bottom, storing in the controller the items it changes later. Every item name here is a
 * contract, since the controller matches clicks and toggles switches by name.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"PauseScreen": over the dimmed court, a panel with the game's four facts, resume, retry and menu, the sound switches and the track buttons.</summary>
public static class PauseScreenTemplate
{
    /// <summary>
    /// Localised captions are looked up inside the lambda, so they take the language in force when
    /// it runs, not when Create is called.
    /// </summary>
    public static Template Create() => new(ScreenNames.Pause, root =>
    {
        var controller = root.AddComponent<PauseScreenGUIItemsManager>();
        var layout = DialogLayout.Begin(root, controller, new Vector2(270f, 478f), new Vector2(470f, 720f), 0.3f, inFront: false);
        layout.Label("HeaderText", new Vector2(270f, 178f), Localization.Tr("Pause"), UiType.Heading, ItemEntry.Drop(0.1f), UiPalette.Orange);
        for (var i = 0; i < 4; i++)
        {
            // Rows sit 52 apart, at y 250, 302, 354 and 406, and each fades in 0.05 after the one
            // above, from 0.15 to 0.30.
            var y = 250f + (i * 52f);
            var entry = ItemEntry.Fade(0.15f + (i * 0.05f));
            // Both texts start blank; the controller writes them in Start, once it knows the
            // game's mode.
            controller.AreaText[i] = layout.RowCaption($"Area{i + 1}Text", new Vector2(72f, y), "", UiType.Body, entry, UiPalette.Muted).GetComponent<UiText>();
            controller.AreaValue[i] = layout.RowValue($"Area{i + 1}Value", new Vector2(468f, y), "", UiType.Body + 3f, entry).GetComponent<UiText>();
        }

        var rise = ItemEntry.Rise(0.3f);
        controller.ResumeBUtton = layout.CaptionButton("ResumeButtonBG", new Vector2(270f, 498f), new Vector2(380f, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("Resume"), rise);
        // The caption is a separate object named after its button plus "Text". The controller
        // pulses both together; if this lookup found nothing, only the button would pulse.
        controller.ResumeText = root.Transform.Find("ResumeButtonBGText")?.GameObject;
        // Retry, then the menu, and the music's switch before the sound's: from the right in a right-to-left language.
        var switches = ItemEntry.Fade(0.4f);
        layout.AlongReading(() =>
        {
            var small = new Vector2(180f, 80f);
            layout.CaptionButton("RetryButtonBG", new Vector2(175f, 606f), small, ButtonStyle.Secondary, Localization.Tr("Retry"), ItemEntry.Rise(0.36f));
            layout.CaptionButton("MenuButtonBG", new Vector2(365f, 606f), small, ButtonStyle.Accent, Localization.Tr("Menu"), ItemEntry.Rise(0.36f));

            var switchSize = new Vector2(180f, 64f);
            // Both switches of a pair share one centre and rely on the controller to hide one. The
            // caption tells the present state, not the click's effect: MusicOff is shown while
            // music is on, so it reads MusicSwitchOn.
            Switch(layout, SoundToggles.MusicOff, new Vector2(175f, 706f), switchSize, ButtonStyle.Secondary, Localization.Tr("MusicSwitchOn"), switches);
            Switch(layout, SoundToggles.MusicOn, new Vector2(175f, 706f), switchSize, ButtonStyle.Quiet, Localization.Tr("MusicSwitchOff"), switches);
            Switch(layout, SoundToggles.SfxOn, new Vector2(365f, 706f), switchSize, ButtonStyle.Secondary, Localization.Tr("SoundSwitchOn"), switches);
            Switch(layout, SoundToggles.SfxOff, new Vector2(365f, 706f), switchSize, ButtonStyle.Quiet, Localization.Tr("SoundSwitchOff"), switches);
        });

        // The icon is no button but is listed too, so that it disappears with its neighbours when
        // the game has no in-game music.
        controller.GamePlayerButtons =
        [
            layout.IconButton("PreviousButton(Game)", new Vector2(215f, 782f), UiIcon.Previous, ButtonStyle.Quiet, switches, 56f),
            layout.Image("TrackIcon", new Vector2(270f, 782f), new Vector2(40f), UiArt.Icon(UiIcon.Music, 40f, UiPalette.Muted), switches),
            layout.IconButton("NextButton(Game)", new Vector2(325f, 782f), UiIcon.Next, ButtonStyle.Quiet, switches, 56f),
        ];
    });

    private static void Switch(ScreenBuilder layout, string name, Vector2 centre, Vector2 size, ButtonStyle style, string caption, ItemEntry entry)
    {
        layout.Button(name, centre, size, UiArt.Button(style, size), entry);
        // The caption sits 2 units above the button's centre, at y 704 for a switch at 706, and
        // shares its entry so the two arrive together.
        layout.Label(name + "Text", centre - new Vector2(0f, 2f), caption, UiType.Caption + 2f, entry, Color.White);
    }
}
