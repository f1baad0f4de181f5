/*
 * Builds the template of the statistics screen: its callback adds the items manager to the root,
 * gives it a layer template for the pages, then places the fixed items through one ScreenBuilder.
 * The manager comes first because the builder is constructed with it. The back button's caption is
 * looked up last, once the button exists.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"StatsScreen": the title, a panel that holds the pages of statistics, the back button and the page's mode's best game.</summary>
public static class StatsScreenTemplate
{
    /// <summary>The button that watches the best kept game of the mode whose page is shown.</summary>
    public const string WatchBestButton = "WatchBestGameButton";

    public static Template Create() => new(ScreenNames.Stats, root =>
    {
        var screen = root.AddComponent<StatsScreenGUIItemsManager>();
        screen.subscreenmanager = PopUpLayerTemplate.Create("StatsPagesLayer", StatsPagesTemplate.Create());
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("StatsIcon", new Vector2(270f, 82f), new Vector2(64f), UiArt.Icon(UiIcon.Star, 64f, UiPalette.Gold), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 150f), Localization.Tr("Stats"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        // Centred on y 480, the panel runs from 180 to 780, between the title at 150 and the hint
        // at 806.
        var panel = new Vector2(470f, 600f);
        layout.Image("Panel", new Vector2(270f, 480f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.15f));
        layout.Label("SwipeHint", new Vector2(270f, 806f), Localization.Tr("Stats_SwipeHint"), UiType.Caption, ItemEntry.Fade(0.5f), UiPalette.Muted, bold: false);
        var bottom = ItemEntry.Rise(0.4f).AtBottom();
        layout.AlongReading(() =>
        {
            layout.CaptionButton("BackButton", new Vector2(150f, 876f), new Vector2(230f, 84f), ButtonStyle.Primary, Localization.Tr("Back"), bottom);
            layout.CaptionButton(WatchBestButton, new Vector2(390f, 876f), new Vector2(230f, 84f), ButtonStyle.Secondary, Localization.Tr("WatchBestGame"), bottom);
        });
        // The name must stay the back button's name plus "Text"; with no such child the field is
        // set to null.
        screen._GoBackBtnText = root.Transform.Find("BackButtonText")?.GameObject.GetComponent<UiText>();
    });
}
