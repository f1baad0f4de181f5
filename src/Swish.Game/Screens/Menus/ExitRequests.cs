using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Scene;

namespace Swish.Game.Screens.Menus;

/// <summary>Asks before the game closes: the window's close button and the main menu's back key open the exit confirmation over whatever is shown.</summary>
/// <remarks>
/// A second close request while the question is open quits, so a player who insists is never kept. The screen
/// below waits while the question is open: play, a count-down or the continue offer's timer stand still.
/// </remarks>
public sealed class ExitRequests : Component
{
    private ScreenManager? layer;
    private IHoldableScreen? held;

    /// <summary>True while the exit confirmation is shown.</summary>
    public bool IsAsking => layer is { GameObject.IsDestroyed: false };

    /// <summary>The main screen manager, whose screen waits while the question is open.</summary>
    public static ScreenManager? MainScreens(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.Find("ScreenManager")?.GetComponent<ScreenManager>();
    }

    /// <summary>Shows the exit confirmation, unless it is shown already.</summary>
    public void Ask()
    {
        if (IsAsking)
        {
            return;
        }

        if (Engine.Instantiate(ScreenNames.ExitPopupLayer, Engine.Find("Canvas")?.Transform)?.GetComponent<ScreenManager>() is not { } manager)
        {
            Engine.Quit();
            return;
        }

        layer = manager;
        manager.first = true;
        manager.LoadScreen(ScreenNames.ExitPopup);
        var screens = MainScreens(Engine);
        screens?.DisableInput();
        held = screens?.mcurGUIItemsManager as IHoldableScreen;
        held?.Hold();
    }

    /// <summary>The player stays: the screen below runs again from where it stood.</summary>
    public void Answered()
    {
        layer = null;
        held?.Release();
        held = null;
    }

    protected override void Awake() => Engine.CloseRequested += OnCloseRequested;

    protected override void OnDestroy() => Engine.CloseRequested -= OnCloseRequested;

    private void OnCloseRequested()
    {
        if (IsAsking)
        {
            Engine.Quit();
        }
        else
        {
            Ask();
        }
    }
}
