/*
 * Walks one running game through its screens, shop tabs, pop-up dialogs and the won free-ball
 * offer, once for each language, and gathers captions that leave their button or touch an icon.
 * Show loads a screen and lets it run; Overflows then measures what is live in the engine at that
 * moment, using Pixels for the units and Face for the button's edges. Faults collect in one list
 * asserted at the end, so a failure names more than the first misfit. The chosen language is
 * static state, which Dispose sets back after each case.
 */
using System.Globalization;
using Swish.Desktop.Text;
using Swish.Game.Economy;
using Swish.Game.Localisation;
using Swish.Game.Screens;
using Swish.Game.Screens.Free;
using Swish.Game.Screens.Shop;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Scene;
using Swish.Platform.UI;
using Swish.Tests.Menus;

namespace Swish.Tests.Desktop;

/// <summary>Every caption on a button fits inside the button's face, clear of its icons, in every language, measured with the fonts the window draws with.</summary>
public sealed class CaptionFitTests : IDisposable
{
    // Room a caption leaves to the edge of its button and to an icon beside it, in pixels of the 540 x 960 screen.
    private const float EdgeRoom = 6f;
    /// <summary>
    /// Applied only sideways, by Overlap: a caption ending at x 100 touches an icon starting at
    /// 103, but not one starting at 104.
    /// </summary>
    private const float IconRoom = 4f;

    // The dialogs shown in pop-up layers, over the screen under them.
    private static readonly (string Under, string Layer, string Dialog)[] Dialogs =
    [
        (ScreenNames.Pause, ScreenNames.PopupsSubScreenManager, ScreenNames.AreYouSure),
        (ScreenNames.FreeCoins, ScreenNames.PopupScreenManager, ScreenNames.Processing),
        (ScreenNames.FreeCoins, ScreenNames.PopupScreenManager, ScreenNames.AddCoin),
        (ScreenNames.GameOver, ScreenNames.GetFreeBallScreenManager, ScreenNames.GetFreeBall),
        (ScreenNames.GameOver, ScreenNames.ShareAlertLayer, ScreenNames.ShareAlert),
        (ScreenNames.GameOver, ScreenNames.ShareAlertLayer, ScreenNames.BuyQuestion),
        (ScreenNames.GameOver, ScreenNames.ShareAlertLayer, ScreenNames.SaveReplay),
        (ScreenNames.MainMenu, ScreenNames.ExitPopupLayer, ScreenNames.ExitPopup),
        (ScreenNames.MainMenu, ScreenNames.MicStatusLayer, ScreenNames.MicStatusPoUp),
    ];

    /// <summary>
    /// The English names serve as test data because they are also the value the test stores and
    /// applies as the language choice.
    /// </summary>
    public static TheoryData<string> EveryLanguage() => [.. Languages.All.Select(l => l.EnglishName)];

    /// <summary>
    /// xUnit calls this after each language's case. Without it the last language would stay chosen
    /// for later tests in the same process, as Localization is static.
    /// </summary>
    public void Dispose()
    {
        Localization.Choose(Languages.EnglishName);
        Localization.GameLanguage = LanGuage.English;
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryCaptionFitsItsButton(string language)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        using var fonts = new FontLibrary(Path.Combine(menu.Engine.Resources.Directory, "fonts"), menu.Engine.Log, upload: false);
        menu.Engine.Ui.TextMeasurer = new FontTextMeasurer(fonts);
        // Stored, as the language screen does: every main menu applies the stored choice again.
        menu.Engine.Store.SetString(Localization.StoreKey, language);
        Localization.ApplySaved(language);
        // A six-digit total makes the coin counter show a long number while the screens are
        // measured.
        InGameCoinManager.instance!.UpdateTotalCoinValue(123456);

        // The upgrade pages at their dearest level, so each shows its longest price.
        foreach (var upgrade in new[] { SessionRewards.instance!.CoinUpgrades, SessionRewards.instance.TimeUpgrades, SessionRewards.instance.LifeUpgrades })
        {
            // The index of the last entry in the upgrade list, so a list of five is set to 4.
            upgrade.currentUpgrade = upgrade.totalUpgrade.Count - 1;
        }

        var faults = new List<string>();

        // The screen names come from the game's own manager array, so a screen added there is
        // measured without a change here. The loading screen is left out.
        foreach (var screen in menu.Screens._GUIItmManagerArr!.Select(t => t.Name).Where(n => n != ScreenNames.Loading))
        {
            Show(menu, screen);
            faults.AddRange(Overflows(menu, screen));
            if (screen == ScreenNames.Shop)
            {
                foreach (var tab in new[] { ScreenNames.BallTab, ScreenNames.AddupsTab })
                {
                    // The tabs are loaded through the shop's own sub-screen manager, which exists
                    // to be found only while the shop is shown, so this runs inside the loop right
                    // after Show.
                    menu.Engine.FindComponent<ShopScreenGUIItemsManager>()!.tempsubscreenmanager!.LoadScreen(tab);
                    menu.Host.StepSeconds(0.8f);
                    faults.AddRange(Overflows(menu, tab));
                }
            }
        }

        // The screen under a dialog is loaded anew for each entry, and the dialog is closed and
        // one frame stepped before the next, so that one dialog's captions are not measured with
        // another's.
        foreach (var (under, layer, dialog) in Dialogs)
        {
            Show(menu, under);
            var shown = PopUpLayer.Show(menu.Engine, layer, dialog)!;
            menu.Host.StepSeconds(0.8f);
            faults.AddRange(Overflows(menu, dialog));
            shown.closeScreenManager();
            menu.Host.Step();
        }

        // The free-ball offer once its ball is won: the free button says so.
        Show(menu, ScreenNames.GameOver);
        var offer = PopUpLayer.Show(menu.Engine, ScreenNames.GetFreeBallScreenManager, ScreenNames.GetFreeBall)!;
        menu.Host.StepSeconds(0.8f);
        // Reports the reward as settled while the offer is open; the frame stepped next lets the
        // caption change before it is measured.
        GetFreeBall.instance!.RewardSettled();
        menu.Host.Step();
        faults.AddRange(Overflows(menu, "GetFreeBall won"));
        offer.closeScreenManager();

        // Distinct drops repeats of the same message, as when one caption touches two icons of the
        // same name on one button.
        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join('\n', faults.Distinct()));
    }

    /// <summary>
    /// The 0.8 seconds of frames let the loaded screen settle before anything is measured.
    /// </summary>
    private static void Show(MenuGame menu, string screen)
    {
        menu.Screens.LoadScreen(screen);
        menu.Host.StepSeconds(0.8f);
    }

    /// <summary>
    /// The results are produced lazily from live objects, so a caller must enumerate them before it
    /// steps or changes the screen; AddRange does so at once.
    /// </summary>
    private static IEnumerable<string> Overflows(MenuGame menu, string screen)
    {
        var engine = menu.Engine;
        var pixels = new System.Numerics.Vector2(engine.Screen.Width, engine.Screen.Height);
        // Full-screen buttons and the one named "Dim" are left out, since nearly any caption would
        // lie inside them. A layout size is required because Face divides by it.
        var buttons = engine.Objects
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name != "Dim" && o.GetComponent<UiButton>() is not null
                && o.GetComponent<UiImage>() is { IsVisible: true, Texture: not null } && o.GetComponent<ItemLayout>() is { FullScreen: false, Size: not null })
            .Select(o => (Item: o, Face: Face(o, pixels)))
            .ToArray();
        // Any visible picture that is not itself a button starts as a candidate icon; the loop
        // below narrows these to small ones on the caption's own button.
        var icons = engine.Objects
            .Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.GetComponent<UiButton>() is null && o.GetComponent<UiImage>() is { IsVisible: true, Texture: not null })
            .Select(o => (Item: o, Rect: Pixels(o.GetComponent<UiImage>()!.ViewportRect, pixels)))
            .ToArray();
        foreach (var label in engine.Objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy).Select(o => o.GetComponent<UiText>()).OfType<UiText>())
        {
            // Blank captions and those under 5% opacity cannot be seen, so their size does not
            // matter.
            if (!label.IsVisible || label.Text.Trim().Length == 0 || label.Color.A < 0.05f)
            {
                continue;
            }

            var text = Pixels(label.ViewportRect, pixels);
            var centre = (X: text.X + (text.W / 2f), Y: text.Y + (text.H / 2f));
            var screenOf = label.Transform.Parent;
            // A caption belongs to a button when both have the same parent and the caption's
            // centre lies in the face. Where faces are nested the smallest wins. With no match the
            // default tuple has a null Item, and the caption is skipped as not being on a button.
            var under = buttons.Where(b => b.Item.Transform.Parent == screenOf && Inside(centre, b.Face)).OrderBy(b => b.Face.W * b.Face.H).FirstOrDefault();
            if (under.Item is null)
            {
                continue;
            }

            var face = under.Face;
            // Only the width is checked. On a face from x 100 to 300 the text must stay within 106
            // to 294.
            if (text.X < face.X + EdgeRoom || text.X + text.W > face.X + face.W - EdgeRoom)
            {
                yield return $"{screen}: \"{label.Text}\" ({label.Name}, {Number(text.W)} px) leaves its button {under.Item.Name} ({Number(face.W)} px)";
            }

            // A picture counts as an icon only if it covers less than half of the face. A larger
            // one is taken as part of the button's background, which the caption is meant to lie
            // on.
            foreach (var icon in icons.Where(i => i.Item.Transform.Parent == screenOf && Inside((i.Rect.X + (i.Rect.W / 2f), i.Rect.Y + (i.Rect.H / 2f)), face) && i.Rect.W * i.Rect.H < face.W * face.H / 2f))
            {
                if (Overlap(text, icon.Rect, IconRoom))
                {
                    yield return $"{screen}: \"{label.Text}\" ({label.Name}) touches {icon.Item.Name} on {under.Item.Name}";
                }
            }
        }
    }

    // The button's card without the shadow margin its picture has round it.
    private static (float X, float Y, float W, float H) Face(GameObject button, System.Numerics.Vector2 pixels)
    {
        // The shadow pad is in layout units, so it is scaled by drawn pixels over layout size. A
        // button laid out 100 wide and drawn 200 px wide loses 2 px on each side for every unit of
        // pad.
        var rect = Pixels(button.GetComponent<UiImage>()!.ViewportRect, pixels);
        var size = button.GetComponent<ItemLayout>()!.Size!.Value;
        var padX = rect.W * UiArt.ShadowPad / size.X;
        var padY = rect.H * UiArt.ShadowPad / size.Y;
        return (rect.X + padX, rect.Y + padY, rect.W - (2f * padX), rect.H - (2f * padY));
    }

    /// <summary>
    /// Viewport values are fractions of the screen: a width of 0.5 on a 540 px screen is 270 px.
    /// </summary>
    private static (float X, float Y, float W, float H) Pixels((float X, float Y, float Width, float Height) r, System.Numerics.Vector2 pixels) =>
        (r.X * pixels.X, r.Y * pixels.Y, r.Width * pixels.X, r.Height * pixels.Y);

    private static bool Inside((float X, float Y) p, (float X, float Y, float W, float H) r) =>
        p.X >= r.X && p.X <= r.X + r.W && p.Y >= r.Y && p.Y <= r.Y + r.H;

    /// <summary>
    /// Strict comparisons let rectangles that only share an edge pass. The room widens the x test
    /// alone, so a caption may sit directly above or below an icon.
    /// </summary>
    private static bool Overlap((float X, float Y, float W, float H) a, (float X, float Y, float W, float H) b, float room) =>
        a.X < b.X + b.W + room && b.X < a.X + a.W + room && a.Y < b.Y + b.H && b.Y < a.Y + a.H;

    private static string Number(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
