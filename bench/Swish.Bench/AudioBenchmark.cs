/*
 * Prints a table row for each music track and one for a repeated bounce effect. Row builds a fresh
 * headless engine with one speaker, lets the caller set it up, then has Pull ask the mixer for
 * buffers as fast as it can, first to warm up and then in timed windows. Time is taken from the
 * fastest window, while allocations are averaged over the pulls of all windows.
 */
using System.Diagnostics;
using Swish.Game.Music;
using Swish.Game.Scene.Sound;
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>The mixer's and synthesiser's cost per second of sound, pulled in the buffers a sound card asks for.</summary>
internal static class AudioBenchmark
{
    private const int BufferFrames = 1024;
    private const float WarmUpSeconds = 20f;
    private const float WindowSeconds = 10f;
    private const int Windows = 6;

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("| audio | ms per s of sound | % of one core | bytes/pull |");
        Console.WriteLine("|---|---:|---:|---:|");
        foreach (var track in GameMusic.Tracks)
        {
            Row($"music: {track.Name}", source =>
            {
                source.Clip = track;
                source.Loop = true;
                source.Play();
            });
        }

        Row("sound effects: a bounce every 0.1 s", source => source.Loop = false, SoundLibrary.Instance.FloorBounce[0]);
    }

    private static void Row(string name, Action<AudioSource> setUp, AudioClip? repeated = null)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        setUp(source);
        var buffer = new float[BufferFrames * AudioMixer.Channels];
        // The count is dropped: these pulls only warm the code and must stay outside the timing.
        Pull(host.Engine.Audio, source, buffer, WarmUpSeconds, repeated);

        // The fastest of several windows: a shared machine's other work only ever adds time.
        var best = double.MaxValue;
        var allocated = 0L;
        var pulls = 0;
        for (var window = 0; window < Windows; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            pulls += Pull(host.Engine.Audio, source, buffer, WindowSeconds, repeated);
            var elapsed = Stopwatch.GetElapsedTime(start);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, elapsed.TotalMilliseconds / WindowSeconds);
        }

        // Milliseconds per 1000 ms of sound, divided by 10, is a percentage: 5 ms is 0.5 %.
        Console.WriteLine($"| {name} | {best:F2} | {best / 10:F2} | {allocated / (double)pulls:F1} |");
    }

    private static int Pull(AudioMixer mixer, AudioSource source, float[] buffer, float seconds, AudioClip? repeated)
    {
        // Rounds down to whole buffers, so a window may be slightly shorter than asked.
        var pulls = (int)(seconds * AudioMixer.SampleRate / BufferFrames);
        var framesPerShot = AudioMixer.SampleRate / 10;
        // Starting full makes the first pull fire a shot.
        var sinceShot = framesPerShot;
        for (var i = 0; i < pulls; i++)
        {
            if (repeated is not null && sinceShot >= framesPerShot)
            {
                source.PlayOneShot(repeated, 0.5f);
                // Subtracting instead of zeroing carries the overshoot, which keeps the average
                // spacing at 0.1 s. At 48,000 frames a second, a shot is due every 4,800; five
                // pulls reach 5,120, and 320 carry over.
                sinceShot -= framesPerShot;
            }

            mixer.Mix(buffer);
            sinceShot += BufferFrames;
        }

        return pulls;
    }
}
