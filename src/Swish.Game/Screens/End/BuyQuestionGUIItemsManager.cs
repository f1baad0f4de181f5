using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"BuyQuestion": asks once before the game over screen's offered ball is bought; yes buys it, no, a click beside the panel or the back key leave the coins as they are.</summary>
/// <remarks>
/// The game over screen comes up where the continue offer's buttons were, so its buy button is one stray tap away
/// from thousands of coins on a screen the player may not have read yet. The shop's own buying needs no question:
/// it already takes two taps, the item and then its panel.
/// </remarks>
public sealed class BuyQuestionGUIItemsManager : GameOverDialog
{
    public UiText? QuestionText;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "YesButton":
                Close();
                GameOverScreenGUIItemsManager.instance?.BuyConfirmed();
                break;
            case "NoButton":
            case "Dim":
                Close();
                break;
        }
    }

    protected override void OnShown()
    {
        // Written as read: the label shapes its wrapped lines itself, each in its place.
        if (QuestionText is not null && GameOverScreenGUIItemsManager.instance?.SuggestedBall is { } ball)
        {
            QuestionText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Tr("BuyBallQuestion"), ball.BallTypeName, ball.BallValue);
        }
    }
}
