using Swish.Game.Scoring;
using Swish.Game.Session;

namespace Swish.Game.Screens.InPlay;

/// <summary>"CountDown3": for a fresh game it also brings the balls in and shows the board, with the values play starts with; after a continue it only counts, silently.</summary>
public sealed class Countdown3GUIItemsManager : CountdownScreen
{
    public MainGameManager? maingamemanager;

    protected override string NextScreen => ScreenNames.CountDown2;

    protected override int SoundIndex => 0;

    protected override void OnShown()
    {
        maingamemanager = MainGameManager.instance;
        if (maingamemanager is not { isFromStarting: true })
        {
            return;
        }

        HUDManager.instance?.SetObjectValues();
        maingamemanager.ShowStartingValues();
        maingamemanager.GenerateBasketBalls();
        maingamemanager.SetEnvironmentPosition(true);
        SecondSoundManager.instance?.BallFallingSoundEvent();
        base.OnShown();
        maingamemanager.gamestarttime = Engine.Time.Time;
    }
}
