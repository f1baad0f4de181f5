/*
 * Lays out the question panel and attaches GetMoreScreenGUIItemsManager, which handles the
 * answers. The link between the two is the item names: the manager switches on "GetMoreButton" and
 * "GameOverButton", so renaming a button here alone would leave it without effect. Captions are
 * translated when the screen is built.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GetMoreScreen": no lives left, and the question whether to try for more.</summary>
public static class GetMoreScreenTemplate
{
    public static Template Create() => new(ScreenNames.GetMore, root =>
    {
        var layout = DialogLayout.Begin(root, root.AddComponent<GetMoreScreenGUIItemsManager>(), new Vector2(270f, 470f), new Vector2(440f, 380f), 0.3f, inFront: false);
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("HeadingText", new Vector2(270f, 360f), Localization.Tr("NotEnoughLife_SuddenDeath"), UiType.Heading, pop, UiPalette.Orange);
        var details = layout.Label("PageDetails", new Vector2(270f, 420f), Localization.Tr("GameOver_Info_SuddenDeath"), UiType.Body, pop, UiPalette.Muted, bold: false);
        // The wrap width must be set on the text component itself, since the label call takes no
        // such argument.
        details.GetComponent<Swish.Platform.UI.UiText>()!.WrapWidth = 0.7f;
        layout.CaptionButton("GetMoreButton", new Vector2(270f, 520f), new Vector2(340f, UiType.ButtonHeight), ButtonStyle.Primary, Localization.Tr("WatchVideo"), ItemEntry.Rise(0.25f));
        layout.CaptionButton("GameOverButton", new Vector2(270f, 615f), new Vector2(240f, 70f), ButtonStyle.Quiet, Localization.Tr("GameOver"), ItemEntry.Rise(0.3f));
    });
}
