/*
 * Builds the settings pop-up as a dialog panel with an icon, a title, a close button and two wide
 * buttons, with MicStatusPoUp on the root as their controller. The button names are the link
 * between the two classes: MicStatusPoUp.OnSelectedEvent switches on them, so a button renamed
 * only here matches no case and its click does nothing.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"MicStatusPoUp": a panel over the dimmed menu with the privacy policy, the settings screen and a way out.</summary>
public static class MicStatusPoUpTemplate
{
    public static Template Create() => new(ScreenNames.MicStatusPoUp, root =>
    {
        var layout = DialogLayout.Begin(root, root.AddComponent<MicStatusPoUp>(), new Vector2(270f, 480f), new Vector2(440f, 420f));
        var pop = ItemEntry.Pop(0.08f);
        layout.Image("SettingsIcon", new Vector2(270f, 336f), new Vector2(56f), UiArt.Icon(UiIcon.Settings, 56f, UiPalette.Muted), pop);
        layout.Label("Title", new Vector2(270f, 396f), Localization.Tr("Settings"), UiType.Heading, pop);
        layout.IconButton("Cancel", new Vector2(452f, 296f), UiIcon.Close, ButtonStyle.Danger, pop, 60f);
        var size = new Vector2(330f, 76f);
        layout.CaptionButton("MoreSettings", new Vector2(270f, 480f), size, ButtonStyle.Secondary, Localization.Tr("Settings_More"), ItemEntry.Pop(0.12f));
        layout.CaptionButton("PrivacyPolicy", new Vector2(270f, 580f), size, ButtonStyle.Quiet, Localization.Tr("Settings_Privacy"), ItemEntry.Pop(0.16f));
    });
}
