using System.Numerics;
using Swish.Game.Session;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>The basket: it slides between x -0.38 and 0.38 at the speed the combo steps give it.</summary>
public sealed class BasketHandling : SingletonComponent<BasketHandling>
{
    private const float Limit = 0.38f;

    public float startposition { get; set; }

    /// <summary>Sliding speed in units per second; 0 stands still.</summary>
    public float currentspeed { get; set; }

    public bool gootherdirection { get; set; }

    /// <summary>Speed table; its first value is the speed set when play ends.</summary>
    public List<float> speedtomove { get; set; } = [0f];

    /// <summary>The speed the basket goes back to at the end of play.</summary>
    public float RestSpeed => speedtomove.Count > 0 ? speedtomove[0] : 0f;

    /// <summary>Slides one frame at <paramref name="speed"/>, turning round at the limits.</summary>
    public void MoveBasket(float speed)
    {
        var step = speed * Engine.Time.DeltaTime;
        Transform.Translate(new Vector3(gootherdirection ? -step : step, 0f, 0f));
        var x = Transform.Position.X;
        if (x > Limit)
        {
            gootherdirection = true;
        }

        if (x < -Limit)
        {
            gootherdirection = false;
        }
    }

    /// <summary>Home, at rest, with the full-size ring.</summary>
    public void ResetBasket()
    {
        GoHome();
        Transform.LocalScale = BasketRingScale.Of(1.5f);
    }

    protected override void Awake()
    {
        startposition = Transform.LocalPosition.X;
        EventManager.OnGameStart += OnGameStart;
        EventManager.OnGameOver += OnGameOver;
    }

    private void OnGameStart()
    {
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        GoHome();
    }

    private void OnPause() => Enabled = false;

    private void OnResume() => Enabled = true;

    // Every game over, not only the first. Time Attack's clock narrows the ring as time runs out: its game over gives
    // it back full size, or a retry would count its way in with the last game's ring. A Challenges ring keeps its
    // stage's size.
    private void OnGameOver()
    {
        GoHome();
        if (MainGameManager.instance?.RunningMode != (int)GameMode.Challenges)
        {
            Transform.LocalScale = BasketRingScale.Of(1.5f);
        }
    }

    private void GoHome()
    {
        Transform.LocalPosition = Transform.LocalPosition with { X = startposition };
        currentspeed = 0f;

        // Every game starts sliding the same way, or the last game's end would steer the next one.
        gootherdirection = false;
    }
}
