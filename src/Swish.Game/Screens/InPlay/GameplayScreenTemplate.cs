using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GameplayScreen": nothing over the court but the pause button in the top corner where the board ends, and over the board's middle, in a daily game that is practice, a word saying so.</summary>
public static class GameplayScreenTemplate
{
    /// <summary>The line over the board in a daily game whose day's try was used before it began.</summary>
    public const string PracticeText = "DailyPracticeText";

    public static Template Create() => new(ScreenNames.Gameplay, root =>
    {
        // The button stands in the corner after the board's last column, so it changes sides with the board.
        var layout = new ScreenBuilder(root, root.AddComponent<GameplayScreenGUIItemsManager>());
        layout.AlongReading(() => layout.IconButton("PauseBG", new Vector2(478f, 64f), UiIcon.Pause, ButtonStyle.Quiet, ItemEntry.Fade(0f, 0.2f).AtTop(), 70f));

        // Above the board's middle column, which stands left of the screen's middle and changes sides with the board:
        // a player who beats the day's score in practice sees all game long that it will not count.
        if (MainGameManager.instance?.DailyDay is not null && DailyChallenge.instance is { Practice: true, Watched: false })
        {
            var line = layout.AlongReading(() => layout.Label(PracticeText, new Vector2(226f, 26f), Localization.Tr("DailyPracticePlay"), UiType.Caption, ItemEntry.Fade(0f, 0.2f).AtTop(), UiPalette.Gold));
            if (line.GetComponent<UiText>() is { } label)
            {
                TextFit.Shrink(label, 380f);
            }
        }
    });
}
