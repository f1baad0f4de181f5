using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>"LoadingScreen": the backdrop and the ball, shown for the frame before the main menu.</summary>
public static class LoadingScreenTemplate
{
    public static Template Create() => new("LoadingScreen", root =>
    {
        var layout = new ScreenBuilder(root, root.AddComponent<LoadingScreenGUIItemsManager>());
        layout.Backdrop();
        layout.Image("Logo", new Vector2(270f, 420f), new Vector2(170f), UiArt.Ball(170f), ItemEntry.Pop(0f));
    });
}
