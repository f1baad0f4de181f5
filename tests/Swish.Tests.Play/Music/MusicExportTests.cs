/*
 * Checks the exported WAV files byte by byte, the generated tracks' lengths and names, and the
 * error path of the export, using temporary paths that are removed in finally blocks.
 */
using Swish.Game.Music;
using Swish.Platform.Audio;

namespace Swish.Tests.Music;

public sealed class MusicExportTests
{
    [Fact]
    public void EveryTrackIsWrittenAsTenSecondsOfStereoWav()
    {
        // The folder is only named here; Write has to create it.
        var directory = Path.Combine(Path.GetTempPath(), $"swish-music-{Guid.NewGuid():N}");
        try
        {
            var files = MusicExport.Write(directory);

            Assert.Equal(GameMusic.Tracks.Count, files.Count);
            foreach (var file in files)
            {
                var bytes = File.ReadAllBytes(file);
                Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
                // In a WAV header the channel count is at byte 22 and the sample rate at byte 24.
                Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
                Assert.Equal(AudioMixer.SampleRate, BitConverter.ToInt32(bytes, 24));
                // A 44-byte header, then ten seconds at 4 bytes per frame: two channels of 16
                // bits.
                Assert.Equal(44 + (10 * AudioMixer.SampleRate * 4), bytes.Length);
                Assert.Contains(bytes.Skip(44).Take(AudioMixer.SampleRate * 4), b => b != 0);
            }
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    [Fact]
    public void TracksAreBetweenOneAndTwoMinutesLongAndDiffer()
    {
        var tracks = GameMusic.Tracks;

        Assert.True(tracks.Count >= 3);
        Assert.All(tracks, track => Assert.InRange(track.Length, 60f, 120f));
        Assert.All(tracks, track => Assert.True(track.IsGenerated));
        Assert.Equal(tracks.Count, tracks.Select(t => t.Name).Distinct().Count());
    }

    [Fact]
    public void AnUnwritableFolderIsReportedNotThrown()
    {
        // GetTempFileName creates a real file, and no folder can be made beneath a file. Run must
        // turn that failure into the return value 1.
        var file = Path.GetTempFileName();
        try
        {
            Assert.Equal(1, MusicExport.Run(Path.Combine(file, "music")));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
