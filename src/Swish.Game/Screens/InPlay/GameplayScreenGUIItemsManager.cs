using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GameplayScreen": the overlay over the court during play; its one action is pause, by its button or the back key.</summary>
/// <remarks>The exit question holds play as the pause screen does: clock, balls and basket stand still until it is answered.</remarks>
public sealed class GameplayScreenGUIItemsManager : GUIItemsManager, IHoldableScreen
{
    private bool held;

    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick() && item.Name == "PauseBG")
        {
            PauseGame(closeComboPopUp: true);
        }
    }

    /// <summary>The pause a control of the scene may be bound to; it removes the combo notice only in Challenges.</summary>
    public void Pause() => PauseGame(MainGameManager.instance?.CurrentGameMode == "Challenge");

    public void Hold()
    {
        if (held || MainGameManager.instance is not { gamestart: true, PlayEnded: false })
        {
            return;
        }

        held = true;
        EventManager.OnPauseTrigger();
    }

    public void Release()
    {
        if (!held)
        {
            return;
        }

        held = false;
        EventManager.OnResumeTrigger();
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            PauseGame(closeComboPopUp: true);
        }
    }

    private void PauseGame(bool closeComboPopUp)
    {
        if (closeComboPopUp)
        {
            Engine.Find(ScreenNames.PopupsSubScreenManager + "(Clone)")?.GetComponent<ScreenManager>()?.closeScreenManager();
        }

        Engine.Destroy(Engine.Find("TimeOrLifeLeft(Clone)"));
        _screenManager?.LoadScreen(ScreenNames.Pause);
        EventManager.OnPauseTrigger();
    }
}
