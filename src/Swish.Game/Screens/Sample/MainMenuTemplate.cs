/*
 * Builds the template of the sample main menu from top to bottom through one ScreenBuilder tied to
 * a SampleMenuGUIItemsManager. Item names are the link to behaviour: the manager switches on the
 * name of the clicked item, so renaming "CreditsButton" or "SettingButton" here cuts it off from
 * its action. Other names end in its default case, which writes a log line. ModeButton lays out
 * the three large buttons, each with a caption and a hint.
 */
using System.Numerics;
using Swish.Game.UI.Style;
using Swish.Game.UI;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>"MainMenu_1", the sample version: coins and settings on top, the ball and title, three modes, three shortcuts.</summary>
public static class MainMenuTemplate
{
    public static Template Create() => new("MainMenu_1", root =>
    {
        var layout = new ScreenBuilder(root, root.AddComponent<SampleMenuGUIItemsManager>());
        layout.Backdrop();

        var top = ItemEntry.Drop(0.05f).AtTop();
        layout.Image("CoinPanel", new Vector2(112f, 64f), UiArt.Padded(new Vector2(172f, 60f)), UiArt.Button(ButtonStyle.Quiet, new Vector2(172f, 60f), 30f), top);
        CoinSpin.Attach(layout.Image("CoinIcon", new Vector2(56f, 64f), new Vector2(44f), null, top, 0.6f));
        // Anchored at its left edge, so a longer number grows away from the coin, which ends at x
        // 78.
        layout.Label("TotalCoinText", new Vector2(88f, 64f), "500", UiType.Body + 3f, top, UiPalette.Gold, anchor: TextAnchor.MiddleLeft);
        layout.IconButton("SettingButton", new Vector2(478f, 64f), UiIcon.Settings, ButtonStyle.Quiet, top, 70f);

        layout.Image("Logo", new Vector2(270f, 238f), new Vector2(176f), UiArt.Ball(176f), ItemEntry.Pop(0.15f));
        layout.Label("Title", new Vector2(270f, 382f), Captions.Text("GameTitle", "SWISH"), UiType.Title, ItemEntry.Drop(0.25f));
        layout.Label("Tagline", new Vector2(270f, 446f), Captions.Text("Tagline", "Flick. Score. Repeat."), UiType.Body, ItemEntry.Fade(0.4f), UiPalette.Muted, bold: false);

        // The rows are 114 apart, which leaves 16 between buttons 98 high, and each enters 0.08
        // after the one above.
        ModeButton(layout, "TimeAttack", 548f, ButtonStyle.Primary, Captions.Text("TimeAttack", "TIME ATTACK"), Captions.Text("TimeAttackHint", "Beat the clock"), 0.35f);
        ModeButton(layout, "SuddenDeath", 662f, ButtonStyle.Secondary, Captions.Text("SuddenDeath", "SUDDEN DEATH"), Captions.Text("SuddenDeathHint", "Miss and lose a life"), 0.43f);
        ModeButton(layout, "Challenge", 776f, ButtonStyle.Accent, Captions.Text("Challenges", "CHALLENGES"), Captions.Text("ChallengesHint", "Climb the ladder"), 0.51f);

        var bottom = ItemEntry.Rise(0.6f).AtBottom();
        layout.IconButton("StoreButton", new Vector2(150f, 892f), UiIcon.Cart, ButtonStyle.Quiet, bottom);
        layout.IconButton("LeaderBoardButton", new Vector2(270f, 892f), UiIcon.Trophy, ButtonStyle.Quiet, bottom);
        layout.IconButton("CreditsButton", new Vector2(390f, 892f), UiIcon.Info, ButtonStyle.Quiet, bottom);
    });

    /// <summary>
    /// Places a button and two separate labels that share one entry, so the text arrives together
    /// with its button. With y 548 the button spans 499 to 597, the caption sits at 534 and the
    /// hint at 570.
    /// </summary>
    private static void ModeButton(ScreenBuilder layout, string name, float y, ButtonStyle style, string caption, string hint, float delay)
    {
        var entry = ItemEntry.Rise(delay);
        var size = new Vector2(UiType.ButtonWidth, 98f);
        layout.Button(name + "Button", new Vector2(270f, y), size, UiArt.Button(style, size), entry);
        layout.Label(name + "Text", new Vector2(270f, y - 14f), caption, UiType.Button, entry);
        layout.Label(name + "Hint", new Vector2(270f, y + 22f), hint, UiType.Caption, entry, UiPalette.Ink.WithAlpha(0.85f), bold: false);
    }
}
