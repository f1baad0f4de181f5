/*
 * Builds the rating dialog and puts two components on its root: RatePopUpGUIItemsManager takes the
 * clicks and UtilityManager keeps the rating. The controller finds its partner with GetComponent
 * in Start and ignores clicks without it, so both must stay on the same object.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>"RatePopUp": five stars to rate the game, submit and close.</summary>
public static class RatePopUpTemplate
{
    public const string Name = "RatePopUp";

    public static Template Create() => new(Name, root =>
    {
        var screen = root.AddComponent<RatePopUpGUIItemsManager>();
        var rating = root.AddComponent<UtilityManager>();
        var layout = DialogLayout.Begin(root, screen, new Vector2(270f, 480f), new Vector2(460f, 400f), 0.4f);
        var pop = ItemEntry.Pop(0.08f);
        layout.Label("Title", new Vector2(270f, 340f), Localization.Tr("Rate_Title"), UiType.Heading - 4f, pop);
        layout.Label("Hint", new Vector2(270f, 392f), Localization.Tr("Rate_Hint"), UiType.Body - 2f, pop, UiPalette.Muted, bold: false);
        layout.IconButton("CloseButton", new Vector2(462f, 300f), UiIcon.Close, ButtonStyle.Danger, pop, 56f);
        // One star to five, counted from the side the texts read from.
        layout.AlongReading(() =>
        {
            // The star array of UtilityManager sets the number of buttons, and slot i receives the
            // picture of "Star" + i.
            for (var i = 0; i < rating.stars.Length; i++)
            {
                // The controller parses the number after "Star" back into the index: "Star3" is
                // the fourth star, centred at 110 + 3 * 80 = 350 before any mirroring.
                var star = layout.Button("Star" + i, new Vector2(110f + (i * 80f), 472f), new Vector2(64f), UiArt.Icon(UiIcon.Star, 64f, Color.White), ItemEntry.Pop(0.1f + (i * 0.03f)), tint: CellParts.Solid(Color.White));
                rating.stars[i] = star.GetComponent<Platform.UI.UiImage>();
            }
        });

        layout.CaptionButton("SubmitButton", new Vector2(270f, 584f), new Vector2(280f, 76f), ButtonStyle.Primary, Localization.Tr("Rate_Submit"), ItemEntry.Pop(0.2f));
    });
}
