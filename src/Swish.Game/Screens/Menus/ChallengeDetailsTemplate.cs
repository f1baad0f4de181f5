/*
 * Builds the stage introduction and hands its changing parts to ChallengeDetailsGUIItemsManager,
 * whose Start fills or hides them.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"ChallengeModeDetails": over the dimmed court, the stage number, its target score and the button that starts it.</summary>
public static class ChallengeDetailsTemplate
{
    public static Template Create() => new(ScreenNames.ChallengeDetails, root =>
    {
        var screen = root.AddComponent<ChallengeDetailsGUIItemsManager>();
        // The panel spans 240 to 700 in height (470 plus or minus 230), so the items from 290 to
        // 668 stay on it. With inFront false the root keeps its own depth instead of the dialogs'
        // depth.
        var layout = DialogLayout.Begin(root, screen, new Vector2(270f, 470f), new Vector2(440f, 460f), 0.3f, inFront: false);
        var pop = ItemEntry.Pop(0.1f);
        // Kept as an object, not as a text, because the controller hides it whole when the target
        // was missed.
        screen.StageCleared = layout.Label("StageCleared", new Vector2(270f, 290f), Localization.Tr("StageCleared"), UiType.Body, pop, UiPalette.Teal);
        // Empty until the controller's Start writes the stage number.
        screen.StageText = layout.Label("StageText", new Vector2(270f, 350f), "", 60f, pop, UiPalette.Orange).GetComponent<UiText>();
        layout.Label("TargetText", new Vector2(270f, 430f), Localization.Tr("Target"), UiType.Caption, pop, UiPalette.Muted);
        screen.TargetValueText = layout.Label("TargetValueText", new Vector2(270f, 478f), "", 64f, pop).GetComponent<UiText>();
        // The controller matches this name to start play, so rename both together.
        layout.CaptionButton("PlayButton", new Vector2(270f, 600f), new Vector2(320f, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("Play"), ItemEntry.Rise(0.3f));
        layout.Label("TapToStartText", new Vector2(270f, 668f), Localization.Tr("ScoreTargetInTime"), UiType.Caption, ItemEntry.Fade(0.35f), UiPalette.Muted, bold: false);
    });
}
