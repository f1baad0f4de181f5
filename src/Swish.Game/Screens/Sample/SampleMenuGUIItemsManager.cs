using Swish.Game.UI;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Sample;

/// <summary>The framework's sample main menu: the credits page by name, the settings dialog in a pop-up manager.</summary>
public sealed class SampleMenuGUIItemsManager : GUIItemsManager
{
    /// <summary>The pop-up manager showing the settings dialog, while it is open.</summary>
    public ScreenManager? popUp;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (!AcceptsClick())
        {
            return;
        }

        switch (item.Name)
        {
            case "CreditsButton":
                _screenManager!.LoadScreen("CreditsPage");
                break;
            case "SettingButton":
                OpenSettings();
                break;
            default:
                Engine.Log.Write($"Menu item {item.Name} chosen");
                break;
        }
    }

    /// <summary>Shows the settings dialog in a fresh pop-up manager, with the menu's buttons off until it closes.</summary>
    public void OpenSettings()
    {
        if (popUp is not null || Engine.Instantiate(PopUpScreenManagerTemplate.Name, Transform.Parent) is not { } holder)
        {
            return;
        }

        popUp = holder.GetComponent<ScreenManager>()!;
        popUp.first = true;
        popUp.onScreenExitComplete = () =>
        {
            popUp = null;
            EnableAllButtons();
        };
        popUp.LoadScreen("MicStatusPoUp");
        DisableAllButtons();
    }
}
