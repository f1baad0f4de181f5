using Swish.Game.Scoring;

namespace Swish.Game.Screens.InPlay;

/// <summary>The combo notice: it chimes, stays a moment and removes its own pop-up layer.</summary>
public sealed class PopupsScreenGUIItemsManager : TimedScreen
{
    protected override float HoldSeconds => 0.5f;

    protected override void OnShown() => SoundManager.instance?.PopUpSoundEvent();

    protected override void OnHeld() => _screenManager?.closeScreenManager();
}
