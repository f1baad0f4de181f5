using Swish.Game.Localisation;
using System.Numerics;
using Swish.Actions;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>The four count-down screens: a big number popping up in a dark disc over the court, and under it, in a daily game, whether it counts.</summary>
/// <remarks>The number pops in at full strength: a fade would leave it a pale grey for much of the little time it shows.</remarks>
public static class CountdownTemplates
{
    public static Template[] Create() =>
    [
        Number<Countdown3GUIItemsManager>(ScreenNames.CountDown3, () => "3", UiPalette.Ink),
        Number<Countdown2GUIItemsManager>(ScreenNames.CountDown2, () => "2", UiPalette.Ink),
        Number<Countdown1GUIItemsManager>(ScreenNames.CountDown1, () => "1", UiPalette.Ink),
        Number<CountdownGOGUIItemsManager>(ScreenNames.CountDownGo, () => Localization.Tr("Go"), UiPalette.Orange),
    ];

    // The text is read when the screen is built, so "GO" follows the language chosen since the templates were made.
    private static Template Number<T>(string name, Func<string> caption, Color color)
        where T : GUIItemsManager, new() => new(name, root =>
    {
        var text = caption();
        var layout = new ScreenBuilder(root, root.AddComponent<T>());
        var pop = new ItemEntry(0f, Vector2.Zero, 0.45f, 0.25f, EaseActionType.EaseCubic, EaseType.EaseOut);
        layout.Image("CountDownDisc", new Vector2(270f, 430f), new Vector2(230f), UiArt.Dot(230f, UiPalette.Night.WithAlpha(0.72f)), pop);
        layout.Label("CountDownText", new Vector2(270f, 430f), text, text.Length > 1 ? 96f : 140f, pop with { FadesIn = false }, color);

        // A daily game says before play whether this try counts, on a card that keeps it clear of the court's floor.
        if (MainGameManager.instance?.DailyDay is { } day && DailyChallenge.instance is { } daily)
        {
            var card = new Vector2(500f, 56f);
            layout.Image("DailyCard", new Vector2(270f, 590f), UiArt.Padded(card), UiArt.Panel(card), pop);
            var line = layout.Label("DailyText", new Vector2(270f, 590f), DailyLines.Start(daily, DailySeed.DateOf(day)), UiType.Body, pop, daily.Practice ? UiPalette.Muted : UiPalette.Gold);
            if (line.GetComponent<UiText>() is { } label)
            {
                TextFit.Shrink(label, 470f);
            }
        }
    });
}
