/*
 * Builds the frame of the statistics screen: icon, title, empty panel, swipe hint and back button.
 * The pages themselves are a separate layer template stored on StatsScreenGUIItemsManager, which
 * instantiates it under the canvas in Start and closes it in Back or OnDestroy.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"StatsScreen": the title, a panel that holds the pages of statistics, and the back button.</summary>
public static class StatsScreenTemplate
{
    public static Template Create() => new(ScreenNames.Stats, root =>
    {
        var screen = root.AddComponent<StatsScreenGUIItemsManager>();
        // Only the template is set here; the one dialog in the layer is the statistics pages.
        screen.subscreenmanager = PopUpLayerTemplate.Create("StatsPagesLayer", StatsPagesTemplate.Create());
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("StatsIcon", new Vector2(270f, 82f), new Vector2(64f), UiArt.Icon(UiIcon.Star, 64f, UiPalette.Gold), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("Stats"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        var panel = new Vector2(470f, 600f);
        layout.Image("Panel", new Vector2(270f, 480f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.15f));
        layout.Label("SwipeHint", new Vector2(270f, 806f), Localization.Tr("Stats_SwipeHint"), UiType.Caption, ItemEntry.Fade(0.5f), UiPalette.Muted, bold: false);
        layout.CaptionButton("BackButton", new Vector2(270f, 876f), new Vector2(320f, 84f), ButtonStyle.Primary, Localization.Tr("Back"), ItemEntry.Rise(0.4f).AtBottom());
        // Looked up after CaptionButton has run, since the caption object has to exist by then;
        // the field stays null if no such child is found.
        screen._GoBackBtnText = root.Transform.Find("BackButtonText")?.GameObject.GetComponent<UiText>();
    });
}
