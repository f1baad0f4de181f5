namespace Swish.Game.Screens;

/// <summary>A screen whose play or timer runs by itself: it waits while the exit question is over it, so deciding costs the player nothing.</summary>
public interface IHoldableScreen
{
    /// <summary>Stops what runs by itself (play, a count-down, a timer).</summary>
    void Hold();

    /// <summary>Runs again what <see cref="Hold"/> stopped, from where it stood.</summary>
    void Release();
}
