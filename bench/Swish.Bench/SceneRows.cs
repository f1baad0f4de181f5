using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Music;
using Swish.Game.Scene;
using Swish.Game.Session;
using Swish.Game.Screens.Sample;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Bench;

/// <summary>The scenes the benchmark measures: one small function per row, each returning a host ready to step.</summary>
internal static class SceneRows
{
    private static EngineOptions Options => new() { LogToStandardError = false, Seed = 1 };

    /// <summary>Nothing but the engine: the floor every other row is measured against.</summary>
    public static HeadlessHost Empty() => new(Options);

    /// <summary>The court with a ball on each spawner, every ball tossed down the lane again whenever it has come home.</summary>
    public static HeadlessHost CourtWithBouncingBalls()
    {
        var host = new HeadlessHost(Options);
        var court = CourtScene.Build(host.Engine);
        foreach (var spawner in court.Spawners)
        {
            var ball = host.Engine.Instantiate(court.BallTemplate, spawner.Transform.Position, Quaternion.Identity);
            ball.AddComponent<BallTosser>();
        }

        return host;
    }

    /// <summary>Time Attack played by the bot through the pointer, game after game: throws, baskets, pop-ups, clock, restarts; no screens.</summary>
    public static HeadlessHost BotPlayedTimeAttack()
    {
        var host = new HeadlessHost(Options);
        var court = CourtScene.Build(host.Engine);
        PlayScene.Build(host.Engine, court, PlayTuning.Parse(host.Engine.Resources.LoadText(PlayTuning.ResourceName), host.Engine.Log));
        host.Engine.CreateObject("SessionLoop").AddComponent<SessionLoop>();
        host.Engine.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        return host;
    }

    /// <summary>The sample main menu, settled, its coin spinning: the cost of a menu that sits waiting for a click.</summary>
    public static HeadlessHost SettledMenu()
    {
        var host = new HeadlessHost(Options);
        UiSampleScene.Build(host.Engine);
        return host;
    }

    /// <summary>The equalizer playing the game's music, its analyzer reading twice a second and the bars following.</summary>
    /// <remarks>Each track is started once first: its synthesiser is made on its first play and reused after.</remarks>
    public static HeadlessHost MusicWithEqualizer()
    {
        var host = new HeadlessHost(Options);
        var equalizer = EqualizerBuilder.Build(host.Engine);
        host.Step(2);
        foreach (var _ in equalizer._DefaultAudioClip)
        {
            equalizer.NextTrack();
            host.Step(2);
        }

        return host;
    }
}
