/*
 * Builds the card with both outcomes on it, a processing pair and an offline pair of picture and
 * text, and gives all four to the ProcessingScreen. Its OnShown then blanks the pair that does not
 * apply, so this template never has to know whether the player is online.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>"ProcessingScreen": a card in front of the screen below with a ball and "Processing...", or a warning dot and the offline notice.</summary>
public static class ProcessingScreenTemplate
{
    private static readonly Vector2 CardSize = new(400f, 150f);

    public static Template Create() => new(ScreenNames.Processing, root =>
    {
        var controller = root.AddComponent<ProcessingScreen>();
        var layout = DialogLayout.Begin(root, controller, new Vector2(270f, 480f), CardSize, 0.35f);
        var pop = ItemEntry.Pop(0f);
        // Both pictures share one position, which works because the controller either hides the
        // error picture or clears this one's texture.
        controller.ProcessingTexture = layout.Image("ProcessingTexture", new Vector2(270f, 446f), new Vector2(48f), UiArt.Ball(48f), pop, 0.6f).GetComponent<UiImage>();
        controller.ErrorTexture = layout.Image("ErrorTexture", new Vector2(270f, 446f), new Vector2(48f), UiArt.Icon(UiIcon.Info, 48f, UiPalette.Rose), pop, 0.6f).GetComponent<UiImage>();
        // The two texts overlap in the same way; the controller writes an empty string into the
        // unused one, so moving one means moving both.
        controller.ProcessingText = layout.Label("ProcessingText", new Vector2(270f, 506f), Localization.Tr("Processing_Text"), UiType.Body, pop).GetComponent<UiText>();
        controller.OfflineText = layout.Label("OfflineText", new Vector2(270f, 506f), Localization.Tr("NoInternet_Text"), UiType.Body, pop, UiPalette.Rose).GetComponent<UiText>();
    });
}
