/*
 * Builds the help screen: a back arrow, a title, a panel with the rules and a play button. The
 * rules are held as pairs of heading and text, and a loop places them, so wording and layout
 * change separately. Clicks go by object name to HelpGUIItemsManager, which starts the chosen mode
 * or returns to the selection.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"HelpScreen": four short rules on a panel and the button that starts play.</summary>
public static class HelpTemplate
{
    public static Template Create() => new(ScreenNames.Help, root =>
    {
        var layout = new ScreenBuilder(root, root.AddComponent<HelpGUIItemsManager>());
        layout.Backdrop();
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, ItemEntry.Drop(0.05f).AtTop(), 70f);
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("HowToPlay"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        layout.Image("Panel", new Vector2(270f, 450f), UiArt.Padded(new Vector2(460f, 480f)), UiArt.Panel(new Vector2(460f, 480f)), ItemEntry.Pop(0.15f));
        (string Heading, string Line)[] rules =
        [
            (Localization.Tr("HelpFlick"), Localization.Tr("HelpFlickText")),
            (Localization.Tr("HelpCleanShots"), Localization.Tr("HelpCleanShotsText")),
            (Localization.Tr("TimeAttack"), Localization.Tr("HelpTimeAttackText")),
            (Localization.Tr("SuddenDeath"), Localization.Tr("HelpSuddenDeathText")),
        ];
        for (var i = 0; i < rules.Length; i++)
        {
            // Headings fall at 270, 380, 490 and 600, each text 38 lower. The last text, at 638,
            // is still on the panel, which ends at 690; a fifth heading would land at 710, below
            // it.
            var y = 270f + (i * 110f);
            // Each row's value is 0.07 above the one before, from 0.3 to 0.51, so the rules appear
            // in reading order.
            var entry = ItemEntry.Fade(0.3f + (i * 0.07f));
            layout.Label($"Rule{i + 1}Heading", new Vector2(270f, y), rules[i].Heading, UiType.Caption, entry, UiPalette.Orange);
            var line = layout.Label($"Rule{i + 1}Text", new Vector2(270f, y + 38f), rules[i].Line, UiType.Body, entry, bold: false);
            // Only the rule texts get a wrap width, as they are sentences; the headings stay as
            // made.
            line.GetComponent<Swish.Platform.UI.UiText>()!.WrapWidth = 0.75f;
        }

        // The controller starts the game on this name.
        layout.CaptionButton("TapToSkip", new Vector2(270f, 800f), new Vector2(320f, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("Play"), ItemEntry.Rise(0.45f).AtBottom());
    });
}
