/*
 * Plays beep 1, then hands over to number 1 through CountdownScreen.
 */
namespace Swish.Game.Screens.InPlay;

/// <summary>"CountDown2".</summary>
public sealed class Countdown2GUIItemsManager : CountdownScreen
{
    protected override string NextScreen => ScreenNames.CountDown1;

    protected override int SoundIndex => 1;
}
