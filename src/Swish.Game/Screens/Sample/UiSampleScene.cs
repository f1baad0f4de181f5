using Swish.Game.Localisation;
using Swish.Game.UI;
using Swish.Platform;

namespace Swish.Game.Screens.Sample;

/// <summary>The framework's sample (the program's --ui-sample flag): the loading screen, the main menu, the credits page, the settings pop-up and the language screen.</summary>
public static class UiSampleScene
{
    /// <summary>Builds the sample, opened on "menu", "credits", "settings" (the menu with its settings dialog open) or "language".</summary>
    public static ScreenManager Build(Engine engine, string openOn = "menu")
    {
        if (engine.Find("Canvas") is null)
        {
            engine.CreateObject("Canvas");
        }

        var holder = engine.CreateObject("ScreenManager");
        engine.Templates.Add(PopUpScreenManagerTemplate.Create(SettingsPopUpTemplate.Create()));
        var manager = holder.AddComponent<ScreenManager>();
        manager._GUIItmManagerArr = [LoadingScreenTemplate.Create(), MainMenuTemplate.Create(), CreditsPageTemplate.Create(), LanguageSelectionTemplate.Create()];
        manager.defaultScreen = openOn switch
        {
            "credits" => "CreditsPage",
            "language" => LanguageSelectionTemplate.Name,
            _ => "LoadingScreen",
        };
        if (openOn == "settings")
        {
            // Once the menu has settled, its settings button's action runs as a click would.
            manager.subAnimationEntryCompleteDelegate = () =>
            {
                if (manager.mcurGUIItemsManager is SampleMenuGUIItemsManager menu)
                {
                    manager.subAnimationEntryCompleteDelegate = null;
                    menu.OpenSettings();
                }
            };
        }
        return manager;
    }
}
