/*
 * Builds the notice's panel, heading, text and button, and hands them to a
 * ShareAlertGUIItemsManager, which locks the game over screen's buttons on start and unlocks them
 * on closing.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.End;

/// <summary>"ShareAlert": a small panel over the game over screen with a notice and its OK button.</summary>
public static class ShareAlertTemplate
{
    public static Template Create() => new(ScreenNames.ShareAlert, root =>
    {
        var layout = DialogLayout.Begin(root, root.AddComponent<ShareAlertGUIItemsManager>(), new Vector2(270f, 480f), new Vector2(420f, 300f), 0.35f);
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("NoticeTitle", new Vector2(270f, 400f), Localization.Tr("Notice_NoVideoTitle"), UiType.Heading - 6f, pop);
        var text = layout.Label("NoticeText", new Vector2(270f, 462f), Localization.Tr("Notice_NoVideo"), UiType.Body, pop, UiPalette.Muted, bold: false).GetComponent<Platform.UI.UiText>()!;
        // WrapWidth is a fraction of the reference width, so 360 layout units are divided by it;
        // 360 inside the 420-wide panel leaves 60 for the side margins.
        text.WrapWidth = 360f / ScreenBuilder.ReferenceWidth;
        // OnSelectedEvent compares this name, so renaming the button here alone would leave it
        // doing nothing.
        layout.CaptionButton("OkButton", new Vector2(270f, 560f), new Vector2(220f, 76f), ButtonStyle.Primary, Localization.Tr("Done"), pop);
    });
}
