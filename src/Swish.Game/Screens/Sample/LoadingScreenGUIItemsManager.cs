using Swish.Game.UI;

namespace Swish.Game.Screens.Sample;

/// <summary>The loading screen: it passes on to the main menu at once and takes no clicks.</summary>
public sealed class LoadingScreenGUIItemsManager : GUIItemsManager
{
    public void LoadMainMenu() => _screenManager?.LoadScreen("MainMenu_1");

    public override void OnSelectedEvent(GUIItem item)
    {
    }

    protected override void Start()
    {
        Init();
        LoadMainMenu();
    }
}
