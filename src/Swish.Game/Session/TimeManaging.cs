using Swish.Game.Court;
using Swish.Game.Scoring;
using Swish.Platform.Scene;

namespace Swish.Game.Session;

/// <summary>The clock of a Time Attack or Challenges play: counts down, blinks the court's warnings and ends play at zero.</summary>
/// <remarks>Times are seconds of game time; a pause moves <see cref="timer"/> on, so it never costs the player time.</remarks>
public sealed class TimeManaging : SingletonComponent<TimeManaging>
{
    /// <summary>The seconds a Time Attack game starts with.</summary>
    public const float TimeAttackSeconds = 60f;

    /// <summary>Seconds granted to this play; the continue offer adds to it.</summary>
    public float count { get; set; }

    /// <summary>Game time at which the clock started, moved on by pauses.</summary>
    public float timer { get; set; }

    public float countdowntime { get; set; }

    /// <summary>Seconds left.</summary>
    public float countdown { get; set; }

    /// <summary>When the clock was stopped; on resume, how long it stood.</summary>
    public float elaspsedtime { get; set; }

    /// <summary>The "10 Sec Left" warning has not been shown in this play.</summary>
    public bool checkparticle { get; set; } = true;

    private MainGameManager? maingamemanager;
    private InputManagers? inputmanagers;
    private ScoreManager? scoremanager;
    private ChangeEnvironmentColor? changeenvcolor;

    /// <summary>Moves the start on by the time since the clock stopped and runs it again.</summary>
    public void ResumeClock()
    {
        elaspsedtime = Engine.Time.Time - elaspsedtime;
        timer += elaspsedtime;
        Enabled = true;
    }

    protected override void Awake()
    {
        EventManager.OnPause += OnPause;
        EventManager.OnResume += OnResume;
        EventManager.OnGameOver += OnGameOver;
    }

    protected override void Start()
    {
        maingamemanager = MainGameManager.instance;
        inputmanagers = Engine.Find("InputHandler")?.GetComponent<InputManagers>();
        scoremanager = ScoreManager.instance;
        changeenvcolor = ChangeEnvironmentColor.instance;
        EventManager.ActiveObjectList.Add(GameObject);
        timer = Engine.Time.Time;
        var mode = maingamemanager?.RunningMode ?? 0;
        if (mode == (int)GameMode.Challenges && scoremanager is not null)
        {
            scoremanager.CheckPoint();
            scoremanager.GetChallengeValues();
            count = scoremanager.Timeindex;
        }
        else if (mode == (int)GameMode.Arcade)
        {
            count = TimeAttackSeconds;
            SetRing(ClockBands.RingAcross(ClockBand.Blue));
        }
    }

    protected override void Update()
    {
        countdowntime = Engine.Time.Time - timer;
        countdown = count - countdowntime;
        var mode = maingamemanager?.RunningMode ?? 0;
        var band = ClockBands.Of(countdown);
        switch (band)
        {
            case ClockBand.Blue or ClockBand.Yellow or ClockBand.Red:
                Warn(band, mode == (int)GameMode.Arcade);
                break;
            case ClockBand.Over when mode == (int)GameMode.Arcade:
                EndTimeAttack();
                break;
            case ClockBand.Over when mode == (int)GameMode.Challenges:
                EndChallenge();
                break;
        }
    }

    private void Warn(ClockBand band, bool timeAttack)
    {
        if (changeenvcolor is not null)
        {
            if (band == ClockBand.Blue)
            {
                changeenvcolor.Enabled = true;
            }

            changeenvcolor.duration = ClockBands.BlinkDuration(band);
            var tint = ClockBands.RingTint(band);
            var value = band switch
            {
                ClockBand.Blue => changeenvcolor.bluevalue,
                ClockBand.Yellow => changeenvcolor.yellowvalue,
                _ => changeenvcolor.redvalue,
            };
            changeenvcolor.BLinkSideBarColor(value, tint.X, tint.Y, tint.Z, tint.W);
        }

        if (!timeAttack)
        {
            return;
        }

        if (band == ClockBand.Red && checkparticle)
        {
            if (maingamemanager is not null)
            {
                maingamemanager.timeorlifeleft = maingamemanager.Translate("TenSecondsLeft_Warning");
            }

            ParticleManager.instance?.TimeorLifeLeft();
            checkparticle = false;
        }

        SetRing(ClockBands.RingAcross(band));
    }

    private void EndTimeAttack()
    {
        StopPlay();
        elaspsedtime = Engine.Time.Time;
        Enabled = false;
        changeenvcolor?.SetRed();
        HUDManager.instance?.SetObjectValues();
        maingamemanager?.DropAllBalls();
        checkparticle = true;
    }

    private void EndChallenge()
    {
        StopPlay();
        var basket = BasketHandling.instance;
        if (basket is not null)
        {
            basket.currentspeed = basket.RestSpeed;
        }

        maingamemanager?.DropAllBalls();
        checkparticle = true;
        elaspsedtime = Engine.Time.Time;
        Enabled = false;
    }

    private void StopPlay()
    {
        if (maingamemanager is not null)
        {
            maingamemanager.isTriger = true;
            maingamemanager.startTime = Engine.Time.Time;
        }

        if (inputmanagers is not null)
        {
            inputmanagers.Enabled = false;
        }

        // The line reads as the board will: with the points of baskets whose pop-ups still fly.
        ParticleManager.instance?.CreditPendingScores();
        Engine.Log.Write($"Time is up: score {Score()}, baskets {maingamemanager?.BasketSinked ?? 0}");
    }

    private int Score() => maingamemanager?.RunningMode switch
    {
        (int)GameMode.Arcade => maingamemanager.TimeAttackScore,
        (int)GameMode.Challenges => maingamemanager.ChallengeModeScore,
        _ => 0,
    };

    private void SetRing(float across)
    {
        if (scoremanager?.BasketRing is { } ring)
        {
            ring.Transform.LocalScale = BasketRingScale.Of(across);
        }
    }

    private void OnPause()
    {
        elaspsedtime = Engine.Time.Time;
        Enabled = false;
    }

    private void OnResume() => ResumeClock();

    private void OnGameOver()
    {
        Engine.Destroy(GameObject);
        Release();
    }

    // At game over at once, so the next session's clock is the only one listening; else when the game ends.
    protected override void OnDestroy() => Release();

    private void Release()
    {
        EventManager.OnPause -= OnPause;
        EventManager.OnResume -= OnResume;
        EventManager.OnGameOver -= OnGameOver;
        Engine.Managers.Forget(this);
    }
}
