using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GameplayScreen": nothing over the court but the pause button in the top corner.</summary>
public static class GameplayScreenTemplate
{
    public static Template Create() => new(ScreenNames.Gameplay, root =>
    {
        var layout = new ScreenBuilder(root, root.AddComponent<GameplayScreenGUIItemsManager>());
        layout.IconButton("PauseBG", new Vector2(478f, 64f), UiIcon.Pause, ButtonStyle.Quiet, ItemEntry.Fade(0f, 0.2f).AtTop(), 70f);
    });
}
