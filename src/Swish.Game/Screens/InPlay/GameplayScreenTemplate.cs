using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GameplayScreen": nothing over the court but the pause button in the top corner where the board ends.</summary>
public static class GameplayScreenTemplate
{
    public static Template Create() => new(ScreenNames.Gameplay, root =>
    {
        // The button stands in the corner after the board's last column, so it changes sides with the board.
        var layout = new ScreenBuilder(root, root.AddComponent<GameplayScreenGUIItemsManager>());
        layout.AlongReading(() => layout.IconButton("PauseBG", new Vector2(478f, 64f), UiIcon.Pause, ButtonStyle.Quiet, ItemEntry.Fade(0f, 0.2f).AtTop(), 70f));
    });
}
