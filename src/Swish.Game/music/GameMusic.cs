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

    /// <summary>Writes the first <paramref name="seconds"/> of every track as "NN Name.wav" into <paramref name="directory"/>; returns the files.</summary>
    public static IReadOnlyList<string> Export(string directory, float seconds)
    {
        Directory.CreateDirectory(directory);
        var files = new List<string>();
        for (var i = 0; i < Tracks.Count; i++)
        {
            var path = Path.Combine(directory, $"{i + 1:00} {Tracks[i].Name}.wav");
            using (var file = File.Create(path))
            {
                WavWriter.Write(Tracks[i], seconds, file);
            }

            files.Add(path);
        }

        return files;
    }
}
