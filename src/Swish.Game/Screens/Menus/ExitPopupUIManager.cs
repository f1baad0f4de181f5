using Swish.Game.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>The exit confirmation: "Yes" quits the game, "No" and the back key return to where the player was.</summary>
/// <remarks>Quitting asks the host to stop after the frame; the host then closes the store, which writes what still waits.</remarks>
public sealed class ExitPopupUIManager : GUIItemsManager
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
            case "Yes":
                Engine.Log.Write("Quit by the player");
                Engine.Quit();
                break;
            case "No":
            case "Dim":
                Return();
                break;
        }
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Platform.Input.KeyCode.Escape))
        {
            Return();
        }
    }

    private void Return()
    {
        _screenManager?.closeScreenManager();
        ExitRequests.MainScreens(Engine)?.EnableInput();
        Engine.FindComponent<ExitRequests>()?.Answered();
    }
}
