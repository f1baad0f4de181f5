namespace Swish.Game.UI.Sample;

/// <summary>The sample credits page: its back button and the back key return to the main menu.</summary>
public sealed class CreditsGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick() && item.Name is "BackButton" or "MenuButton")
        {
            BackBG();
        }
    }

    public void BackBG() => _screenManager?.LoadScreen("MainMenu_1");

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            BackBG();
        }
    }
}
