namespace Swish.Game.UI;

/// <summary>The component that plays the interface's button click; screens play it through this, knowing nothing of the game's sound players.</summary>
public interface IClickSound
{
    /// <summary>Plays the click once, if sound effects are on.</summary>
    void PlayClick();
}
