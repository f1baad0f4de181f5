/*
 * Lays out the fixed parts of the achievements screen and leaves the middle panel empty for the
 * table. The table's template is only stored on the manager, whose Start passes it to a TableCopy
 * object after Init. "BackBG" is the name the manager compares on a click, so both must change
 * together.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"AchievementScreen": the medal, the title, a panel for the table of achievements and the way back.</summary>
public static class AchievementScreenTemplate
{
    public static Template Create() => new(ScreenNames.Achievements, root =>
    {
        var screen = root.AddComponent<AchievementScreenGUIItemsManager>();
        screen.achievementTable = AchievementTableTemplate.Create();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        layout.Image("MedalIcon", new Vector2(270f, 86f), new Vector2(64f), UiArt.Icon(UiIcon.Medal, 64f, UiPalette.Gold), ItemEntry.Pop(0.05f).AtTop());
        layout.Label("Title", new Vector2(270f, 160f), Localization.Tr("Achievements"), UiType.Heading, ItemEntry.Drop(0.1f).AtTop());
        // Centred on 504, a height of 600 spans 204 to 804, which clears the back button's top
        // edge at 838.
        var panel = new Vector2(470f, 600f);
        layout.Image("Panel", new Vector2(270f, 504f), UiArt.Padded(panel), UiArt.Panel(panel), ItemEntry.Pop(0.1f));
        layout.CaptionButton("BackBG", new Vector2(270f, 880f), new Vector2(320f, 84f), ButtonStyle.Primary, Localization.Tr("Back"), ItemEntry.Rise(0.25f).AtBottom());
    });
}
