using System.Numerics;
using Swish.Game;
using Swish.Game.Court;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Tests.Session;

/// <summary>The real game booted headless straight into a session, as "--play" starts it.</summary>
internal sealed class PlayGame : IDisposable
{
    private PlayGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Platform.Engine Engine => Host.Engine;

    public MainGameManager Game => MainGameManager.instance!;

    public InputManagers Input => InputManagers.instance!;

    public float Countdown => TimeManaging.instance?.countdown ?? float.NaN;

    /// <summary>Boots into <paramref name="mode"/> and runs until play has started.</summary>
    public static PlayGame Start(string mode, int seed = 1, bool autoplay = false)
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        List<string> args = ["--play", mode, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        if (autoplay)
        {
            args.Add("--autoplay");
        }

        GameStartup.Boot(host.Engine, CommandLine.Parse(args));
        var game = new PlayGame(host);
        Assert.True(host.StepUntil(() => host.Engine.Log.Contains("Playing "), 15f), "play never started");
        host.StepUntil(() => game.RestingBalls().Count == game.Game.GeneratedBalls.Count, 5f);
        return game;
    }

    public void Dispose() => Host.Dispose();

    public int LogCount(string text) => Engine.Log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    /// <summary>The balls lying still in the player's reach.</summary>
    public List<GameObject> RestingBalls() =>
        [.. Game.GeneratedBalls.Where(b => b.GetComponent<FlickItemHandler>()!.states == States.Ready
            && b.GetComponent<Rigidbody>()!.Velocity.Length() < 0.05f
            && b.Transform.Position.Z < 1.8f)];

    /// <summary>Where <paramref name="world"/> is on the screen, in pixels.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Puts <paramref name="ball"/> at <paramref name="position"/> moving at <paramref name="velocity"/>.</summary>
    public static void Launch(GameObject ball, Vector3 position, Vector3 velocity)
    {
        var body = ball.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.UseGravity = true;
        ball.Transform.Position = position;
        body.Velocity = velocity;
        body.WakeUp();
    }

    /// <summary>Marks <paramref name="ball"/> as just thrown, as a swipe does.</summary>
    public static void MarkThrown(GameObject ball)
    {
        var handler = ball.GetComponent<FlickItemHandler>()!;
        handler.checklife = true;
        handler.wallside = true;
        handler.backboard = true;
        Swish.Game.Scoring.ScoreManager.instance!.scoreMode = (int)Swish.Game.Scoring.ScoreMode.Direct;
    }

    /// <summary>Drops <paramref name="ball"/> straight through the hoop.</summary>
    public void DropThroughHoop(GameObject ball)
    {
        var hoop = Engine.Find("Target")!.Transform.Position;
        Launch(ball, hoop + new Vector3(0f, 0.3f, 0f), new Vector3(0f, -1f, 0f));
    }
}
