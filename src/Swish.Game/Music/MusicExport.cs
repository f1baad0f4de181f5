using Swish.Platform.Audio;

namespace Swish.Game.Music;

/// <summary>Writes the start of every track as a WAV file, so the music can be listened to outside the game.</summary>
public static class MusicExport
{
    /// <summary>Seconds written of each track.</summary>
    public const float Seconds = 10f;

    /// <summary>Writes "NN Name.wav" for every track into <paramref name="directory"/>; returns the files written.</summary>
    public static IReadOnlyList<string> Write(string directory, float seconds = Seconds)
    {
        Directory.CreateDirectory(directory);
        var files = new List<string>();
        var tracks = GameMusic.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var path = Path.Combine(directory, $"{i + 1:00} {tracks[i].Name}.wav");
            using (var file = File.Create(path))
            {
                WavWriter.Write(tracks[i], seconds, file);
            }

            files.Add(path);
        }

        return files;
    }

    /// <summary>The program's "--export-music DIR": lists the files written and returns 0, or reports the failure and returns 1.</summary>
    public static int Run(string directory) => FolderExport.Run("the music", directory, folder => Write(folder));
}
