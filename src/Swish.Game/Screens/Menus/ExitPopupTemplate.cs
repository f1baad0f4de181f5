using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"ExitPopup": the question whether to leave the game, with its two answers.</summary>
public static class ExitPopupTemplate
{
    public static Template Create() => new(ScreenNames.ExitPopup, root =>
    {
        var layout = DialogLayout.Begin(root, root.AddComponent<ExitPopupUIManager>(), new Vector2(270f, 480f), new Vector2(420f, 300f), 0.45f);
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("QuestionText", new Vector2(270f, 410f), Localization.Tr("Exit_Question"), UiType.Heading - 4f, pop);
        layout.Label("HintText", new Vector2(270f, 458f), Localization.Tr("Exit_Hint"), UiType.Body, pop, UiPalette.Muted, bold: false);
        var size = new Vector2(170f, 80f);
        // The answers read in the row's direction: yes first, so on the right when the texts read right to left.
        layout.CaptionButton("Yes", ScreenBuilder.Along(new Vector2(170f, 548f)), size, ButtonStyle.Danger, Localization.Tr("Yes"), pop);
        layout.CaptionButton("No", ScreenBuilder.Along(new Vector2(370f, 548f)), size, ButtonStyle.Secondary, Localization.Tr("No"), pop);
    });
}
