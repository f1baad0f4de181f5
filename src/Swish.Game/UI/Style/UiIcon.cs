namespace Swish.Game.UI.Style;

/// <summary>The icons drawn by <see cref="UiArt"/>.</summary>
public enum UiIcon
{
    Play,
    Back,
    Forward,
    Close,
    Settings,
    Trophy,
    Cart,
    Star,
    Info,
    Pause,
    Music,
    Medal,
    Chart,
    Next,
    Previous,
    Clock,
    Heart,
}
