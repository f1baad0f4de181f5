using System.Numerics;
using Swish.Game.Session;
using Swish.Platform.App;
using Swish.Platform.Numerics;
using Swish.Platform.Physics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>A bot that plays through the real pointer: it picks a resting ball, swipes it towards the hoop with some spread, lets go.</summary>
/// <remarks>
/// It drives the pointer as a player's hand would, so everything from the pick to the launch runs exactly as for
/// a person; it only reads where the balls and the hoop are on the screen. Each frame it sets the pointer for the next.
/// </remarks>
public sealed class AutoPlayer : Component
{
    private enum Phase
    {
        Waiting,
        Pressing,
        Swiping,
        Releasing,
    }

    private RandomSource random = new(0);
    private Phase phase;
    private float waitUntil;
    private Vector2 from;
    private Vector2 to;
    private int frame;
    private int frames;

    /// <summary>Swipe length as a fraction of the court view's height (the screen's, unless the window is taller than 9:16): the shortest and the longest the bot makes.</summary>
    public Vector2 SwipeLength { get; set; } = new(0.11f, 0.2f);

    /// <summary>Largest turn of a careful swipe away from the hoop, in degrees either way.</summary>
    public float Spread { get; set; } = 3f;

    /// <summary>Largest turn of a careless swipe, which mostly finds a wall.</summary>
    public float CarelessSpread { get; set; } = 14f;

    /// <summary>How many swipes in a hundred are careless.</summary>
    public int CarelessPercent { get; set; } = 20;

    /// <summary>Frames a swipe takes, shortest and longest.</summary>
    public Vector2 SwipeFrames { get; set; } = new(5f, 9f);

    /// <summary>Seconds between throws, shortest and longest.</summary>
    public Vector2 Pause { get; set; } = new(0.25f, 0.7f);

    /// <summary>Aim ahead of a sliding basket, where it will be when the ball arrives, instead of at where it is.</summary>
    public bool LeadMovingBasket { get; set; }

    /// <summary>How far ahead to aim, in seconds of the basket's slide.</summary>
    /// <remarks>
    /// Nearly twice the ball's flight: the throw is bent halfway back towards the hoop as it stands at the release,
    /// so only half of the lead is left in the flight.
    /// </remarks>
    public float LeadSeconds { get; set; } = 1.7f;

    /// <summary>Throws made so far.</summary>
    public int Throws { get; private set; }

    protected override void Update()
    {
        var input = InputManagers.instance;
        var camera = Engine.MainCamera;
        var hoop = input?.baskethoop;
        if (input is null || camera is null || hoop is null || !input.IsActiveAndEnabled)
        {
            // A throw cut short by the end of play lets go; otherwise the pointer is left to the menu pilot's taps.
            if (phase != Phase.Waiting)
            {
                Engine.Input.ScriptPointer(Engine.Input.MousePosition, false);
            }

            phase = Phase.Waiting;
            return;
        }

        switch (phase)
        {
            case Phase.Waiting when Engine.Time.Time >= waitUntil && PickBall() is { } ball:
                from = Screen(camera, ball.Transform.Position);
                to = SwipeEnd(from, Screen(camera, AimPoint(hoop.Transform.Position)), CourtHeight(camera));
                frames = (int)random.Range(SwipeFrames.X, SwipeFrames.Y);
                frame = 0;
                Engine.Input.ScriptPointer(from, true);
                phase = Phase.Pressing;
                break;
            case Phase.Pressing:
                phase = Phase.Swiping;
                break;
            case Phase.Swiping:
                frame++;
                Engine.Input.ScriptPointer(StableMath.Lerp(from, to, frame / (float)frames) + Jitter(), true);
                if (frame >= frames)
                {
                    phase = Phase.Releasing;
                }

                break;
            case Phase.Releasing:
                Engine.Input.ScriptPointer(to, false);
                Throws++;
                waitUntil = Engine.Time.Time + random.Range(Pause.X, Pause.Y);
                phase = Phase.Waiting;
                break;
        }
    }

    // Its own draws, so that a run with a given seed plays the same throws whatever else draws numbers meanwhile.
    protected override void Awake() => random = new RandomSource(Engine.Options.Seed);

    protected override void OnDestroy() => Engine.Input.ReleaseScriptedPointer();

    private static Vector2 Screen(Platform.Rendering.Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private Vector3 AimPoint(Vector3 hoop)
    {
        if (!LeadMovingBasket || BasketHandling.instance is not { currentspeed: > 0f } basket)
        {
            return hoop;
        }

        var along = basket.gootherdirection ? -1f : 1f;
        return hoop + new Vector3(along * basket.currentspeed * LeadSeconds, 0f, 0f);
    }

    // A ball that has come to rest in the player's reach.
    private GameObject? PickBall()
    {
        var balls = MainGameManager.instance?.CurrentBallsInGamePlay;
        if (balls is null || balls.Count == 0)
        {
            return null;
        }

        var start = random.Range(0, balls.Count);
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[(start + i) % balls.Count];
            var handler = ball.GetComponent<FlickItemHandler>();
            var body = ball.GetComponent<Rigidbody>();
            if (!ball.IsDestroyed && handler?.states == States.Ready && body is not null && body.Velocity.Length() < 0.3f && ball.Transform.Position.Z < 1.8f)
            {
                return ball;
            }
        }

        return null;
    }

    // How tall the court's view stands in pixels: the screen's height, less on a screen narrower than the camera keeps its view for.
    private float CourtHeight(Platform.Rendering.Camera camera) =>
        Engine.Screen.Height * StableMathF.Tan(camera.FieldOfView * MathF.PI / 360f) / StableMathF.Tan(camera.ShownFieldOfView * MathF.PI / 360f);

    private Vector2 SwipeEnd(Vector2 start, Vector2 hoop, float courtHeight)
    {
        var towards = hoop - start;
        var direction = towards.LengthSquared() < 1f ? Vector2.UnitY : Vector2.Normalize(towards);
        var spread = random.Range(0, 100) < CarelessPercent ? CarelessSpread : Spread;
        var turn = random.Range(-spread, spread) * MathF.PI / 180f;
        direction = StableMath.Rotate(direction, turn);
        var length = random.Range(SwipeLength.X, SwipeLength.Y) * courtHeight;
        return start + (direction * length);
    }

    // A hand is never perfectly straight, and the pick needs some sideways motion to start the swipe.
    private Vector2 Jitter() => new(random.Range(-1.5f, 1.5f), random.Range(-0.5f, 0.5f));
}
