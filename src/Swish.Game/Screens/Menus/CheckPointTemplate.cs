/*
 * Lays out the check point screen from top to bottom: the coin card, the saved stage on its panel,
 * then the two choices. The texts that depend on the player are handed to
 * CheckPointGUIItemsManager, whose Start fills them. Clicks come back to that controller by object
 * name, so the button names here must match the cases in its switch.
 */
using Swish.Game.Localisation;
using System.Globalization;
using System.Numerics;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"CheckPointScreen": the saved stage and target, continue for 100 coins or start over, the balance and a way back.</summary>
public static class CheckPointTemplate
{
    public static Template Create() => new(ScreenNames.CheckPoint, root =>
    {
        var screen = root.AddComponent<CheckPointGUIItemsManager>();
        var layout = new ScreenBuilder(root, screen);
        layout.Backdrop();
        var top = ItemEntry.Drop(0.05f).AtTop();
        layout.IconButton("BackButton", new Vector2(62f, 64f), UiIcon.Back, ButtonStyle.Quiet, top, 70f);
        var coinCard = new Vector2(172f, 60f);
        // The card spans 342 to 514 (428 plus or minus 86); its centre, 428, is also the axis
        // given to Along for the coin and the number.
        layout.Button("AddCoinsButton", new Vector2(428f, 64f), coinCard, UiArt.Button(ButtonStyle.Quiet, coinCard, 30f), top);
        // The card keeps its corner across from the back arrow; on it the coin leads the number from the side the texts read from.
        layout.Image("CoinIcon", ScreenBuilder.Along(new Vector2(372f, 64f), 428f), new Vector2(44f), UiArt.Coin(44f), top, 0.6f);
        // Anchored at its start, so a longer balance grows away from the coin. The coin ends at
        // 394 and the number begins at 404. The zero stands only until Start writes the balance.
        screen.TotalCoinText = layout.Label("TotalCoinText", ScreenBuilder.Along(new Vector2(404f, 64f), 428f), "0", UiType.Body + 3f, top, UiPalette.Gold, anchor: ScreenBuilder.StartAnchor).GetComponent<UiText>();

        layout.Label("Title", new Vector2(270f, 180f), Localization.Tr("CheckPoint"), UiType.Heading, ItemEntry.Drop(0.1f), UiPalette.Orange);
        layout.Label("Intro", new Vector2(270f, 230f), Localization.Tr("RunSavedAt"), UiType.Body, ItemEntry.Fade(0.15f), UiPalette.Muted, bold: false);
        var panel = new Vector2(420f, 230f);
        var pop = ItemEntry.Pop(0.2f);
        // Reaches from 260 to 490 in height, which holds the stage, the caption and the target
        // below.
        layout.Image("StagePanel", new Vector2(270f, 375f), UiArt.Padded(panel), UiArt.Panel(panel), pop);
        screen.YesStageText = layout.Label("YesStageText", new Vector2(270f, 320f), "", 56f, pop).GetComponent<UiText>();
        layout.Label("YesTargetText", new Vector2(270f, 390f), Localization.Tr("Target"), UiType.Caption, pop, UiPalette.Muted);
        screen.YesTargetValueText = layout.Label("YesTargetValueText", new Vector2(270f, 432f), "", UiType.Heading, pop).GetComponent<UiText>();

        var rise = ItemEntry.Rise(0.35f);
        var size = new Vector2(UiType.ButtonWidth, 98f);
        // Made without a caption because it carries two lines, the action at 596 and the price at
        // 632. All three share one entry so that they arrive together.
        screen.YesButton = layout.Button("YesButton", new Vector2(270f, 610f), size, UiArt.Button(ButtonStyle.Primary, size), rise);
        // Button and caption are both handed over because the controller pulses them together once
        // settled.
        screen.YesText = layout.Label("YesButtonText", new Vector2(270f, 596f), Localization.Tr("Continue"), UiType.Button, rise);
        // The price comes from the constant the controller charges, so the text and the deduction
        // cannot drift apart.
        layout.Label("YesPriceText", new Vector2(270f, 632f), string.Format(CultureInfo.InvariantCulture, Localization.Tr("ForCoins"), CheckPointGUIItemsManager.ContinuePrice), UiType.Caption, rise, Color.White, bold: false);
        layout.CaptionButton("NoButton", new Vector2(270f, 730f), new Vector2(UiType.ButtonWidth, 84f), ButtonStyle.Quiet, Localization.Tr("StartAtStage1"), ItemEntry.Rise(0.42f));
    });
}
