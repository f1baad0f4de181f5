using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MicStatusPoUp": the settings pop-up over the main menu, with the privacy policy and the way to the settings screen.</summary>
/// <remarks>The back key closes it at any moment, its entry animation too, and the menu's buttons always come back.</remarks>
public sealed class MicStatusPoUp : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "Cancel":
            case "Dim":
                Close();
                break;
            case "PrivacyPolicy":
                WebPages.Open(Engine, Engine.Services.Settings.PrivacyPolicyUrl);
                break;
            case "MoreSettings":
                OpenSettingsScreen();
                break;
        }
    }

    protected override void Start()
    {
        Init();
        if (MainScreenGUIItemsManager.instance is { } menu)
        {
            menu.IsMicScreen = true;
        }
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Platform.Input.KeyCode.Escape))
        {
            Close();
        }
    }

    private void Close()
    {
        if (MainScreenGUIItemsManager.instance is { } menu)
        {
            menu.EnableAllButtons();
            menu.IsMicScreen = false;
        }

        _screenManager?.closeScreenManager();
    }

    private void OpenSettingsScreen()
    {
        if (MainGameManager.instance is { } game)
        {
            game.Screenbeforesettings = ScreenNames.MainMenu;
        }

        Close();
        Engine.Find("ScreenManager")?.GetComponent<ScreenManager>()?.LoadScreen(ScreenNames.Settings);
    }
}
