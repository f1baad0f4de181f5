/*
 * Builds two pop-up dialogs as templates whose callbacks fill a root object when the screen is
 * built, so captions follow the language in force at that moment. Each callback first adds the
 * dialog's controller component, because DialogLayout.Begin takes it, then places the items. Items
 * the controller has to reach later are stored in its public fields, with Text picking the UiText
 * out of a label. Labels made with an empty string show nothing until their text is set through
 * those fields.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Free;

/// <summary>The dialogs shown in pop-up layers over a screen: the free-ball offer "GetFreeBall" and the coins just earned, "AddCoin".</summary>
public static class RewardPopUpTemplates
{
    public static Template GetFreeBall() => new(ScreenNames.GetFreeBall, root =>
    {
        var offer = root.AddComponent<GetFreeBall>();
        var layout = DialogLayout.Begin(root, offer, new Vector2(270f, 480f), new Vector2(460f, 620f), 0.45f);
        var pop = ItemEntry.Pop(0.1f);
        layout.Label("FreeBallTitle", new Vector2(270f, 215f), Localization.Tr("FreeBallTitle"), UiType.Heading, pop, UiPalette.Orange);
        layout.Label("FreeBallHint", new Vector2(270f, 262f), Localization.Tr("FreeBallHint"), UiType.Body - 1f, pop, UiPalette.Muted, bold: false);
        // No texture is given yet, so the ball's proportions are unknown here; PreserveAspect
        // keeps any picture undistorted inside the 190-unit square.
        var ball = layout.Image("BallTexture", new Vector2(270f, 390f), new Vector2(190f), null, pop, 0.3f);
        ball.GetComponent<UiImage>()!.PreserveAspect = true;
        offer.BallTexture = ball.GetComponent<UiImage>();
        offer.BallName = Text(layout.Label("BallName", new Vector2(270f, 510f), "", UiType.Heading - 10f, pop));
        offer.BallPrice = Text(layout.Label("BallPrice", new Vector2(270f, 550f), "", UiType.Body, pop, UiPalette.Gold));
        // Shares its centre (270, 390) with BallTexture, so the two overlap if both are visible.
        offer.AllUnlockedText = Text(layout.Label("AllUnlockedText", new Vector2(270f, 390f), "", UiType.Heading - 10f, pop, UiPalette.Teal));
        var size = new Vector2(190f, 78f);
        // The free video first, then the choice: from the side the texts read from.
        layout.AlongReading(() =>
        {
            var free = layout.Button("FreeVideo", new Vector2(165f, 640f), size, UiArt.Button(ButtonStyle.Primary, size), pop);
            offer.FreeButton = free.GetComponent<UiButton>();
            offer.WatchVideo = layout.Image("WatchVideoIcon", new Vector2(98f, 638f), new Vector2(34f), UiArt.Icon(UiIcon.Play, 34f, UiPalette.Ink), pop, 0.7f).GetComponent<UiImage>();
            // The caption sits 15 units off the button's centre to clear the play icon: the icon
            // spans x 81 to 115, and a caption fitted to 110 units spans 125 to 235, inside the
            // button's 70 to 260.
            offer.FreeText = Text(ScreenBuilder.Fit(layout.Label("FreeVideoText", new Vector2(180f, 637f), Localization.Tr("Free_Text").ToUpperInvariant(), UiType.Button - 4f, pop), 110f));
            // Centred on the button and allowed more width than FreeText, which leaves room for
            // the icon.
            offer.FreeDoneText = Text(ScreenBuilder.Fit(layout.Label("FreeVideoDoneText", new Vector2(165f, 637f), Localization.Tr("Unlocked_Text").ToUpperInvariant(), UiType.Button - 4f, pop, UiPalette.Teal), size.X - (2f * ScreenBuilder.CaptionRoom)));
            // Only stored, not placed; it has the same size as the button's first face, so
            // swapping them keeps the outline.
            offer.SpentFreeFace = UiArt.Button(ButtonStyle.Quiet, size);
            offer.SelectButton = layout.CaptionButton("SelectBall", new Vector2(375f, 640f), size, ButtonStyle.Secondary, Localization.Tr("Select"), pop).GetComponent<UiButton>();
        });

        layout.CaptionButton("SkipBG", new Vector2(270f, 735f), new Vector2(250f, 64f), ButtonStyle.Quiet, Localization.Tr("Skip"), pop);
        offer.noAdPop = Text(layout.Label("noAdPop", new Vector2(270f, 588f), Localization.Tr("NoVideo"), UiType.Caption, pop, UiPalette.Rose));
    });

    public static Template AddCoin() => new(ScreenNames.AddCoin, root =>
    {
        var popUp = root.AddComponent<AddCoins>();
        var layout = DialogLayout.Begin(root, popUp, new Vector2(270f, 480f), new Vector2(300f, 150f), 0.35f);
        var pop = ItemEntry.Pop(0f);
        layout.AlongReading(() =>
        {
            layout.Image("AddCoinIcon", new Vector2(190f, 480f), new Vector2(70f), UiArt.Coin(70f), pop, 0.6f);
            popUp.CoinValue = Text(layout.Label("CoinValue", new Vector2(300f, 480f), "", UiType.Heading, pop, UiPalette.Gold));
        });
    });

    /// <summary>
    /// The null-forgiving mark checks nothing: an item without a UiText gives null, which surfaces
    /// only when the field is used.
    /// </summary>
    private static UiText Text(GameObject item) => item.GetComponent<UiText>()!;
}
