/*
 * Builds the template of the screen where a leaderboard is picked. Create only wraps a factory;
 * the factory attaches the screen's manager to the root it is given, then hands both to a
 * ScreenBuilder, which adds the items from top to bottom in one column at x = 270.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"LeaderBoardSelection": the trophy, a button per mode's board and the daily challenge's, the clearing of local scores and the way back.</summary>
public static class LeaderBoardSelectionTemplate
{
    public static Template Create() => new(ScreenNames.LeaderBoardSelection, root =>
    {
        var screen = root.AddComponent<SelectLeaderBoardScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("TrophyIcon", new Vector2(270f, 120f), new Vector2(90f), UiArt.Icon(UiIcon.Trophy, 90f, UiPalette.Gold), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 214f), Localization.Tr("Leaderboards"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        layout.Label("Hint", new Vector2(270f, 268f), Localization.Tr("Board_Choose"), UiType.Body, ItemEntry.Fade(0.15f).AtTop(), UiPalette.Muted, bold: false);
        var size = new Vector2(UiType.ButtonWidth, UiType.ButtonHeight);
        // The four board buttons stand 104 apart (348, 452, 556, 660) and each rises 0.05 after
        // the one above. The first argument names the item, which is how a manager's
        // OnSelectedEvent can tell the buttons apart.
        layout.CaptionButton("TimeAttack", new Vector2(270f, 348f), size, ButtonStyle.Primary, Localization.Tr("TimeAttack"), ItemEntry.Rise(0.15f));
        layout.CaptionButton("SuddenDeath", new Vector2(270f, 452f), size, ButtonStyle.Secondary, Localization.Tr("SuddenDeath"), ItemEntry.Rise(0.2f));
        layout.CaptionButton("Challenges", new Vector2(270f, 556f), size, ButtonStyle.Accent, Localization.Tr("Challenges"), ItemEntry.Rise(0.25f));
        layout.CaptionButton("Daily", new Vector2(270f, 660f), size, ButtonStyle.Daily, Localization.Tr("Daily"), ItemEntry.Rise(0.3f));
        layout.CaptionButton("ClearBG", new Vector2(270f, 770f), new Vector2(320f, 64f), ButtonStyle.Danger, Localization.Tr("Board_Clear"), ItemEntry.Fade(0.3f));
        // The caption is a child of the root named after its button plus "Text", so this must
        // follow the button's creation; renaming "ClearBG" alone would leave ClearText null.
        screen.ClearText = root.Transform.Find("ClearBGText")?.GameObject.GetComponent<UiText>();
        if (screen.ClearText is not null)
        {
            // The size is set on the finished label because the CaptionButton call above passes
            // none.
            screen.ClearText.FontSize = UiType.Caption + 2f;
        }

        layout.CaptionButton("BackBG", new Vector2(270f, 862f), new Vector2(320f, 84f), ButtonStyle.Quiet, Localization.Tr("Back"), ItemEntry.Rise(0.3f).AtBottom());
    });
}
