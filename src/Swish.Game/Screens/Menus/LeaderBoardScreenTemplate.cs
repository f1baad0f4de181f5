using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"LeaderBoardScreen": the heading, a panel for the board's table, the notice of an empty board, the online board and the way back.</summary>
public static class LeaderBoardScreenTemplate
{
    public static Template Create() => new(ScreenNames.LeaderBoardScreen, root =>
    {
        var screen = root.AddComponent<LeaderBoardScreenGUIItemsManager>();
        screen.scoreTable = ScoreTableTemplate.Create();

        // The screen's own camera draws its sky and the turning ball at the top, so the canvas adds no backdrop.
        screen.LeaderBoardCamera = LeaderBoardCameraTemplate.Create();
        var layout = new ScreenBuilder(root, screen);
        screen.HeaderText = layout.Label("HeaderText", new Vector2(270f, 160f), Localization.Tr("Leaderboards"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop()).GetComponent<UiText>();
        layout.Label("SubTitle", new Vector2(270f, 206f), Localization.Tr("Board_Local"), UiType.Body - 2f, ItemEntry.Fade(0.15f), UiPalette.Muted, bold: false);
        var panel = new Vector2(470f, 560f);
        layout.Image("Panel", new Vector2(270f, 510f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.1f));
        screen.EmptyText = layout.Label("EmptyText", new Vector2(270f, 470f), Localization.Tr("Board_Empty"), UiType.Body, ItemEntry.Fade(0.2f), UiPalette.Muted, bold: false);
        layout.CaptionButton("OnlineButton", new Vector2(270f, 820f), new Vector2(300f, 64f), ButtonStyle.Secondary, Localization.Tr("Board_Online"), ItemEntry.Rise(0.2f).AtBottom());
        layout.CaptionButton("BackBG", new Vector2(270f, 900f), new Vector2(300f, 72f), ButtonStyle.Quiet, Localization.Tr("Back"), ItemEntry.Rise(0.25f).AtBottom());
    });
}
