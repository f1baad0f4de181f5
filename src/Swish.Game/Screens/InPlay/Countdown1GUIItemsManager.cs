/*
 * Plays beep 2, then hands over to the "GO" screen through CountdownScreen.
 */
namespace Swish.Game.Screens.InPlay;

/// <summary>"CountDown1".</summary>
public sealed class Countdown1GUIItemsManager : CountdownScreen
{
    protected override string NextScreen => ScreenNames.CountDownGo;

    protected override int SoundIndex => 2;
}
