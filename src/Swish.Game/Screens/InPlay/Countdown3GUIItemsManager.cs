using Swish.Game.Scoring;
using Swish.Game.Session;

namespace Swish.Game.Screens.InPlay;

/// <summary>"CountDown3": for a fresh game it also clears the board, brings the balls in and shows the board; after a continue it only counts, silently.</summary>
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
        maingamemanager.GenerateBasketBalls();
        maingamemanager.SetEnvironmentPosition(true);
        SecondSoundManager.instance?.BallFallingSoundEvent();
        base.OnShown();
        maingamemanager.gamestarttime = Engine.Time.Time;
    }
}
