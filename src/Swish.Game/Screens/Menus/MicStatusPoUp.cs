using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"MicStatusPoUp": the settings pop-up over the main menu, with the privacy policy and the way to the settings screen.</summary>
/// <remarks>The back key closes it at any moment, its entry animation too; the menu is locked while it shows and comes back however it closes.</remarks>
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

    // The menu is locked from the moment this is made, so a second tap in the same frame opens nothing more.
    protected override void Awake() => ScreenLock.Take(this, MainScreenGUIItemsManager.instance);

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Platform.Input.KeyCode.Escape))
        {
            Close();
        }
    }

    private void Close() => _screenManager?.closeScreenManager();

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
