using Swish.Game.UI;

namespace Swish.Game.Screens.Sample;

/// <summary>The sample credits page: its back button and the back key return to the main menu.</summary>
public sealed class CreditsGUIItemsManager : GUIItemsManager
{
    /// <summary>The manager of the page's list of rows, closed with the page.</summary>
    public ScreenManager? creditsList;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick() && item.Name is "BackButton" or "MenuButton")
        {
            BackBG();
        }
    }

    public void BackBG() => _screenManager?.LoadScreen("MainMenu_1");

    /// <summary>The list lives under the canvas, not under this page, so it is closed here whichever way the page goes.</summary>
    protected override void OnDestroy() => creditsList?.closeScreenManager();

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            BackBG();
        }
    }
}
