using Swish.Platform.Audio;

namespace Swish.Game.Music;

/// <summary>The game's playlist: its own tracks, composed in code and synthesised while they play.</summary>
/// <remarks>The notes are laid out once per process; each play of a track synthesises it afresh, so start-up waits for nothing.</remarks>
public static class GameMusic
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> Shared = new(() =>
    [
        SunsetCourt.Compose().ToStreamingClip("Sunset Court"),
        FastBreak.Compose().ToStreamingClip("Fast Break"),
        NightArcade.Compose().ToStreamingClip("Night Arcade"),
    ]);

    /// <summary>The tracks, in playing order.</summary>
    public static IReadOnlyList<AudioClip> Tracks => Shared.Value;
}
