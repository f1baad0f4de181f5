using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"Are You Sure": a small panel with the question and two answers.</summary>
public static class AreYouSureTemplate
{
    public static Template Create() => new(ScreenNames.AreYouSure, root =>
    {
        var layout = DialogLayout.Begin(root, root.AddComponent<AlertGUIItemsManager>(), new Vector2(270f, 480f), new Vector2(420f, 300f));
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("QuestionText", new Vector2(270f, 410f), Localization.Tr("AreYouSure"), UiType.Heading, pop);
        layout.Label("HintText", new Vector2(270f, 458f), Localization.Tr("ScoreWillBeLost"), UiType.Body, pop, UiPalette.Muted, bold: false);
        var size = new Vector2(170f, 80f);
        // The answers read in the row's direction: yes first, so on the right when the texts read right to left.
        layout.CaptionButton("YesButton", ScreenBuilder.Along(new Vector2(170f, 548f)), size, ButtonStyle.Danger, Localization.Tr("Yes"), pop);
        layout.CaptionButton("NoButton", ScreenBuilder.Along(new Vector2(370f, 548f)), size, ButtonStyle.Secondary, Localization.Tr("No"), pop);
    });
}
