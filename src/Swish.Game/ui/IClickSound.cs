namespace Swish.Game.UI;

/// <summary>The sound player that screens ask for the button click; found among the scene's components.</summary>
public interface IClickSound
{
    /// <summary>Plays the button click.</summary>
    void ButtonClickSoundEvent();
}
