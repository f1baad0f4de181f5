using Swish.Game.Scoring;

namespace Swish.Game.Screens.InPlay;

/// <summary>One number of the count-down before play: it plays its beep, and a little more than 0.8 s after it started the next one follows.</summary>
public abstract class CountdownScreen : TimedScreen
{
    /// <summary>The screen that follows this one.</summary>
    protected abstract string NextScreen { get; }

    /// <summary>Which count-down beep this number plays.</summary>
    protected abstract int SoundIndex { get; }

    protected override float HoldSeconds => EntryDelay;

    protected override void OnShown() => SoundManager.instance?.CountDownSoundEvent(SoundIndex);

    protected override void OnHeld() => _screenManager?.LoadScreen(NextScreen);
}
