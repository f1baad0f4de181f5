/*
 * Assembles the screen system once for an engine. Build makes sure a canvas exists, registers the
 * pop-up layers as templates that are instantiated later by name, then creates the main manager
 * and hands it the full-size screens. Last, it gives the running session controller a delegate to
 * that manager's LoadScreen, so game code can ask for a screen without holding the manager.
 */
using Swish.Game.Localisation;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Free;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Shop;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Game.Screens.Sample;
using Swish.Platform;

namespace Swish.Game.Screens.Menus;

/// <summary>Puts the game's screens into a scene: the canvas, the main screen manager "ScreenManager" with every screen, and the pop-up layers.</summary>
public static class MenuScene
{
    /// <summary>Builds the screens; the game opens on the loading screen, which passes on to the main menu.</summary>
    /// <remarks>Call after play's objects exist: the session controller then opens its screens through this manager.</remarks>
    public static ScreenManager Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // A canvas that is already in the scene is kept, so there is never a second one from here.
        if (engine.Find("Canvas") is null)
        {
            engine.CreateObject("Canvas");
        }

        // Registering a layer shows nothing. Its first argument is the name to instantiate it by,
        // and the rest are the screens it can open: the pause screen's confirmation instantiates
        // PopupsSubScreenManager and then loads AreYouSure in it.
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.PopupsSubScreenManager, ComboPopUpTemplate.Create(), AreYouSureTemplate.Create()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.PopupScreenManager, AddLifeOrTimeTemplate.Create(), ProcessingScreenTemplate.Create(), RewardPopUpTemplates.AddCoin()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.GetFreeBallScreenManager, RewardPopUpTemplates.GetFreeBall()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.ShopSubScreenManager, ShopTabTemplates.Balls(), ShopTabTemplates.Courts(), ShopTabTemplates.Addups()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.MicStatusLayer, MicStatusPoUpTemplate.Create()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.ExitPopupLayer, ExitPopupTemplate.Create()));
        engine.Templates.Add(PopUpLayerTemplate.Create(ScreenNames.ShareAlertLayer, ShareAlertTemplate.Create(), BuyQuestionTemplate.Create(), SaveReplayTemplate.Create()));
        // MenuPilot and MicStatusPoUp find this object by the literal name "ScreenManager". Their
        // lookups are null-tolerant, so under another name their screen changes would silently do
        // nothing.
        var holder = engine.CreateObject("ScreenManager");
        var manager = holder.AddComponent<ScreenManager>();
        holder.AddComponent<ExitRequests>();
        // A screen belongs either here or in one of the layers above. CountdownTemplates.Create
        // yields a sequence, spread into the array in place.
        manager._GUIItmManagerArr =
        [
            LoadingScreenTemplate.Create(),
            MainMenuTemplate.Create(),
            SelectionScreenTemplate.Create(),
            ChallengeDetailsTemplate.Create(),
            CheckPointTemplate.Create(),
            HelpTemplate.Create(),
            .. CountdownTemplates.Create(),
            GameplayScreenTemplate.Create(),
            TimeorLifeUpTemplate.Create(),
            GetMoreScreenTemplate.Create(),
            PauseScreenTemplate.Create(),
            GetMoreTimesTemplate.Create(),
            GameOverTemplate.Create(),
            ShopScreenTemplate.Create(),
            CoinScreenTemplates.CoinPurchase(),
            CoinScreenTemplates.FreeCoins(),
            CoinScreenTemplates.CoinNotice(),
            CreditsPageTemplate.Create(),
            StatsScreenTemplate.Create(),
            AvatarSelectionTemplate.Create(),
            LeaderBoardSelectionTemplate.Create(),
            LeaderBoardScreenTemplate.Create(),
            AchievementScreenTemplate.Create(),
            SettingsScreenTemplate.Create(),
            MusicSelectionTemplate.Create(),
            LanguageSelectionTemplate.Create(),
        ];
        manager.defaultScreen = ScreenNames.Loading;
        // With no controller at this moment the hook is skipped without an error and is not tried
        // again here, which is why play's objects have to come first.
        if (MainGameManager.instance is { } game)
        {
            game.ScreenRequest = manager.LoadScreen;
        }

        return manager;
    }
}
