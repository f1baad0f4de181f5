using System.Numerics;
using Swish.Game.UI;
using Swish.Game.Screens.Sample;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>The start of every dialog and over-the-court screen: in front of the screens, a dimmed court, then a panel.</summary>
public static class DialogLayout
{
    /// <summary>Puts <paramref name="root"/> in front, adds the dim (an item, so clicks beside the panel stop there) and a panel of <paramref name="panelSize"/> at <paramref name="panelCentre"/>.</summary>
    public static ScreenBuilder Begin(GameObject root, GUIItemsManager controller, Vector2 panelCentre, Vector2 panelSize, float dim = 0.22f, bool inFront = true)
    {
        if (inFront)
        {
            root.Transform.LocalPosition = new Vector3(0f, 0f, SettingsPopUpTemplate.DialogDepth);
        }

        var layout = new ScreenBuilder(root, controller);
        layout.Dim(new Color(0f, 0f, 0.02f, dim));
        layout.Image("Panel", panelCentre, UiArt.Padded(panelSize), UiArt.Panel(panelSize), ItemEntry.Pop(0.05f));
        return layout;
    }
}
