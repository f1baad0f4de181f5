using System.Numerics;
using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Game.UI.Style;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MainMenu_1": coins, free coins and the avatar on top, the ball and title, three modes and the daily challenge, the sound switches with settings and rating, and a row of shortcuts.</summary>
public static class MainMenuTemplate
{
    /// <summary>
    /// Both sound switches and both of their faces use this one size, which lets the music and
    /// effects switches share the same textures.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(150f, 56f);

    // The row of shortcuts along the bottom; the language's button shows letters rather than an icon.
    private static readonly (string Name, UiIcon? Icon)[] Shortcuts =
    [
        ("StoreButton", UiIcon.Cart),
        ("LeaderBoardButton", UiIcon.Trophy),
        ("AchievementButton", UiIcon.Medal),
        ("StatsButton", UiIcon.Chart),
        ("MusicSelectionButton", UiIcon.Music),
        ("LanguageButton", null),
        ("CreditsButton", UiIcon.Info),
    ];

    public static Template Create() => new(ScreenNames.MainMenu, root =>
    {
        var menu = root.AddComponent<MainScreenGUIItemsManager>();
        menu.ratePop = RatePopUpTemplate.Create();
        var layout = new ScreenBuilder(root, menu);
        layout.Backdrop();

        // The top bar, the row of switches and the shortcuts start on the side the texts read from; the ball, the
        // title and the modes stand in the middle either way.
        layout.AlongReading(() =>
        {
            var top = ItemEntry.Drop(0.05f).AtTop();
            var coinCard = new Vector2(172f, 60f);
            layout.Button("AddCoinsButton", new Vector2(112f, 64f), coinCard, UiArt.Button(ButtonStyle.Quiet, coinCard, 30f), top);
            layout.Image("CoinIcon", new Vector2(56f, 64f), new Vector2(44f), UiArt.Coin(44f), top, 0.6f);
            menu.TotalCoinText = layout.Label("TotalCoinText", new Vector2(88f, 64f), "0", UiType.Body + 3f, top, UiPalette.Gold, anchor: TextAnchor.MiddleLeft).GetComponent<UiText>();
            layout.CaptionButton("FreeCoinButton", new Vector2(272f, 64f), new Vector2(136f, 56f), ButtonStyle.Accent, Localization.Tr("Free_Text").ToUpperInvariant(), top);
            menu.noAdPop = layout.Label("noAdPop", new Vector2(270f, 112f), Localization.Tr("NoVideo"), UiType.Caption, top, UiPalette.Rose);
            var avatar = layout.Button("CharacterSelectItemButton", new Vector2(478f, 64f), new Vector2(64f), null, top);
            menu.CharacterSelectTexture = avatar.GetComponent<UiImage>();
            menu.CharacterSelectItemButton = avatar.GetComponent<UiButton>();
            menu.CharacterName = layout.Label("CharacterName", new Vector2(424f, 64f), "", UiType.Caption, top, UiPalette.Muted, anchor: TextAnchor.MiddleRight).GetComponent<UiText>();
        });

        // Four modes fill the middle: the ball and title stand smaller above them than three would leave room for.
        layout.Image("Logo", new Vector2(270f, 184f), new Vector2(124f), UiArt.Ball(124f), ItemEntry.Pop(0.15f));
        layout.Label("Title", new Vector2(270f, 296f), Captions.Text("GameTitle", "SWISH"), UiType.Title, ItemEntry.Drop(0.25f));
        // Persian letters reach well below the line (the dots of "ی"), so the tagline stands lower under a Persian title.
        layout.Label("Tagline", new Vector2(270f, ScreenBuilder.RightToLeft ? 368f : 354f), Captions.Text("Tagline", "Flick. Score. Repeat."), UiType.Body, ItemEntry.Fade(0.4f), UiPalette.Muted, bold: false);

        ModeButton(layout, "TimeAttack", 440f, ButtonStyle.Primary, Localization.Tr("TimeAttack"), Captions.Text("TimeAttackHint", "Beat the clock"), 0.35f);
        ModeButton(layout, "SuddenDeath", 532f, ButtonStyle.Secondary, Localization.Tr("SuddenDeath"), Captions.Text("SuddenDeathHint", "Miss and lose a life"), 0.41f);
        ModeButton(layout, "Challenge", 624f, ButtonStyle.Accent, Localization.Tr("Challenges"), Captions.Text("ChallengesHint", "Climb the ladder"), 0.47f);

        // The daily challenge's hint tells today's date or today's counted score; the screen writes it as it opens.
        menu.DailyHint = ModeButton(layout, "Daily", 716f, ButtonStyle.Daily, Localization.Tr("Daily"), "", 0.53f, UiPalette.Night.WithAlpha(0.8f));
        if (menu.DailyHint is not null)
        {
            // The hint carries a date or a score, so its length is not the table's alone.
            TextFit.Shrink(menu.DailyHint, UiType.ButtonWidth - 32f);
        }

        // The sound switches share their row with the settings and the rating.
        var switches = ItemEntry.Fade(0.55f);
        layout.AlongReading(() =>
        {
            menu.musicOn = UiArt.Button(ButtonStyle.Secondary, SwitchSize);
            menu.musicOff = UiArt.Button(ButtonStyle.Quiet, SwitchSize);
            menu.sfxOn = menu.musicOn;
            menu.sfxOff = menu.musicOff;
            menu.MusicBtn = layout.Button(SoundToggles.MusicOn, new Vector2(104f, 808f), SwitchSize, menu.musicOn, switches);
            menu.MusicCaption = layout.Label("MusicToggleText", new Vector2(104f, 806f), Localization.Tr("MusicSwitchOn"), UiType.Caption, switches).GetComponent<UiText>();
            menu.SFXBtn = layout.Button(SoundToggles.SfxOn, new Vector2(272f, 808f), SwitchSize, menu.sfxOn, switches);
            menu.SfxCaption = layout.Label("SfxToggleText", new Vector2(272f, 806f), Localization.Tr("SoundSwitchOn"), UiType.Caption, switches).GetComponent<UiText>();
            menu.SettingButton = layout.IconButton("SettingButton", new Vector2(404f, 808f), UiIcon.Settings, ButtonStyle.Quiet, switches, 62f);
            layout.IconButton("RateButton", new Vector2(480f, 808f), UiIcon.Star, ButtonStyle.Accent, switches, 62f);

            var bottom = ItemEntry.Rise(0.6f).AtBottom();
            const float diameter = 64f;
            const float step = 72f;
            for (var i = 0; i < Shortcuts.Length; i++)
            {
                var (name, icon) = Shortcuts[i];
                var at = new Vector2(54f + (i * step), 896f);
                if (icon is { } picture)
                {
                    layout.IconButton(name, at, picture, ButtonStyle.Quiet, bottom, diameter);
                }
                else
                {
                    layout.CaptionButton(name, at, new Vector2(diameter - 12f), ButtonStyle.Quiet, "Aa", bottom);
                }
            }
        });
    });

    // Returns the hint's label; a light button's hint is dark, or it fades into the face.
    private static UiText? ModeButton(ScreenBuilder layout, string name, float y, ButtonStyle style, string caption, string hint, float delay, Color? hintColor = null)
    {
        var entry = ItemEntry.Rise(delay);
        var size = new Vector2(UiType.ButtonWidth, 84f);
        layout.Button(name + "Button", new Vector2(270f, y), size, UiArt.Button(style, size), entry);
        layout.Label(name + "Text", new Vector2(270f, y - 12f), caption, UiType.Button, entry);
        return layout.Label(name + "Hint", new Vector2(270f, y + 20f), hint, UiType.Caption, entry, hintColor ?? UiPalette.Ink.WithAlpha(0.85f), bold: false).GetComponent<UiText>();
    }
}
