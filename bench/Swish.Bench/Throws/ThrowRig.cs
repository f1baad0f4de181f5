using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Scene;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.App;
using Swish.Platform.Hosting;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Bench.Throws;

/// <summary>A Time Attack play kept at its start for measuring throws one at a time through the real pointer.</summary>
/// <remarks>
/// One ball is thrown; the others are parked under the court so that nothing but the court is in its way. Before
/// each throw the ball is put where a ball from the chosen spawner comes to rest, the clock is wound back to the
/// first seconds of play and the basket stands at home, so every throw meets the court a player meets at the start.
/// </remarks>
internal sealed class ThrowRig : IDisposable
{
    /// <summary>Longest flight before a throw that has neither scored nor landed counts as a miss.</summary>
    private const float FlightSeconds = 5f;

    private readonly Vector3[] rests;
    private readonly GameObject ball;
    private readonly FlickItemHandler handler;
    private readonly Rigidbody body;
    private readonly GameObject hoop;

    public ThrowRig(int seed)
    {
        Host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = seed });
        var engine = Host.Engine;
        var court = CourtScene.Build(engine);
        PlayScene.Build(engine, court, PlayTuning.Parse(engine.Resources.LoadText(PlayTuning.ResourceName), engine.Log));
        Host.Step();
        var game = MainGameManager.instance!;
        game.RunningMode = (int)GameMode.Arcade;
        game.isFromStarting = true;
        HUDManager.instance?.SetObjectValues();
        game.GenerateBasketBalls();
        game.SetEnvironmentPosition(true);
        Host.StepSeconds(1.2f);
        EventManager.OnGameStartTrigger();
        Host.StepSeconds(0.5f);
        ball = game.GeneratedBalls[0];
        handler = ball.GetComponent<FlickItemHandler>()!;
        body = ball.GetComponent<Rigidbody>()!;
        hoop = engine.Find("Target")!;
        for (var i = 1; i < game.GeneratedBalls.Count; i++)
        {
            Park(game.GeneratedBalls[i], i);
        }

        rests = [.. CourtLayout.SpawnPoints.Select(RestFrom)];
    }

    public HeadlessHost Host { get; }

    /// <summary>The speed band the game put the last swipe in: 0 short, 1 medium, 2 long, -1 none.</summary>
    public int LastBand { get; private set; }

    public void Dispose() => Host.Dispose();

    /// <summary>Throws from spawn spot <paramref name="spot"/> with a swipe of <paramref name="heightShare"/> of the screen height, turned <paramref name="aimDegrees"/> away from the hoop.</summary>
    public ThrowOutcome Throw(int spot, float heightShare, float aimDegrees, int frames, RandomSource jitter)
    {
        WindBack();
        Place(rests[spot]);
        Host.Step(2);
        var from = ScreenOf(ball.Transform.Position);
        var towards = Vector2.Normalize(ScreenOf(hoop.Transform.Position) - from);
        var direction = Vector2.Transform(towards, Matrix3x2.CreateRotation(aimDegrees * MathF.PI / 180f));
        var to = from + (direction * heightShare * Host.Engine.Screen.Height);
        Host.PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)frames) + new Vector2(jitter.Range(-1.5f, 1.5f), jitter.Range(-0.5f, 0.5f)));
            Host.Step();
        }

        Host.MovePointer(to);
        Host.PointerUp();
        LastBand = LaunchMath.Band(InputManagers.instance!.SwipeLength, InputManagers.instance.Speeds);
        return Follow();
    }

    private ThrowOutcome Follow()
    {
        var game = MainGameManager.instance!;
        var baskets = game.BasketSinked;
        for (var t = 0f; t < FlightSeconds && handler.checklife; t += Host.FrameSeconds)
        {
            Host.Step();
        }

        if (game.BasketSinked == baskets)
        {
            return ThrowOutcome.Miss;
        }

        // A basket shakes the camera; the next swipe is aimed through a camera at rest.
        Host.StepUntil(() => CameraShake.instance is not { Enabled: true }, 1f);

        return (ScoreMode)ScoreManager.instance!.scoreMode switch
        {
            ScoreMode.Direct => ThrowOutcome.Clean,
            ScoreMode.Normal => ThrowOutcome.Bank,
            _ => ThrowOutcome.Wall,
        };
    }

    // The first seconds of play: full clock, wide ring, basket at home and still, no combo under way.
    private void WindBack()
    {
        if (TimeManaging.instance is { } clock)
        {
            clock.timer = Host.Engine.Time.Time - 1f;
        }

        if (BasketHandling.instance is { } basket)
        {
            basket.currentspeed = 0f;
            basket.Transform.LocalPosition = basket.Transform.LocalPosition with { X = basket.startposition };
        }

        if (ScoreManager.instance is { } rules)
        {
            rules.Comboscounter = 0;
        }
    }

    private void Place(Vector3 position)
    {
        body.IsKinematic = false;
        body.UseGravity = true;
        ball.Transform.Position = position;
        ball.Transform.Rotation = Quaternion.Identity;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
        ball.Layer = Host.Engine.Layers.Get("NonSelectedBall");
        handler.states = States.Ready;
        handler.checklife = false;
        handler.CheckScore = true;
    }

    // Where a ball dropped by this spawner comes to rest against the stop: still for half a second, not just at the top of a roll.
    private Vector3 RestFrom(Vector3 spawn)
    {
        Place(spawn);
        var still = 0;
        Host.StepUntil(() => (still = body.Velocity.Length() < 0.01f ? still + 1 : 0) > 25, 20f);
        return ball.Transform.Position;
    }

    private static void Park(GameObject other, int index)
    {
        var body = other.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        body.UseGravity = false;
        other.Transform.Position = new Vector3(index * 2f, -30f, -10f);

        // Out there for good: not fetched back onto the tray, where it would stand in the thrown ball's way.
        if (other.GetComponent<OutOfCourtHandler>() is { } fetcher)
        {
            fetcher.Enabled = false;
        }
    }

    private Vector2 ScreenOf(Vector3 world)
    {
        var p = Host.Engine.MainCamera!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
