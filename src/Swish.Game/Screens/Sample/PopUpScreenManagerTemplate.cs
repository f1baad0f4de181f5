using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>The pop-up layer: a screen manager over the current screen that shows one dialog and goes with it.</summary>
public static class PopUpScreenManagerTemplate
{
    public const string Name = "PopUpScreenManager";

    public static Template Create(params Template[] dialogs) => new(Name, root =>
    {
        var manager = root.AddComponent<ScreenManager>();
        manager._GUIItmManagerArr = dialogs;
    });
}
