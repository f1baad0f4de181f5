/*
 * Plays through the pause, continue, game over, achievement and shop screens and compares their
 * captions with the wording expected in each language. Expected texts are written in plain reading
 * order and pass through Drawn, which shapes them when the current language reads from the right.
 * Drawn relies on the language set by Localization.Choose, so it may only be called after that.
 * Dispose returns the language to English after each case.
 */
using Swish.Game.Localisation;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Game.UI.Text;
using Swish.Platform;
using Swish.Tests.Menus;
using Swish.Tests.Progress;

namespace Swish.Tests.Localisation;

/// <summary>The captions of the pause, continue and game over screens read in the player's language; English keeps its own wording.</summary>
public sealed class TranslatedCaptionTests : IDisposable
{
    public void Dispose() => Localization.Choose(Languages.EnglishName);

    [Theory]
    [InlineData("English (United States)", "CURRENT SCORE :", "BALL SINKED :", "HIGHEST COMBOS :", "SCORE MULTIPLIER :", "+10SEC")]
    [InlineData("German (Germany)", "AKTUELLE PUNKTE :", "TREFFER :", "BESTE COMBO :", "PUNKTEFAKTOR :", "+10SEK")]
    [InlineData("Spanish", "PUNTOS ACTUALES :", "CANASTAS :", "MEJOR COMBO :", "MULTIPLICADOR :", "+10SEG")]
    [InlineData("French", "SCORE ACTUEL :", "PANIERS :", "MEILLEUR COMBO :", "MULTIPLICATEUR :", "+10SEC")]
    [InlineData("Italian (Italy)", "PUNTEGGIO ATTUALE :", "CANESTRI :", "COMBO MIGLIORE :", "MOLTIPLICATORE :", "+10SEC")]
    [InlineData("Persian (Iran)", "امتیاز فعلی :", "پرتاب‌های موفق :", "بیشترین کمبو :", "ضریب امتیاز :", "+10ثانیه")]
    public void TheFixedCaptionsAreInTheLanguageOfTheTable(string language, string score, string baskets, string combos, string multiplier, string added)
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        // Chosen before the pause screen opens, so that its captions are written in this language
        // from the start.
        Localization.Choose(language);
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Host.StepSeconds(0.3f);
        Assert.Equal(Drawn(score), menu.TextOf("Area1Text"));
        menu.Click("ResumeButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>(6f);

        // Running out of time leads to the offer to continue, and watching the video accepts it.
        // The added time is announced in LifeOrTime, which is empty until then, so the wait ends
        // at its first text.
        menu.RunOutOfTime();
        menu.Click("WatchVideo");
        Assert.True(menu.Host.StepUntil(() => menu.TextOf("LifeOrTime").Length > 0, 12f));
        menu.Host.StepSeconds(0.3f);
        Assert.Equal(Drawn(added), menu.TextOf("LifeOrTime"));

        menu.SkipToGameOver();
        menu.Host.StepSeconds(0.3f);
        // The game over screen reuses the pause screen's names: Area1Text held the score caption
        // there and holds the baskets caption here.
        Assert.Equal([Drawn(baskets), Drawn(combos), Drawn(multiplier)], [menu.TextOf("Area1Text"), menu.TextOf("Area2Text"), menu.TextOf("Area3Text")]);
    }

    [Theory]
    [InlineData("English (United States)", "First Basket", "Sink your first basket.", "Bonus(LV1 + 10% Coin)")]
    [InlineData("German (Germany)", "Erster Korb", "Versenke deinen ersten Korb.", "Bonus(LV1 + 10% Münzen)")]
    [InlineData("Persian (Iran)", "اولین سبد", "اولین سبد خود را بزنید.", "پاداش: 10% سکه‌ی بیشتر")]
    public void AchievementsAndTheUpgradeBonusAreInTheLanguageOfTheTable(string language, string name, string description, string bonus)
    {
        // The language is stored as the game keeps it, so the main menu on the way to the shop keeps it too.
        using var folder = new DataFolder();
        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 1 });
        // Saved as well as chosen: Choose sets the language in use, while the store entry is what
        // keeps it when the main menu opens again.
        menu.Engine.Store.SetString(Localization.StoreKey, language);
        Localization.Choose(language);
        menu.Click("AchievementButton");
        menu.WaitFor<AchievementScreenGUIItemsManager>();
        menu.Host.StepSeconds(0.3f);
        Assert.Equal([Drawn(name), Drawn(description)], [menu.TextOf("AchievementName"), menu.TextOf("AchievementDescription")]);
        // The saved data keeps the English name in every language, so translation happens only for
        // display: German shows Erster Korb while the store still holds First Basket.
        var stored = System.Text.Json.Nodes.JsonNode.Parse(menu.Engine.Store.GetString("AchievementHandlerData"))!;
        Assert.Equal("First Basket", stored["FirstBasket"]!["AchievementName"]!.GetValue<string>());

        menu.Click("BackBG");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Shop.ShopGame.Open(menu);
        Shop.ShopGame.Show(menu, "SelectAddups", 1);
        Assert.Equal(Drawn(bonus), menu.TextOf("CoinUpgradeDetail"));
    }

    /// <summary>
    /// Asks for the reading direction at the time of the call, so TREFFER : comes back unchanged in
    /// German while the Persian captions are shaped.
    /// </summary>
    private static string Drawn(string text) => Localization.RightToLeft ? PersianShaper.Shape(text) : text;
}
