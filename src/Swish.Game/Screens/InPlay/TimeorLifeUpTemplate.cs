/*
 * Builds the end-of-play banner and hands its picture, its caption and both variants of each to
 * TimeorLifeScreenGUIItemsManager. The banner is built with entry 0, and the manager's OnShown
 * then applies the entry that suits the running mode.
 */
using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"TimeorLifeUpScreen": a banner over the court, rose for time over, violet for no lives left.</summary>
public static class TimeorLifeUpTemplate
{
    private static readonly Vector2 BannerSize = new(420f, 150f);

    public static Template Create() => new(ScreenNames.TimeOrLifeUp, root =>
    {
        var controller = root.AddComponent<TimeorLifeScreenGUIItemsManager>();
        var layout = new ScreenBuilder(root, controller);
        var pop = ItemEntry.Pop(0f);
        // The order matters and must match the captions below: OnShown takes entry 1 for Sudden
        // Death and entry 0 for the other modes, Challenges included.
        controller.PopupsTexture = [UiArt.Button(ButtonStyle.Danger, BannerSize, UiType.PanelRadius), UiArt.Button(ButtonStyle.Accent, BannerSize, UiType.PanelRadius)];
        controller.PopupsCaption = [Localization.Tr("NotEnoughTime_TimeAttack"), Localization.Tr("NotEnoughLife_SuddenDeath")];
        controller.PopupTextureObj = layout.Image("PopupTexture", new Vector2(270f, 430f), UiArt.Padded(BannerSize), controller.PopupsTexture[0], pop).GetComponent<UiImage>();
        controller.PopupCaptionObj = layout.Label("PopupCaption", new Vector2(270f, 426f), controller.PopupsCaption[0], UiType.Heading, pop).GetComponent<UiText>();
    });
}
