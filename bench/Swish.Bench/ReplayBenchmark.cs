using System.Diagnostics;
using System.Globalization;
using Swish.Game;
using Swish.Game.Replays;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>Replays: the file of a real game per mode, played back headless, and what recording costs a frame.</summary>
/// <remarks>The games are the bot's (seed 3), whose pointer moves in fractions of a pixel: a player's whole pixels take less.</remarks>
internal static class ReplayBenchmark
{
    private static readonly string[] Modes = ["timeattack", "suddendeath", "challenges"];

    public static void Run()
    {
        Console.WriteLine();
        Console.WriteLine("| replay (bot, seed 3) | game s | bytes | bytes per 60 s | playback: simulated s per CPU s | recording: ns per frame | recording: bytes per frame |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        foreach (var mode in Modes)
        {
            Row(mode);
        }
    }

    private static void Row(string mode)
    {
        var (file, cost) = Record(mode);
        var replay = ReplayReader.Read(file).Replay!;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var verdict = ReplayPlayback.Check(file);
        var spent = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        var seconds = replay.Seconds;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"| {mode}{(verdict.Kind == ReplayVerdictKind.Reproduces ? "" : " (did not reproduce)")} | {seconds:F0} | {file.Length} | {file.Length * 60 / seconds:F0} | {seconds / spent:F0} | {cost.Nanoseconds:F0} | {cost.Bytes:F2} |"));
    }

    // One bot game from the menus to its game over screen; the recorder's own work is then timed on a minute of
    // frames fed straight to it, after a minute to warm up.
    private static (byte[] File, (double Nanoseconds, double Bytes) Cost) Record(string mode)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 3 });
        GameStartup.Boot(host.Engine, CommandLine.Parse(["--play", mode, "--autoplay", "--seed", "3"]));
        var recorder = host.Engine.Managers.Get<ReplayRecorder>()!;
        host.StepUntil(() => recorder.Finished is not null, 1800f);
        var file = recorder.Finished!.Value.File;
        recorder.Arm(retry: true);
        const int Minute = 3000;
        for (var i = 0; i < Minute; i++)
        {
            recorder.OnFrame(0.02f, host.Engine.Input);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Minute; i++)
        {
            recorder.OnFrame(0.02f, host.Engine.Input);
        }

        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (file, (clock.Elapsed.TotalMilliseconds * 1e6 / Minute, bytes / (double)Minute));
    }
}
