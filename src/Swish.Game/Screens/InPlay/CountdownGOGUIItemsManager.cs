using Swish.Game.Court;
using Swish.Game.Session;

namespace Swish.Game.Screens.InPlay;

/// <summary>"CountDownGO": opens the in-play overlay and starts play, with the start event for a fresh game or by waking the clock and input after a continue.</summary>
public sealed class CountdownGOGUIItemsManager : CountdownScreen
{
    public MainGameManager? maingamemanager;
    public InputManagers? inputmanagers;

    protected override string NextScreen => ScreenNames.Gameplay;

    protected override int SoundIndex => 3;

    protected override void OnShown()
    {
        maingamemanager = MainGameManager.instance;
        inputmanagers = Engine.Find("InputHandler")?.GetComponent<InputManagers>();
        base.OnShown();
    }

    protected override void OnHeld()
    {
        base.OnHeld();
        if (maingamemanager is null)
        {
            return;
        }

        if (maingamemanager.isFromStarting)
        {
            Engine.Log.Write($"Playing {maingamemanager.CurrentGameMode}");
            EventManager.OnGameStartTrigger();
            return;
        }

        switch (maingamemanager.RunningMode)
        {
            case (int)GameMode.SuddenDeath:
                ContinuePlay();
                break;
            case (int)GameMode.Arcade:
                // The time the clock stood still while the game was over is not the player's.
                TimeManaging.instance?.ResumeClock();
                ContinuePlay();
                break;
        }
    }

    private void ContinuePlay()
    {
        maingamemanager!.gamestart = true;
        if (inputmanagers is not null)
        {
            inputmanagers.Enabled = true;
        }
    }
}
