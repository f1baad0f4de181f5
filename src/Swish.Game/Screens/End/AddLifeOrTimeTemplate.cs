/*
 * Builds the pop-up for a granted amount: the template's build step puts the AddLifeOrTime
 * controller on the root, lays out a card and a label, and hands that label to the controller.
 */
using System.Numerics;
using Swish.Game.UI;
using Swish.Game.Screens.Sample;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.End;

/// <summary>"AddLifeOrTIme": the amount granted on a gold card in front of the offer.</summary>
public static class AddLifeOrTimeTemplate
{
    /// <summary>
    /// Sizes both the padded image and its art, keeping them in step.
    /// </summary>
    private static readonly Vector2 CardSize = new(340f, 120f);

    public static Template Create() => new(ScreenNames.AddLifeOrTime, root =>
    {
        root.Transform.LocalPosition = new Vector3(0f, 0f, SettingsPopUpTemplate.DialogDepth);
        var controller = root.AddComponent<AddLifeOrTime>();
        var layout = new ScreenBuilder(root, controller);
        var pop = ItemEntry.Pop(0f);
        layout.Image("LifeOrTimeCard", new Vector2(270f, 372f), UiArt.Padded(CardSize), UiArt.Button(new ButtonStyle(UiPalette.Gold, UiPalette.GoldDeep), CardSize), pop);
        // Starts empty because the controller's Start writes the amount, such as "+10" and the
        // translated unit; with LifeOrTime null, Start writes nothing.
        controller.LifeOrTime = layout.Label("LifeOrTime", new Vector2(270f, 368f), "", 56f, pop, UiPalette.Night).GetComponent<UiText>();
    });
}
