using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>The settings screen: where the game keeps the player's progress and which version runs, and the way back to the screen it came from.</summary>
public sealed class SettingsScreenGUIItemsManager : GUIItemsManager, ISingleton
{
    public static SettingsScreenGUIItemsManager? instance => ManagerRegistry.Current<SettingsScreenGUIItemsManager>();

    /// <summary>Shows the folder the progress is saved in.</summary>
    public UiText? DataFolderText;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (TakesClicks && item.Name == "BackBG")
        {
            GoBack();
        }
    }

    protected override void Start()
    {
        Init();
        if (DataFolderText is not null)
        {
            DataFolderText.Text = Engine.Options.ResolvedDataDirectory;
        }
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            GoBack();
        }
    }

    private void GoBack()
    {
        var back = MainGameManager.instance?.Screenbeforesettings;
        _screenManager?.LoadScreen(string.IsNullOrEmpty(back) ? ScreenNames.MainMenu : back);
    }
}
