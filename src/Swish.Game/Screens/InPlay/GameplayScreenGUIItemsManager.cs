using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens.InPlay;

/// <summary>"GameplayScreen": the overlay over the court during play; its one action is pause, by its button or the back key.</summary>
public sealed class GameplayScreenGUIItemsManager : GUIItemsManager
{
    public override void OnSelectedEvent(GUIItem item)
    {
        if (AcceptsClick() && item.Name == "PauseBG")
        {
            PauseGame(closeComboPopUp: true);
        }
    }

    /// <summary>The pause a control of the scene may be bound to; it removes the combo notice only in Challenges.</summary>
    public void Pause() => PauseGame(MainGameManager.instance?.CurrentGameMode == "Challenge");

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
