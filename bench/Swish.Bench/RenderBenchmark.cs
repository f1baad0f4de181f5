using System.Diagnostics;
using System.Numerics;
using Swish.Desktop;
using Swish.Desktop.Rendering;
using Swish.Platform.Rendering;

namespace Swish.Bench;

/// <summary>The game's window frame, on the main menu and in play, against a bare raylib program drawing as many meshes, in one run.</summary>
/// <remarks>
/// CPU per frame counts every thread of the process (a software renderer draws on many), read from the system's
/// account of the process's time. Blocks of game frames and yardstick frames take turns, so load on the machine
/// falls on both alike; each figure is the median of its blocks. Needs a display: run it under xvfb-run.
/// </remarks>
internal static class RenderBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int WarmUpFrames = 150;
    private const int Blocks = 7;
    private const int BlockFrames = 40;

    public static void Run()
    {
        if (WindowRows.Skipped("render"))
        {
            return;
        }

        var renderer = DesktopWindow.ProbeRenderer() ?? "an unnamed renderer";
        var own = RenderQuality.IsSoftware(renderer) ? RenderQuality.Low : RenderQuality.High;
        Console.WriteLine($"renderer: {renderer}; the game picks {own.Name} quality for it");
        Console.WriteLine($"| window frame, {Width}x{Height} | quality | meshes drawn | CPU ms/frame | wall ms/frame | bare raylib CPU ms/frame | ratio |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---:|");
        foreach (var quality in (RenderQuality[])[own, own == RenderQuality.Low ? RenderQuality.High : RenderQuality.Low])
        {
            // Multisampling belongs to the window, so each quality gets a window of its own.
            using var window = DesktopWindow.Open(Width, Height, quality.Multisample, Console.Error);
            if (window is null)
            {
                return;
            }

            var play = Row("play (time attack, bot)", quality, ["--seed", "1", "--play", "timeattack", "--autoplay"], 6f);
            var menu = Row("main menu", quality, ["--seed", "1"], 3f);
            Console.WriteLine($"| menu frame / play frame | {quality.Name} | | {menu / play:F2} | | | |");
        }
    }

    /// <summary>Prints one row and returns the game's CPU milliseconds per frame.</summary>
    private static double Row(string name, RenderQuality quality, string[] args, float settleSeconds)
    {
        using var game = new WindowGame(Width, Height, quality, args, keepPictures: false);
        var settleFrames = (int)(settleSeconds * game.Engine.Time.TargetFrameRate);
        for (var i = 0; i < Math.Max(settleFrames, WarmUpFrames); i++)
        {
            game.Frame();
        }

        // The yardstick draws each piece of the game's merged static meshes as a box of its own: as many
        // pixels as before the merge, in the calls a plain program would make.
        var meshes = game.View.Drawn.Count;
        var pieces = game.View.Drawn.SelectMany(r => r.GetComponent<StaticBatch>()?.Pieces ?? [r]).ToArray();
        using var bare = new BareRaylibScene([.. pieces.Select(Box)], quality.ShadowMapSize);
        for (var i = 0; i < WarmUpFrames / 3; i++)
        {
            bare.Frame();
        }

        var played = new (double Cpu, double Wall)[Blocks];
        var yardstick = new (double Cpu, double Wall)[Blocks];
        for (var block = 0; block < Blocks; block++)
        {
            played[block] = Time(game.Frame);
            yardstick[block] = Time(bare.Frame);
        }

        var cpu = Median.Of(played.Select(t => t.Cpu));
        var bareCpu = Median.Of(yardstick.Select(t => t.Cpu));
        Console.WriteLine($"| {name} | {quality.Name} | {meshes} ({pieces.Length} pieces) | {cpu:F1} | {Median.Of(played.Select(t => t.Wall)):F1} | {bareCpu:F1} | {cpu / bareCpu:F2} |");
        return cpu;
    }

    /// <summary>A unit cube's placement that covers <paramref name="renderer"/>'s mesh where it stands, and whether it is see-through.</summary>
    private static (Matrix4x4 Placement, bool SeeThrough) Box(MeshRenderer renderer)
    {
        var (low, high) = renderer.Mesh!.Bounds;
        var size = Vector3.Max(high - low, new Vector3(0.01f));
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation((low + high) / 2f) * renderer.Transform.LocalToWorldMatrix;
        return (placement, renderer.Material.Shader is not (ShaderKind.Lit or ShaderKind.Unlit));
    }

    private static (double Cpu, double Wall) Time(Action frame)
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < BlockFrames; i++)
        {
            frame();
        }

        var wall = clock.Elapsed.TotalMilliseconds / BlockFrames;
        process.Refresh();
        return ((process.TotalProcessorTime - cpu).TotalMilliseconds / BlockFrames, wall);
    }

}
