using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"BuyQuestion": a small panel over the game over screen that asks once before the offered ball is bought, with yes and no.</summary>
public static class BuyQuestionTemplate
{
    public static Template Create() => new(ScreenNames.BuyQuestion, root =>
    {
        var question = root.AddComponent<BuyQuestionGUIItemsManager>();
        var layout = DialogLayout.Begin(root, question, new Vector2(270f, 480f), new Vector2(420f, 280f), 0.35f);
        var pop = ItemEntry.Pop(0.1f);
        var text = layout.Label("QuestionText", new Vector2(270f, 430f), "", UiType.Heading - 8f, pop).GetComponent<UiText>()!;
        text.WrapWidth = 360f / ScreenBuilder.ReferenceWidth;
        question.QuestionText = text;
        var size = new Vector2(170f, 80f);

        // The answers read in the row's direction: yes first, so on the right when the texts read right to left.
        layout.CaptionButton("YesButton", ScreenBuilder.Along(new Vector2(170f, 535f)), size, ButtonStyle.Secondary, Localization.Tr("Yes"), pop);
        layout.CaptionButton("NoButton", ScreenBuilder.Along(new Vector2(370f, 535f)), size, ButtonStyle.Quiet, Localization.Tr("No"), pop);
    });
}
