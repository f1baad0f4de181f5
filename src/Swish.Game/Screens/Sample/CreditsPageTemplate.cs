using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>"CreditsPage": who made the game, on a panel that pages sideways, with a way back.</summary>
public static class CreditsPageTemplate
{
    public static Template Create() => new("CreditsPage", root =>
    {
        var controller = root.AddComponent<CreditsGUIItemsManager>();
        var layout = new ScreenBuilder(root, controller);
        layout.Backdrop();
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, ItemEntry.Drop(0.05f).AtTop(), 70f);
        layout.Label("Title", new Vector2(270f, 150f), Captions.Text("Credits", "CREDITS"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        var panel = layout.Image("Panel", new Vector2(270f, 478f), UiArt.Padded(new Vector2(460f, 500f)), UiArt.Panel(new Vector2(460f, 500f)), ItemEntry.Pop(0.15f));

        // The rows are a two-page list shown by a screen manager of this page's own.
        var list = root.Engine.CreateObject("CreditsListManager", panel.Transform).AddComponent<ScreenManager>();
        list._GUIItmManagerArr = [CreditsListTemplate.Create()];
        controller.creditsList = list;

        var size = new Vector2(320f, UiType.ButtonHeight);
        layout.CaptionButton("MenuButton", new Vector2(270f, 838f), size, ButtonStyle.Primary, Captions.Text("MainMenu", "MAIN MENU"), ItemEntry.Rise(0.45f).AtBottom());
    });
}
