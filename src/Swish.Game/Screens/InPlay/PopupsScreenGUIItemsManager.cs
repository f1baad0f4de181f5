using Swish.Game.Scoring;

namespace Swish.Game.Screens.InPlay;

/// <summary>The combo notice: it chimes, stays a second, long enough to be read between two throws, and removes its own pop-up layer.</summary>
public sealed class PopupsScreenGUIItemsManager : TimedScreen
{
    protected override float HoldSeconds => 1f;

    protected override void OnShown() => SoundManager.instance?.PopUpSoundEvent();

    protected override void OnHeld() => _screenManager?.closeScreenManager();
}
