using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens;

/// <summary>A pop-up layer: a screen manager over the current screen that shows one of its dialogs and goes with it.</summary>
/// <remarks>Without its <see cref="ScreenManager.first"/> flag set, a layer shows its first dialog by itself.</remarks>
public static class PopUpLayerTemplate
{
    public static Template Create(string name, params Template[] dialogs) => new(name, root =>
        root.AddComponent<ScreenManager>()._GUIItmManagerArr = dialogs);
}
